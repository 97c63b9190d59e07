using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Crosses a pit that sends whoever falls in back to its near side, as the tutorial's pool of bile does: a run, a jump
/// from the edge, and a dash at the top of it. No path of walks and jumps alone leads over.
/// </summary>
public sealed class LeapThePit(Controls controls) : Tactic
{
    private const float TakeOffSeconds = 0.3f;
    private const float FlightSeconds = 0.6f;
    private const float LandingSeconds = 0.5f;
    private const float RunUpSeconds = 10;
    private static readonly Vector2 DashAim = new(6, 0.8f);

    public override IEnumerable<Beat>? Propose() =>
        IsExploring && Pit() is { } pit && Hero.Position.X < pit.Min.X ? Leap(pit) : null;

    private static Rect? Pit() =>
        Node!.RoomObject.SceneObject.GetInChildren<Tutorial_TeleportPosition>().OrNull()?.Get<Collider>()?.Bounds;

    private IEnumerable<Beat> Leap(Rect pit)
    {
        yield return Feet.Land();
        yield return Beat.Until(() => Hero.Position.X >= pit.Min.X, RunUpSeconds, () => controls.Run(1));
        yield return Beat.For(TakeOffSeconds, RunAndJump);
        controls.AimAt(Hero.Position + DashAim);
        controls.Hold("Dash");
        RunAndJump();
        yield return Beat.Step;
        yield return Beat.For(FlightSeconds, RunAndJump);
        yield return Beat.For(LandingSeconds, () => controls.Run(1));

        void RunAndJump()
        {
            controls.Run(1);
            controls.Hold("Jump");
            controls.AimAt(Hero.Position + DashAim);
        }
    }
}
