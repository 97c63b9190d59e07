namespace Undermaw;

public partial class Bullet
{
    private const float UnsetExplodeRange = 30;

    public enum AttackType
    {
        NORMAL,

        /// <summary>Explodes when it ends.</summary>
        EXPLODE,
    }

    public AttackType attackType;
    public Vector2 explodeOffset;
    public float explodeRange = UnsetExplodeRange;
    public LayerMask explodeFoeLayer;
    public SceneObject? explodeFxPrefab;
    public int explodeFxCount = 1;

    /// <summary>How far the second and later effects scatter.</summary>
    public float explodeFxRadius;

    public bool bobOnExplode = true;
    public float bobValue = 0.4f;

    /// <summary>Hits, with the full damage, every foe and prop in range that the bullet has not hit yet.</summary>
    public virtual void Explode()
    {
        // A blast grows half as fast as its bullet.
        var size = (MathF.Abs(SceneObject.WorldScale.X) + 1) / 2;
        ShowExplosion(size);
        var layers = explodeFoeLayer | GameLayers.Prop;
        foreach (var found in Physics.OverlapCircle(Position + explodeOffset, size * explodeRange, layers))
        {
            if (found.SceneObject == SceneObject || !CanHit(found.SceneObject))
                continue;
            if (found.Get<Creature>() is not { } creature || GetHitList().Contains(creature))
                continue;
            var away = (creature.Position - Position).Normalized();
            AttackPlayer(creature, damage, away, creature.Position, Creature.HitType.EXPLODE, null);
        }
    }

    private void ShowExplosion(float size)
    {
        if (explodeFxPrefab == null)
            return;
        for (var i = 0; i < explodeFxCount; i++)
        {
            var scatter = i == 0 ? Vector2.Zero : Rng.Cosmetic.InsideUnitCircle * explodeFxRadius * size;
            Scene.Spawn(explodeFxPrefab, Position + scatter, 0).LocalScale *= size;
        }
    }
}
