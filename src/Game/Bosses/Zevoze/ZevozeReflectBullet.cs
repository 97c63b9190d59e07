/*
 * Counts down a random 1.6 to 3 seconds, then plays one of its clips, speeds the bullet up and
 * points it at the hero once; from then on the set flag makes Tick return at once.
 */
namespace Undermaw;

/// <summary>A spike ball of hers that drifts for a while and then turns on the hero at speed.</summary>
public sealed class ZevozeReflectBullet : Component
{
    private const float FewestSeconds = 1.6f;
    private const float MostSeconds = 3;
    private const float TurnedSpeed = 25;
    private static readonly Vector2 Chest = new(0, 1);

    [Transient]
    public Zevoze_Enviroment? enviroment;

    public bool activated;
    public Timer activateTimer = new(2);
    public List<AudioClip> ActiveClips = [];
    public bool clip = true;

    private Bullet? _bullet;

    protected override void Created()
    {
        _bullet = Get<Bullet>();
        // The draw replaces the declared two seconds, so balls fired together turn at different
        // moments.
        activateTimer.time = Rng.Range(FewestSeconds, MostSeconds);
    }

    protected override void Tick()
    {
        if (activated || !activateTimer.Update(Clock.Delta))
            return;
        if (clip)
        {
            clip = false;
            if (ActiveClips.Count > 0)
                SoundManager.PlayFX(ActiveClips[Rng.Range(0, ActiveClips.Count)]);
        }
        activated = true;
        if (_bullet == null)
            return;
        _bullet.speed = TurnedSpeed;
        // With no hero the target is the ball's own position, and the chest offset then sends it
        // straight up.
        var target = Party.Hero.OrNull()?.Position ?? Position;
        _bullet.SetAngle(Utility2D.GetAngle(target + Chest, Position));
    }
}
