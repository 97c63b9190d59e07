/*
 * Carries two sets of motionless spikes after the hero and lets them go one set at a time.
 * SetParent has to come first: it names the target and spawns the spikes as children of the
 * cluster, so they move with it. Tick then runs four one-shot timers that warn and launch the
 * first wave, then the second, while LateTick closes in on the target. The second launch also
 * destroys the cluster.
 */
namespace Undermaw;

/// <summary>
/// A cluster of spikes that trails the hero, and launches in two waves: each wave flashes half a second before it
/// flies. Its spikes are laid out by two groups of markers under it, which its random turn turns with it.
/// </summary>
public sealed class Zevoze_Phase3_HomingBullet : Component
{
    private const string ActivateTrigger = "Activate";

    [Transient]
    public SceneObject? parent;

    public required Bullet bulletPrefab;
    public SceneObject? bulletFirePrefab;
    public List<SceneObject> bulletPositionGroup1 = [];
    public List<SceneObject> bulletPositionGroup2 = [];
    public float damage = 10;
    /// <summary>
    /// All four timers run from the same start: the flashes come at 1.5 and 3.5 seconds, the
    /// launches at 2 and 4.
    /// </summary>
    public Timer timer1Ready = Once(1.5f);
    public Timer timer1 = Once(2);
    public Timer timer2Ready = Once(3.5f);
    public Timer timer2 = Once(4);
    public float speed = 12;
    public AudioClip? readyClip;

    [Transient]
    public List<Bullet> bulletGroup1 = [];

    [Transient]
    public List<Bullet> bulletGroup2 = [];

    /// <summary>Builds both waves on the spot, still, and sets the cluster after <paramref name="player"/>.</summary>
    public void SetParent(SceneObject? player, Creature c)
    {
        parent = player;
        if (player != null)
            Position = player.Position;
        // The first wave takes the cluster's own damage; the null below leaves the second with
        // what its prefab carries.
        Build(bulletPositionGroup1, bulletGroup1, c, damage);
        Build(bulletPositionGroup2, bulletGroup2, c, null);
    }

    protected override void Tick()
    {
        var delta = Clock.Delta;
        if (timer1Ready.Update(delta))
            Warn(bulletGroup1);
        if (timer1.Update(delta))
            Launch(bulletGroup1);
        if (timer2Ready.Update(delta))
            Warn(bulletGroup2);
        if (timer2.Update(delta))
        {
            Launch(bulletGroup2);
            // Launch has already unparented the spikes, so they outlive the cluster.
            SceneObject.Destroy();
        }
    }

    protected override void LateTick()
    {
        // Moves a share of the remaining gap, so the cluster slows as it closes in: at speed 12
        // and a 0.02 second frame it covers 24 percent.
        if (parent != null)
            Position += (parent.Position - Position) * speed * Clock.Delta;
    }

    private static Timer Once(float seconds) => new(seconds, resetOnTime: false, activeOnce: true);

    private void Build(List<SceneObject> places, List<Bullet> wave, Creature owner, float? waveDamage)
    {
        foreach (var place in places)
        {
            if (place == null)
                continue;
            var spike = Scene.Spawn(bulletPrefab, place.Position, 0, SceneObject);
            spike.SetOwner(owner);
            spike.SetAngle(place.Rotation);
            spike.Inactivate();
            spike.pierceTile = true;
            spike.targetFoeTag = Tags.Player;
            spike.explodeFoeLayer = GameLayers.Player;
            if (waveDamage is { } amount)
                spike.damage = amount;
            wave.Add(spike);
        }
    }

    private void Warn(List<Bullet> wave)
    {
        foreach (var spike in wave)
        {
            if (spike != null && bulletFirePrefab != null)
                Scene.Spawn(bulletFirePrefab, spike.Position, 0);
        }
        SoundManager.PlayFX(readyClip);
    }

    private static void Launch(List<Bullet> wave)
    {
        foreach (var spike in wave)
        {
            if (spike == null)
                continue;
            // Off the cluster first, or the spike would go on being dragged after the hero while
            // it flies.
            spike.SceneObject.SetParent(null);
            spike.Activate();
            spike._animator.OrNull()?.SetTrigger(ActivateTrigger);
        }
    }
}
