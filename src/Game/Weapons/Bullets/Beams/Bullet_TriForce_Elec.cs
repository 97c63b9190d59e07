namespace Undermaw;

/// <summary>A bolt that ends in a burst of lightning.</summary>
public sealed class Bullet_TriForce_Elec : Bullet
{
    public required Bullet chainPrefabs;
    public float chainDamagePercent = 1;

    protected override void End()
    {
        base.End();
        SpawnChild(chainPrefabs, Position).damage = damage * chainDamagePercent;
    }
}
