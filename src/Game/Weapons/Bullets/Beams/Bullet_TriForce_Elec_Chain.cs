namespace Undermaw;

/// <summary>A burst of lightning that arcs to every foe and prop around it.</summary>
public sealed class Bullet_TriForce_Elec_Chain : LightningBullet
{
    public float racast_Radius = 3;

    protected override void Discharge()
    {
        var layers = explodeFoeLayer | GameLayers.Prop | GameLayers.Default;
        foreach (var found in Physics.OverlapCircle(Position, racast_Radius, layers))
        {
            if (!CanHit(found.SceneObject) || found.Get<Creature>() is not { } creature)
                continue;
            ShowArc(Position, creature.CenterPosition);
            creature.HitPlainly(owner, damage);
        }
    }
}
