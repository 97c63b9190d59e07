/*
 * Moves and fades one soul through two phases kept in a plain number. HealFX puts it in phase 0,
 * where Tick slows the burst to minSpeed and then switches to phase 1; there goTargetTimer runs
 * out before the soul steers at its target. The target has to be set from outside by then, or the
 * soul removes itself. Without HealFX it starts in phase 1, standing still and fading in over a
 * second.
 */
namespace Undermaw;

/// <summary>
/// A red soul that shows the bishop healing: it bursts out, slows to a drift, waits a second and then homes in on him
/// and goes out. It heals nothing itself.
/// </summary>
public sealed class ZivuzaRecoverySoul : Component
{
    private static readonly Color Tint = new(1.0625f, 0.3625f, 0.34166667f, 1f);
    private static readonly Vector2 Aim = new(0, 0.5f);
    private const float Acceleration = 5;
    private const float DriftSettling = 0.25f;
    private const float BurstSpread = 60;
    private const int BurstSpeedAtLeast = 10;
    private const int BurstSpeedBelow = 25;
    private const float DriftSlowest = 0.2f;
    private const float DriftFastest = 0.5f;

    [Transient]
    public Vector2 moveVelocity;

    /// <summary>
    /// Must keep reporting true once its second is up, since the homing step in Tick runs on each
    /// frame after that.
    /// </summary>
    public Timer goTargetTimer = new(1, resetOnTime: false, activeOnce: false);
    public SpriteRenderer? spriteRenderer;
    public Light? lightSprite;

    [Transient]
    public SceneObject? target;

    public float minSpeed;

    [Transient]
    public float speed;

    [Transient]
    public float timer;

    [Transient]
    public float saveAlpha;

    [Transient]
    public int phase = 1;

    [Transient]
    public float phase0Timer;

    [Transient]
    public float changeVelocityTimer;

    /// <summary>Sends the soul out at about that angle, at full strength, to drift before it homes in.</summary>
    public void HealFX(float angle)
    {
        timer = 1;
        phase = 0;
        minSpeed = Rng.Range(DriftSlowest, DriftFastest);
        moveVelocity =
            Utility2D.GetVectorFromAngle(angle + Rng.Range(-BurstSpread, BurstSpread))
            * Rng.Range(BurstSpeedAtLeast, BurstSpeedBelow);
    }

    protected override void Created()
    {
        if (spriteRenderer == null)
            spriteRenderer = Get<SpriteRenderer>();
        if (lightSprite == null)
            lightSprite = Get<Light>();
        // The light's own intensity is kept as the full strength for both light and sprite, then
        // zeroed so that it does not shine before the first Tick.
        saveAlpha = lightSprite != null ? lightSprite.intensity : 1;
        if (lightSprite != null)
            lightSprite.intensity = 0;
    }

    protected override void Tick()
    {
        var delta = Clock.Delta;
        var shown = Maths.Clamp01(timer);
        if (spriteRenderer != null)
            spriteRenderer.color = Tint.WithAlpha(shown * saveAlpha);
        if (lightSprite != null)
            lightSprite.intensity = saveAlpha * shown;
        timer = Maths.Clamp01(timer + delta);

        if (phase == 1 && goTargetTimer.Update(delta))
        {
            if (target == null)
            {
                SceneObject.Destroy();
                return;
            }
            speed += Acceleration * delta;
            changeVelocityTimer = Maths.Clamp01(changeVelocityTimer + delta);
            var d = target.Position + Aim - Position;
            var wanted = d.Normalized() * speed;
            moveVelocity = Vector2.Lerp(moveVelocity, wanted, changeVelocityTimer);
            // Arrival is tested against this frame's step so that he is not overshot: at speed 5
            // and a delta of 0.02, anything within 0.1 counts.
            if (d.Length() <= speed * delta)
            {
                SceneObject.Destroy();
                return;
            }
        }
        else if (phase == 0)
        {
            // The factor takes four seconds to reach 1, but each frame blends from the already
            // slowed velocity, so most of the burst is gone much sooner.
            phase0Timer = Maths.Clamp01(phase0Timer + delta * DriftSettling);
            var along = moveVelocity.Normalized();
            moveVelocity = Vector2.Lerp(moveVelocity, along * minSpeed, phase0Timer);
            if (moveVelocity.Length() <= minSpeed)
            {
                phase = 1;
                moveVelocity = along * minSpeed;
            }
        }
        Position += moveVelocity * delta;
    }
}
