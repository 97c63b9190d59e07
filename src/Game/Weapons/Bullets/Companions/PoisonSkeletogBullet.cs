namespace Undermaw;

/// <summary>Its bullet hangs in place for a while, and is then lobbed at a target.</summary>
public sealed class PoisonSkeletogBullet : Component
{
    public required Bullet bullet;
    public Timer activateTimer = new(1.5f);
    public SceneObject? target;

    protected override void Tick()
    {
        if (bullet.IsActivated || !activateTimer.Update(Clock.Delta))
            return;
        bullet.Activate();
        bullet.gravityScale = 1;
        if (target != null)
            bullet.AimAt(target.Position);
    }
}
