namespace Undermaw;

/// <summary>
/// A drop of slime that falls through the hall; struck, it spits a shot back up towards the works, which can hurt
/// only the Slime Maker's side. It bursts on whatever creature or rain blocker it meets.
/// </summary>
public sealed class SlimeMaker_RainSlime : Component
{
    private const int SteepestShot = -50;
    private const int FlattestShot = -40;
    private const float ShotSpeed = 15;

    public Bullet? bulletPrefab;

    [Transient]
    public Creature _creature = null!;

    protected override void Created()
    {
        _creature = Require<Creature>();
        _creature.beHitDelegate += BeHit;
        _creature.dieDelegate += OnDie;
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag is Tags.Player or Tags.Enemy or Tags.SlimeMakerRainBlocker)
            SceneObject.Destroy();
    }

    public void BeHit(Creature? hitter, Creature.HitData hitData)
    {
        if (bulletPrefab == null)
            return;
        var shot = Scene.Spawn(bulletPrefab, Position, rotation: 0);
        shot.SideWithHero(_creature);
        shot.SetAngle(Rng.Range(SteepestShot, FlattestShot));
        shot.SetSpeeds(ShotSpeed, ShotSpeed);
    }

    public void OnDie(Creature? hitter, string hitterName) { }
}
