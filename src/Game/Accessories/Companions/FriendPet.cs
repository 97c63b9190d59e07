namespace Undermaw;

/// <summary>A pet that flies after the hero at its own offset, and glows while his friends' bonus is on.</summary>
public abstract class FriendPet : ReversibleAccessory, IFriendAccessory
{
    public SceneObject? friendAuraFxPrefab;
    public float speed = 1;

    [Transient]
    public SceneObject? target;

    [Transient]
    public SpriteRenderer? _spriteRenderer;

    protected readonly PetFlight flight = new();
    private readonly FriendAura aura = new();

    public bool IsActivated => aura.IsOn;

    public SceneObject? friendAuraFxObject => aura.Object;

    public int FriendDamageBonusPercent => player != null ? player.run.FriendDamageBonusPercent : 0;

    public Vector2 velocity => flight.velocity;

    public void Activate_FriendDamage() => aura.Show(friendAuraFxPrefab, SceneObject, Vector2.Zero);

    public void Deactivate_FriendDamage() => aura.Hide();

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
