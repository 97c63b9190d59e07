/*
 * Moves a soul through two phases: it flies out and brakes to a halt, waits on a timer, then
 * accelerates toward its target until one frame's step covers the distance left. In each tick the
 * current phase sets speed and direction, and the motion is applied after it. The value is paid as
 * the object is destroyed, not on arrival, so being removed midway pays too.
 */
namespace Undermaw;

/// <summary>A soul that bursts out, hangs in the air for a moment, and then flies to the hero. It is his even if it never arrives.</summary>
public sealed class SoulOfBoss : Component
{
    private const int Resting = 0;
    private const int Homing = 1;
    private const float Braking = 20;

    // A swarm arrives nearly at once, and a chime for each would be a din.
    private const int SoulsToAChime = 3;

    private static readonly PerGame<int> consumeCount = new();

    public int soulValue;
    public bool RandomVelocity = true;
    public float randomVelocityMin = 10;
    public float randomVelocityMax = 25;
    public Vector2 moveVelocity;
    public float speed = 3;

    /// <summary>Its acceleration while homing.</summary>
    public float phase2Speed = 10;

    public Timer goPlayerTimer = new(1f);
    public bool isHovering;
    public float hoveringDistance = 2;
    public float hoveringSpeed = 5;
    public AudioClip? consumeClip;
    public SceneObject? getFXPrefab;
    public SceneObject? tailFxPrefab;
    public Timer tailFxTimer = new(0.2f);
    public SceneObject? customTarget;

    private int phase;
    private float hoveringAngle;
    private int hoveringDir;

    /// <summary>Lets a boss's souls go, with one more in a hard mode, provided that the town can make use of them.</summary>
    public static void Release(int count, Vector2 position, SceneObject? parent, float scatter = 0)
    {
        // The hard-mode extra is added after this check, so a count of 0 releases nothing, while 3
        // becomes 4.
        if (count <= 0 || SaveManager.GetCurrent().GetValue(Builder.StateKey(BuildData.SoulHouseId), 0) != 1)
            return;
        var soul = Resources.Load<SceneObject>("Objects/Soul_Boss_Coin");
        for (var left = count + (GameManager.Instance.ActivateHardMode ? 1 : 0); left > 0; left--)
            Scene.Spawn(soul, position + Vector2.Right * Rng.Cosmetic.Range(-scatter, scatter), parent: parent);
    }

    /// <summary>
    /// Tick tests only for Resting, so any value but 0 sends the soul homing, without the braking
    /// and the wait.
    /// </summary>
    public void SetPhase(int phase) => this.phase = phase;

    public void SetCustomTarget(SceneObject? target) => customTarget = target;

    protected override void Created()
    {
        if (RandomVelocity)
            (moveVelocity, speed) = (Rng.InsideUnitCircle, Rng.Range(randomVelocityMin, randomVelocityMax));
        hoveringAngle = Rng.Range(0f, 360f);
        hoveringDir = Rng.Range(0, 2) * 2 - 1;
    }

    protected override void Tick()
    {
        if (tailFxTimer.Update(Clock.Delta))
            Feedback.Effect(tailFxPrefab, Position);
        if (phase == Resting)
            Rest();
        else
            Home();
        Position += moveVelocity * speed * Clock.Delta;
    }

    protected override void Destroyed()
    {
        // At teardown the manager or the leader may be gone before the soul, and then nothing is
        // paid.
        if (soulValue > 0 && GameManager.Exists && Party.Leader != null)
            Party.Run.GetSoul(soulValue);
    }

    private void Rest()
    {
        speed = MathF.Max(0, speed - Braking * Clock.Delta);
        // The wait counts only once the soul has stopped: from a speed of 25, braking takes 1.25
        // seconds, and the timer runs after that.
        if (speed > 0)
            return;
        if (goPlayerTimer.Update(Clock.Delta))
        {
            phase = Homing;
        }
        else if (isHovering)
        {
            hoveringAngle += hoveringSpeed * Clock.Delta;
            Position += Vector2.Up * hoveringDir * MathF.Sin(hoveringAngle) * hoveringDistance * Clock.Delta;
        }
    }

    private void Home()
    {
        var way = (customTarget != null ? customTarget.Position : Party.Leader.Position) + Party.Waist - Position;
        speed += phase2Speed * Clock.Delta;
        moveVelocity = way.Normalized();
        // Arrival is measured against this frame's step: at speed 10 and a delta of 0.02, a
        // distance of 0.2 is enough. With a small fixed radius, a fast soul could overshoot.
        if (way.Length() > speed * Clock.Delta)
            return;
        // The souls share this counter, so counts 0, 3 and 6 chime, whichever soul brings them.
        if (consumeCount.Value++ % SoulsToAChime == 0)
            SoundManager.PlayFX(consumeClip);
        Feedback.Effect(getFXPrefab, Position + SoulCoin.EffectOffset);
        SceneObject.Destroy();
    }
}
