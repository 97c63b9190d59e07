namespace Undermaw;

/// <summary>Makes an enemy's body hurt whoever of the hero's side touches it.</summary>
public sealed class EnemyModule_Spike : Component
{
    public float radius = 1;

    /// <summary>Not mirrored by the facing.</summary>
    public Vector2 offset;
    public float damageScale = 1;
    public Action<Creature>? onHitTarget;

    private Creature creature = null!;

    protected override void Created() => creature = Require<Creature>();

    protected override void LateTick()
    {
        if (creature.isDie)
            return;

        foreach (var victim in Strikes.Touching(Position + offset, radius, GameLayers.Player))
        {
            creature.Strike(victim, damageScale: damageScale);
            onHitTarget?.Invoke(victim);
        }
    }
}
