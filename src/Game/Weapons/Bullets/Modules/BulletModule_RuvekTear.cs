namespace Undermaw;

/// <summary>Its bullet flies straight for a while and then begins to fall.</summary>
public sealed class BulletModule_RuvekTear : Component
{
    public Timer fallTimer = new(3, false, true);
    public float gravity = 2;

    protected override void Tick()
    {
        if (fallTimer.Update(Clock.Delta))
            Require<Projectile>().gravityScale = gravity;
    }
}
