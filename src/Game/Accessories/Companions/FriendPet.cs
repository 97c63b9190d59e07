namespace Undermaw;

/// <summary>A pet that flies after the hero at its own offset, and glows while his friends' bonus is on.</summary>
public abstract class FriendPet : ReversibleAccessory, IFriendAccessory
{
    public SceneObject? friendAuraFxPrefab;
    public float speed = 1;

    [Transient]
    public SceneObject? friendAuraFxObject;

    [Transient]
    public SceneObject? target;

    [Transient]
    public SpriteRenderer? _spriteRenderer;

    protected readonly PetFlight flight = new();

    public bool IsActivated { get; private set; }

    public int FriendDamageBonusPercent => player != null ? player.FriendDamageBonusPercent : 0;

    public Vector2 velocity => flight.velocity;

    public void Activate_FriendDamage()
    {
        IsActivated = true;
        if (friendAuraFxPrefab != null)
        {
            friendAuraFxObject = Scene.Spawn(friendAuraFxPrefab, Position, 0, SceneObject);
            friendAuraFxObject.LocalPosition = Vector2.Zero;
        }
    }

    public void Deactivate_FriendDamage()
    {
        IsActivated = false;
        friendAuraFxObject.OrNull()?.Destroy();
        friendAuraFxObject = null;
    }

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void Attach()
    {
        flight.speed = speed;
        Position = player.Position + attributeLocalPosition;
    }

    // A new room lies elsewhere in the world, too far to fly to.
    public override void OnRoomChange()
    {
        if (IsAttached)
            Position = player.Position + attributeLocalPosition;
    }

    /// <summary>Its own work in a step, before it flies.</summary>
    protected virtual void Act() { }

    protected sealed override void TickWorn()
    {
        target = player.SceneObject;
        Act();
        Position = flight.Step(Position, target.Position + attributeLocalPosition, _spriteRenderer);
    }
}
