/*
 * Subscribes to the destroyDelegate of the Bullet on the same object, and when that fires spawns
 * the explosion at the bullet's position and rotation, passing on its owner; without a Bullet or
 * prefab nothing bursts.
 */
namespace Undermaw;

/// <summary>An arrow of her bow, which bursts where it ends.</summary>
public sealed class VividWeaponArrow : Component
{
    public VividArrowExplosion? ArrowExplosionPrefab;

    private Bullet? bullet;

    protected override void Created()
    {
        bullet = Get<Bullet>();
        if (bullet != null)
            bullet.destroyDelegate += Burst;
    }

    private void Burst(Bullet ended)
    {
        if (ArrowExplosionPrefab == null)
            return;
        var explosion = Scene.Spawn(ArrowExplosionPrefab, ended.Position, ended.SceneObject.Rotation);
        explosion.SetOwner(ended.owner);
    }
}
