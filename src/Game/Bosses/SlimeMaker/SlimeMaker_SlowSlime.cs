/*
 * Fly throws the slime half a second after the start; LandOnLane, run on each tick, gives its
 * collision back near the target lane and sets the explode trigger on landing; the animation event
 * then calls CreateSlowZone. The puddle is a separate object that outlives the slime.
 */
namespace Undermaw;

/// <summary>A slime that lands on its lane and bursts into a drifting puddle that slows whoever wades through it.</summary>
[NeedsAnimationEvents(nameof(CreateSlowZone))]
public sealed class SlimeMaker_SlowSlime : SlimeMaker_LaunchedSlime
{
    private const int SlowestThrow = 4;
    private const int FastestThrow = 9;
    private const float LaneJump = 6;
    private const float LowestJump = 12;
    private const float RightLauncherSpeed = 3;
    private const float RightLauncherJump = 2;
    private static readonly Vector2 PuddleDrift = new(-2, 0);

    /// <summary>The launcher it came from: 0 left, 1 right.</summary>
    public float holeIdx;

    public SceneObject? slowZonePrefab;
    public SceneObject? slowZoneFxPrefab;

    public override void Fly()
    {
        if (_characterController2D.OrNull() is not { } motor)
            return;
        float speed = Rng.Range(SlowestThrow, FastestThrow);
        // Lanes 0, 1 and 2 give 12, 18 and 24; the right launcher's extra 2 makes 26 for the top
        // lane.
        var jump = targetLane * LaneJump + LowestJump;
        if (holeIdx == 1)
        {
            speed += RightLauncherSpeed;
            jump += RightLauncherJump;
        }
        motor.EndFlyMode();
        motor.moveSpeed = speed;
        motor.inputVelocity.X = -1;
        motor.jumpVelocity = jump;
        motor.Jump();
        // Set by hand after Jump, which a motor still held in the air refuses.
        motor.velocity.Y = jump;
        _animator.OrNull()?.SetTrigger(FlyTrigger);
        SceneObject.SetParent(null);
    }

    protected override void Tick() => LandOnLane(Lanes, targetLane);

    public void CreateSlowZone()
    {
        if (slowZonePrefab != null)
        {
            var puddle = Scene.Spawn(slowZonePrefab, Position);
            // A puddle without a RigidBody is still left behind, but is not set drifting.
            if (puddle.Get<RigidBody>() is { } body)
                body.Velocity = PuddleDrift;
        }
        if (slowZoneFxPrefab != null)
            Scene.Spawn(slowZoneFxPrefab, Position);
        SceneObject.Destroy();
    }
}
