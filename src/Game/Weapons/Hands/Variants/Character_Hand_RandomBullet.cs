namespace Undermaw;

/// <summary>Each bullet is drawn from its own and a few others, all as likely.</summary>
public sealed class Character_Hand_RandomBullet : Character_Hand
{
    public SceneObject[] additionalBulletsPrefab = [];

    public override SceneObject? GetBulletPrefab()
    {
        var pick = Rng.Range(0, additionalBulletsPrefab.Length + 1);
        return pick < additionalBulletsPrefab.Length ? additionalBulletsPrefab[pick] : bulletPrefab;
    }
}
