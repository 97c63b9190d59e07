namespace Undermaw;

/// <summary>
/// A tentacle that a boss sets in the floor: it sways, hurts the hero who stands in it (sharing the spikes' half-second
/// rest, so that no pile of them hurts faster than one), and goes through its "Destroy" clip when its time is up or its
/// owner calls it back.
/// </summary>
public sealed class Deririr_Tentacle : Component
{
    private const string OffsetFloat = "Offset";
    private const string DestroyTrigger = "Destroy";

    [Transient]
    public Animator? _animator;

    /// <summary>The boss to whom its hits are owed.</summary>
    [Transient]
    public Creature? parent;

    public float damage = 10;

    public Timer destroyTimer = new(5);

    /// <summary>Sends it into its "Destroy" clip, whose end removes it.</summary>
    public void Destroy() => _animator.OrNull()?.SetTrigger(DestroyTrigger);

    protected override void Created()
    {
        _animator = Get<Animator>();
        _animator.OrNull()?.SetFloat(OffsetFloat, Rng.Range(0f, 1f));
    }

    protected override void Tick()
    {
        if (destroyTimer.Update(Clock.Delta))
            Destroy();
    }

    protected override void TriggerStayed(Collider other)
    {
        var body = other.SceneObject;
        if (body.Tag != Tags.Player)
            return;
        if (GameManager.Exists)
        {
            var game = GameManager.Instance;
            if (!game.spikeAttack)
                return;
            game.spikeAttack = false;
        }
        if (body.Get<Creature>() is { } victim)
            victim.Hit(parent, damage, hitPoint: victim.Position, hitterName: parent.OrNull()?.aName ?? "");
    }
}
