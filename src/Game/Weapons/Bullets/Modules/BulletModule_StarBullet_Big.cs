/*
 * Spawns the ring through the bullet's destroyDelegate, splitting the damage evenly: 30 among
 * three gives 10 each.
 */
namespace Undermaw;

/// <summary>Its bullet ends in an even ring of smaller ones, which share its damage.</summary>
public sealed class BulletModule_StarBullet_Big : Component
{
    public required Bullet fragmentPrefab;
    public int fragmentCount = 3;
    public float fromSpeed = 3;
    public float toSpeed = 10;

    protected override void Created() => Require<Bullet>().destroyDelegate += CreateFragments;

    private void CreateFragments(Bullet bullet)
    {
        for (var i = 0; i < fragmentCount; i++)
        {
            var fragment = bullet.SpawnChild(fragmentPrefab, bullet.Position);
            fragment.damage = bullet.damage / fragmentCount;
            fragment.SetSpeeds(fromSpeed, toSpeed);
            // Three fragments fly at -180, -60 and 60 degrees. The angle must be set before
            // HeadStraightOn, which takes its far point from the way the missile faces.
            fragment.SetAngle(i * 360f / fragmentCount - 180);
            (fragment as Bullet_HomingMissile).OrNull()?.HeadStraightOn();
        }
    }
}
