namespace Undermaw;

/// <summary>The last shot of a magazine is a spear of its own that passes through everything.</summary>
public sealed class Character_Hand_GaeBulga : Character_Hand
{
    public AudioClip? clip;
    public SceneObject? bullet;

    /// <summary>Shots since the magazine would have been full, with endless ammunition.</summary>
    public int bulletFireCounter;

    private bool IsLastShot => IsInfinityBullet ? bulletFireCounter + 1 == GetMaxShots() : remainingShots == 1;

    public override SceneObject? GetBulletPrefab() => IsLastShot ? bullet : bulletPrefab;

    public override AudioClip? GetFireClip() => IsLastShot ? clip : fireClip;

    public override Bullet? _FireBullet(float damage, float fromSpeed, float toSpeed, float angle)
    {
        var isLast = IsLastShot;
        var made = base._FireBullet(damage, fromSpeed, toSpeed, angle);
        if (made != null && isLast)
        {
            made.pierceTargetCount = 0;
            made.pierceTile = true;
        }
        return made;
    }

    public override void _Attack()
    {
        base._Attack();
        // A magazine of none would leave nothing to count around.
        if (IsInfinityBullet && GetMaxShots() > 0)
            bulletFireCounter = (bulletFireCounter + 1) % GetMaxShots();
    }
}
