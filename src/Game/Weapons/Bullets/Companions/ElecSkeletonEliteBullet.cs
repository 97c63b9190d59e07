namespace Undermaw;

/// <summary>Its bullet hangs in place for a while before it sets off.</summary>
public sealed class ElecSkeletonEliteBullet : Component
{
    public required Bullet bullet;
    public Timer activateTimer = new(1.5f);

    protected override void Tick()
    {
        if (!bullet.IsActivated && activateTimer.Update(Clock.Delta))
            bullet.Activate();
    }
}
