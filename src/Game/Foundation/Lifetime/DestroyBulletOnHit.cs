namespace Undermaw;

/// <summary>Stops the bullets of one side, and those of nobody.</summary>
public sealed class DestroyBulletOnHit : Component
{
    public string targerFoeTag = Tags.Enemy;

    protected override void TriggerEntered(Collider other)
    {
        if (
            other.Get<Bullet>() is { isAbsolute: false } bullet
            && (bullet.owner == null || bullet.owner.SceneObject.Tag == targerFoeTag)
        )
            bullet.RequestDestroyBullet();
    }
}
