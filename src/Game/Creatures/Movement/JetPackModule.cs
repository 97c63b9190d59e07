namespace Undermaw;

/// <summary>Once every jump is spent, holding the button burns fuel for thrust. The tank refills on the ground.</summary>
public sealed class JetPackModule : BasicModule
{
    private const float DelayPace = 0.75f;
    private const float EnhancedBurnRate = 0.5f;
    private const float RefuelRate = 3;
    private const float TopSpeedShareOfJump = 0.5f;
    private const float ExhaustBehind = 0.3f;

    /// <summary>The tank: what has elapsed is the fuel used.</summary>
    public Timer jetPackTimer = new(2f, resetOnTime: false, activeOnce: false);

    /// <summary>The delay after a jump before it can fire or refuel.</summary>
    public Timer activeJetTimer = new(0.5f, resetOnTime: false, activeOnce: false);
    public float jetPackPower = 5;
    public bool enhancedFuel;

    public Timer jetPackFxTimer = new(0.1f);
    public float jetPackFxOffset = 0.25f;
    public SceneObject? jetPackFxPrefab;
    public SceneObject? enhancedJetPackFxPrefab;
    public AudioSource? jetpackSource;

    private bool usingJetPack;
    private int lastThrustFrame;

    private bool HasFuel => jetPackTimer.timer < jetPackTimer.time;

    public override void OnAwake(CharacterController2D controller)
    {
        base.OnAwake(controller);
        controller.beginJumpDelegate += BeginJump;
        controller.jumpPressingDelegate += ActiveJetPack;
    }

    public override void OnUpdate()
    {
        var isReady =
            activeJetTimer.Update(Clock.Delta * DelayPace)
            && !controller._controller.downJumping
            && !controller.isDashing;
        if (isReady && usingJetPack && HasFuel)
            Thrust();
        else if (isReady && controller.IsGrounded)
            jetPackTimer.RemoveTimer(Clock.Delta * RefuelRate);
        usingJetPack = false;
    }

    // Here rather than in OnUpdate, so that the roar also stops when the pack is taken off in mid-air.
    protected override void Tick()
    {
        if (jetpackSource != null && lastThrustFrame != Clock.Frame && jetpackSource.IsPlaying)
            jetpackSource.Stop();
    }

    private void BeginJump() => activeJetTimer.SetTimer(0);

    private void ActiveJetPack() => usingJetPack = activate && controller.IsExceedJumpCount;

    private void Thrust()
    {
        jetPackTimer.Update(Clock.Delta * (enhancedFuel ? EnhancedBurnRate : 1));
        var topSpeed = controller.jumpVelocity * TopSpeedShareOfJump;
        controller.velocity.Y = MathF.Min(controller.velocity.Y + jetPackPower * Clock.Delta, topSpeed);
        Roar();

        var exhaust = enhancedFuel ? enhancedJetPackFxPrefab : jetPackFxPrefab;
        if (jetPackFxTimer.Update(Clock.Delta) && exhaust != null)
            Scene.Spawn(exhaust, Position + new Vector2(-controller.Direction * ExhaustBehind, jetPackFxOffset), 0);
    }

    private void Roar()
    {
        lastThrustFrame = Clock.Frame;
        if (jetpackSource == null || jetpackSource.IsPlaying)
            return;
        jetpackSource.volume = SoundManager.FXVolume;
        jetpackSource.Play();
    }
}
