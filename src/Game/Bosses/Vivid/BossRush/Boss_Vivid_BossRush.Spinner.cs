/*
 * Runs two patterns fought from the arena's centre, both opened by OpenCentrePattern and ended by
 * CloseCentrePattern. In the first, spinners orbit under a turning group; LinesUp decides when to
 * throw, and the two GetSpinnerMovePoint methods trace the flight paths by raycast. Orbiting
 * spinners and their copies share spinnerList, where the orbiting ones must come first. In the
 * second, the coroutine only starts, reverses and stops the cross, while RotateCrossTape must be
 * called each frame to advance the timer, speed and angle the coroutine waits on.
 */
namespace Undermaw;

// The spinners that orbit her and are thrown, and the turning cross of tapes.
public sealed partial class Boss_Vivid_BossRush
{
    private const int OrbitingSpinners = 2;
    private const float SpinnerSetUp = 0.5f;
    private const float SpinnerShootJitter = 1;
    private const float QuarterTurn = 90;
    private const int SpinnerBounces = 5;
    private const float SpinnerAfterLanding = 0.5f;
    private const float SpinnerAimCone = 10;
    private const float SpinnerWallMargin = 0.5f;
    /// <summary>
    /// Each bounce ray starts this far along its new direction, so it does not begin on the very
    /// wall the spinner has just reached.
    /// </summary>
    private const float SpinnerRayStart = 0.02f;
    private const float Endless = 10_000;
    private const float CrossWarningTime = 1.5f;
    private const float CrossRaiseTime = 0.5f;
    private const float CrossRatioMin = 0.8f;
    private const float CrossRatioMax = 1.3f;
    /// <summary>
    /// Compared with &lt;=, so 2 gives three sweeps, with the counter at 0, 1 and 2.
    /// </summary>
    private const int CrossTurns = 2;
    private const float CrossPause = 0.5f;
    private const float CrossBraking = 2;
    private const float FullCircle = 360;
    private const float HalfCircle = 180;

    /// <summary>Two spinners orbit her; each time one lines up with the target she throws copies, and at last them.</summary>
    public IEnumerable<Wait> CrossTapePattern_Type2()
    {
        foreach (var wait in OpenCentrePattern(spinnerPatternPrefab))
            yield return wait;

        // The group is set straight and held still so that the spinners are placed and spun up at
        // known angles before the orbit begins.
        spinnerGroupTransform.OrNull()?.Rotation = 0;
        spinnerGroupRotater.OrNull()?.IsEnabled = false;
        // The pair stand opposite each other: a base of 0 puts them at 0 and 180 degrees, a base
        // of 90 at 90 and 270.
        var baseAngle = Rng.Range(0, 2) == 0 ? 0 : QuarterTurn;
        for (var i = 0; i < OrbitingSpinners && spinnerPrefab != null; i++)
        {
            var at = Position + Utility2D.GetVectorFromAngle(baseAngle + HalfCircle * i) * spinnerDistance;
            // OrbitingSpinnerList takes the first two entries, so these must go in before any copy
            // and into an empty list.
            spinnerList.Add(Scene.Spawn(spinnerPrefab, at, 0, spinnerGroupTransform));
        }
        yield return Wait.Seconds(SpinnerSetUp);
        foreach (var spinner in spinnerList)
            spinner.OrNull()?.Spin();
        yield return Wait.Seconds(SpinnerSetUp);
        spinnerGroupRotater.OrNull()?.IsEnabled = true;
        yield return Wait.Seconds(spinnerStartTime);

        for (var shot = 0; shot < spinnerShootCount; shot++)
        {
            yield return Wait.Seconds(spinnerShootDelay + Rng.Range(-SpinnerShootJitter, SpinnerShootJitter));
            yield return Wait.Until(SpinnerLinesUp);
            ThrowSpinnerCopies();
            // A quarter orbit later the pair stand at right angles to where they were, so the two
            // throws together send copies out along a cross.
            yield return Wait.Seconds(QuarterOrbit);
            ThrowSpinnerCopies();
        }

        yield return Wait.Seconds(spinnerFinalShootDelay + Rng.Range(-SpinnerShootJitter, SpinnerShootJitter));
        yield return Wait.Until(SpinnerLinesUp);
        foreach (var spinner in OrbitingSpinnerList())
        {
            spinner.Spin();
            var path = GetSpinnerMovePoint_Bounce(spinner.Position, FromHerTo(spinner.Position), SpinnerBounces);
            spinner.Move(path, spinnerShootFinalSpeed, false);
            spinner.SetSpeedDelay(spinnerShootFirstSpeed, spinnerShootAccDelay, 1);
            // Freed from the group, whose turning would otherwise go on carrying the spinner off
            // its path.
            spinner.SceneObject.SetParent(null);
        }
        // Waits for the copies as well as the orbiting pair, since they share the list; one
        // already destroyed counts as finished.
        yield return Wait.Until(() => spinnerList.TrueForAll(spinner => spinner == null || spinner.IsFinish));
        yield return Wait.Seconds(SpinnerAfterLanding);

        foreach (var spinner in spinnerList)
            spinner.OrNull()?.SceneObject.Destroy();
        // Leaves the list empty, which the next run needs for its orbiting pair to take the first
        // two places.
        spinnerList.Clear();
        CloseCentrePattern();
    }

    /// <summary>A cross of tapes about her turns one way, stops and turns back, three times.</summary>
    public IEnumerable<Wait> CrossTapePattern()
    {
        foreach (var wait in OpenCentrePattern(spinnerPatternPrefab))
            yield return wait;

        crossTape.OrNull()?.SceneObject.LocalRotation = 0;
        crossTapeRotationTimer.SetTimer(0);
        CreateWarningUI_Vertical(Position);
        CreateWarningUI_Horizontal(Position);
        yield return Wait.Seconds(CrossWarningTime);
        crossTape.OrNull()?.Activate();
        yield return Wait.Seconds(CrossRaiseTime);

        crossTapeAngle = 0;
        isCrossTapeRotation = true;
        crossTapeCurrentRotateSpeed = 0;
        // One ratio, drawn once, scales the speeding up of all three sweeps; braking and top speed
        // do not use it.
        crossTapeRotateSpeedRatio = Rng.Range(CrossRatioMin, CrossRatioMax);
        crossTapeDir = Rng.Range(0, 2) == 0 ? 1 : -1;
        crossTapeChangeDirCounter = 0;
        while (crossTapeChangeDirCounter <= CrossTurns)
        {
            yield return Wait.EndOfFrame;
            // A sweep is over only when its time has run out and RotateCrossTape has then braked
            // the cross to a standstill.
            if (!crossTapeRotationTimer.Check() || crossTapeCurrentRotateSpeed > float.Epsilon)
                continue;
            crossTapeChangeDirCounter++;
            yield return Wait.Seconds(CrossPause);
            // The timer restarts after the pause, because until then it stays run out and holds
            // the goal speed at zero. The direction flips while the cross stands still, so it
            // never jumps from full speed one way to the other.
            crossTapeRotationTimer.SetTimer(0);
            crossTapeDir = -crossTapeDir;
        }
        isCrossTapeRotation = false;
        crossTape.OrNull()?.Inactivate();
        CloseCentrePattern();
    }

    /// <summary>The path of a thrown copy: to a wall or the floor, then along it to a corner.</summary>
    public List<Vector2> GetSpinnerMovePoint_Drag(Vector2 spinnerPos, Vector2 shootVector, out float angle)
    {
        // Receives the angle of the struck surface's normal, which the caller hands to the drag
        // effect; it stays 0 when nothing is hit and the path is just the starting point.
        angle = 0;
        if (Physics.Raycast(spinnerPos, shootVector, Endless, GameLayers.Tile) is not { } hit)
            return [spinnerPos];
        var (point, normal) = (hit.Point, hit.Normal);
        angle = Utility2D.GetAngleFromVector(normal);
        var centre = Centre;
        var (left, right) = (ArenaX(environment.OrNull()?.leftEnd), ArenaX(environment.OrNull()?.rightEnd));
        var (bottom, top) = (ArenaY(environment.OrNull()?.bottomEnd), ArenaY(environment.OrNull()?.topEnd));
        // A sideways normal means a wall, and one pointing right means the left wall. The copy
        // then takes the longer way along it: with the centre at Y 0, a hit at Y 3 heads for the
        // bottom and one at Y -3 for the top. The corner lies half a unit beyond the arena's end.
        if (MathF.Abs(normal.X) > float.Epsilon)
        {
            var corner = new Vector2(
                normal.X >= 0 ? left - SpinnerWallMargin : right + SpinnerWallMargin,
                point.Y > centre.Y ? bottom : top
            );
            return [point, corner, corner];
        }
        // On a floor or ceiling the copy crosses to the far side: with the centre at X 0 and the
        // left end at -10, a hit at X 4 runs to X -10.5. An upward normal picks the bottom, a
        // downward one the top.
        var end = new Vector2(
            point.X > centre.X ? left - SpinnerWallMargin : right + SpinnerWallMargin,
            normal.Y >= 0 ? bottom : top
        );
        return [point, end];
    }

    /// <summary>The path of a thrown spinner that bounces off the arena's walls.</summary>
    public List<Vector2> GetSpinnerMovePoint_Bounce(Vector2 spinnerPos, Vector2 shootVector, int count)
    {
        var path = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            if (
                Physics.Raycast(spinnerPos + SpinnerRayStart * shootVector, shootVector, Endless, GameLayers.Tile)
                is not { } hit
            )
                break;
            path.Add(hit.Point);
            // Only the component facing the surface is turned round, so surfaces are taken as
            // upright or level: (0.6, 0.8) meeting a wall becomes (-0.6, 0.8).
            if (MathF.Abs(hit.Normal.X) > float.Epsilon)
                shootVector.X = -shootVector.X;
            else
                shootVector.Y = -shootVector.Y;
            spinnerPos = hit.Point;
        }
        // A throw into the open has nowhere to go, and stays where it is.
        if (path.Count == 0)
            path.Add(spinnerPos);
        return path;
    }

    /// <summary>Whether either orbiting spinner is within the aim cone of the line from her to her target.</summary>
    internal static bool LinesUp(Vector2 her, Vector2 target, IEnumerable<Vector2> spinners)
    {
        var toTarget = Utility2D.GetAngleFromVector(Direction(her, target));
        foreach (var spinner in spinners)
        {
            // Wraps the difference so that angles on either side of zero compare properly. A
            // target at 5 degrees and a spinner at 358 give -353, which wraps to 7 and lines up.
            var difference = Maths.Clamp(
                Maths.Repeat(toTarget - Utility2D.GetAngleFromVector(Direction(her, spinner)), FullCircle),
                0,
                FullCircle
            );
            // Turns the long way round into the short one: a target at 358 and a spinner at 5 give
            // 353, which becomes -7, also within the cone.
            if (difference > HalfCircle)
                difference -= FullCircle;
            if (MathF.Abs(difference) <= SpinnerAimCone)
                return true;
        }
        return false;
    }

    /// <summary>Each frame of the fight while the cross turns.</summary>
    internal void RotateCrossTape(float delta)
    {
        crossTapeRotationTimer.AddTimer(delta);
        // Once the time is up the goal is a standstill, reached at twice the base rate. With a
        // base rate of 10 and a ratio of 0.8, the speed grows by 8 a second and falls by 20.
        var (goal, rate) = crossTapeRotationTimer.Check()
            ? (0f, CrossBraking * crossTapeRotateSpeed)
            : (crossTapeRotateMaxSpeed, crossTapeRotateSpeed * crossTapeRotateSpeedRatio);
        crossTapeCurrentRotateSpeed = Maths.MoveTowards(crossTapeCurrentRotateSpeed, goal, rate * delta);
        // The speed itself is never negative; the direction is applied only here. The angle keeps
        // its value between sweeps, so each starts where the last one stopped.
        crossTapeAngle += delta * crossTapeCurrentRotateSpeed * crossTapeDir;
        crossTape.OrNull()?.SceneObject.LocalRotation = crossTapeAngle;
    }

    /// <summary>A copy of each orbiting spinner flies out along its line from her and grinds along what it meets.</summary>
    private void ThrowSpinnerCopies()
    {
        if (spinnerCopyPrefab == null)
            return;
        foreach (var spinner in OrbitingSpinnerList())
        {
            var copy = Scene.Spawn(spinnerCopyPrefab, spinner.Position, 0);
            copy.Spin_Copy();
            var path = GetSpinnerMovePoint_Drag(spinner.Position, FromHerTo(spinner.Position), out var angle);
            copy.Move(path, spinnerShootSpeed, false);
            copy.SetDragFxAngle(angle);
            copy.SetSpeedDelay(spinnerShootFirstSpeed, spinnerShootAccDelay, 2);
            // Copies go behind the orbiting pair. A destroyed spinner keeps its place in the list,
            // so no copy moves up to be taken for an orbiting one.
            spinnerList.Add(copy);
        }
    }

    /// <summary>
    /// Worked out afresh at each check of a wait, so it follows the target and the turning
    /// spinners.
    /// </summary>
    private bool SpinnerLinesUp() =>
        LinesUp(Position, TargetPosition, OrbitingSpinnerList().Select(spinner => spinner.Position));

    /// <summary>The two orbiting spinners, as many of them as are left.</summary>
    private IEnumerable<VividSpinner> OrbitingSpinnerList() =>
        spinnerList.Take(OrbitingSpinners).Where(spinner => spinner != null);

    /// <summary>The seconds of a quarter of the orbit; none for an orbit that does not turn.</summary>
    private float QuarterOrbit =>
        spinnerGroupRotater != null && MathF.Abs(spinnerGroupRotater.rotateSpeed) > float.Epsilon
            ? QuarterTurn / MathF.Abs(spinnerGroupRotater.rotateSpeed)
            : 0;

    private Vector2 FromHerTo(Vector2 point) => Direction(Position, point);

    /// <summary>
    /// Points no more than Still apart give a zero vector, which avoids normalising a length at or
    /// near zero.
    /// </summary>
    private static Vector2 Direction(Vector2 from, Vector2 to) =>
        (to - from).Length() <= Still ? Vector2.Zero : (to - from).Normalized();

    /// <summary>She stops, blinks to the middle unless she is there, and casts her circle.</summary>
    private IEnumerable<Wait> OpenCentrePattern(Vivid_MagicCircle? circle)
    {
        // She stays still until CloseCentrePattern, so a pattern that opens with this must also
        // end with that.
        canMove = false;
        if (Vector2.Distance(Position, Centre) >= AtTheCentre)
            yield return Wait.For(MoveToCenter());
        foreach (var wait in OpenMagicCircle(circle))
            yield return wait;
        isMagicTrigger = false;
    }

    private void CloseCentrePattern()
    {
        isActPattern = false;
        CloseMagicCircle();
        canMove = true;
    }

    private float ArenaX(SceneObject? marker) => ArenaPoint(marker).X;

    private float ArenaY(SceneObject? marker) => ArenaPoint(marker).Y;
}
