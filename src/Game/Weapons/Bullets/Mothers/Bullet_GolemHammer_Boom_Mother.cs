namespace Undermaw;

/// <summary>Sets off a few of the hero's blasts around itself, one after another, and vanishes.</summary>
public sealed class Bullet_GolemHammer_Boom_Mother : Projectile
{
    public required SceneObject boomPrefab;
    public float explodeRange = 1;
    public int explosionCount = 3;
    public float boomDelayTime = 0.1f;

    private Timer boomTime = null!;

    protected override void Created() => boomTime = new Timer(boomDelayTime);

    protected override void Tick()
    {
        base.Tick();
        if (!boomTime.Update(Clock.Delta))
            return;
        Scene.Spawn(boomPrefab, Position + Rng.InsideUnitCircle * explodeRange, 0).Get<Bullet>()?.SideWithHero(owner);
        if (boomTime.activeCount >= explosionCount)
            SceneObject.Destroy();
    }
}
