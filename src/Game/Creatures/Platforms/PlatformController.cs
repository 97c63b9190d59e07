/*
 * Moves a platform leg by leg along its waypoints and shifts the motors it touches to match. Each
 * frame Tick refreshes the ray origins, works out the step, lists passengers for that step, and
 * then moves them and the platform in turn. The rays are cast while the platform is still in its
 * old place, so the step must be known first. Working it out also advances the route, so that must
 * happen just once a frame.
 */
namespace Undermaw;

/// <summary>A platform that travels along waypoints, carrying its riders and pushing what is in its way.</summary>
public sealed class PlatformController : PassengerCarrier
{
    /// <summary>The route, relative to where it starts.</summary>
    public Vector2[] localWaypoints = [];

    /// <summary>Goes on from the last waypoint to the first, instead of turning back.</summary>
    public bool cyclic;

    /// <summary>False stops it at the last waypoint.</summary>
    public bool repeat = true;
    public float speed;

    /// <summary>Seconds of rest at each waypoint.</summary>
    public float waitTime;

    /// <summary>0 keeps a steady speed; 1 starts and ends each leg gently.</summary>
    public float easeAmount;

    /// <summary>
    /// Absolute points, set in Started and reversed in place when it turns back, so their order can
    /// differ from localWaypoints.
    /// </summary>
    private Vector2[] globalWaypoints = [];
    private int fromWaypointIndex;
    private float percentBetweenWaypoints;
    private float nextMoveTime;

    public bool active { get; set; }

    protected override void Started()
    {
        base.Started();
        globalWaypoints = [.. localWaypoints.Select(waypoint => waypoint + Position)];
        active = globalWaypoints.Length > 1;
    }

    protected override void Tick()
    {
        UpdateRaycastOrigins();
        var velocity = CalculatePlatformMovement();
        CalculatePassengerMovement(velocity);

        // Those in its way go first and riders follow it, so that nobody ends up inside it.
        MovePassengers(beforeMovePlatform: true);
        Position += velocity;
        MovePassengers(beforeMovePlatform: false);
    }

    private Vector2 CalculatePlatformMovement()
    {
        if (!active || Clock.Time < nextMoveTime)
            return Vector2.Zero;

        fromWaypointIndex %= globalWaypoints.Length;
        var from = globalWaypoints[fromWaypointIndex];
        var to = globalWaypoints[(fromWaypointIndex + 1) % globalWaypoints.Length];
        var length = Vector2.Distance(from, to);
        // Progress is a share of the leg: at speed 2, a frame of 0.02 seconds adds 0.01 on a leg
        // of 4. A leg of no length counts as finished, which avoids dividing by zero.
        percentBetweenWaypoints =
            length > 0 ? Maths.Clamp01(percentBetweenWaypoints + speed * Clock.Delta / length) : 1;

        var next = from.LerpedTo(to, Utility2D.Ease(percentBetweenWaypoints, easeAmount + 1));
        if (percentBetweenWaypoints >= 1)
            ArriveAtWaypoint();
        // Measured from the actual position, so rounding errors don't pile up from step to step.
        return next - Position;
    }

    private void ArriveAtWaypoint()
    {
        percentBetweenWaypoints = 0;
        nextMoveTime = Clock.Time + waitTime;
        // With three waypoints, index 1 just goes on. At 2, a route that turns back restarts from
        // 0 on the reversed array, while a cyclic one still has its closing leg to run.
        if (++fromWaypointIndex < globalWaypoints.Length - 1)
            return;

        if (!repeat)
            active = false;
        else if (!cyclic)
        {
            fromWaypointIndex = 0;
            Array.Reverse(globalWaypoints);
        }
    }

    /// <summary>
    /// Board keeps the first entry for a motor, so the order of the passes matters. A rising
    /// platform already finds those on top in the first pass, so riders are sought only when it
    /// isn't rising.
    /// </summary>
    private void CalculatePassengerMovement(Vector2 velocity)
    {
        passengerMovement.Clear();
        if (velocity.Y != 0)
            BoardThoseAboveOrBelow(velocity);
        if (velocity.X != 0)
            BoardThoseAhead(velocity.X);
        if (velocity.Y <= 0 && velocity != Vector2.Zero)
            BoardRiders(velocity);
    }

    private void BoardThoseAboveOrBelow(Vector2 velocity)
    {
        var direction = Maths.Sign(velocity.Y);
        var isLifting = direction > 0;
        for (var ray = 0; ray < verticalRayCount; ray++)
        {
            if (
                FindPassenger(EdgeRayOrigin(direction, ray), Vector2.Up * direction, MathF.Abs(velocity.Y) + skinWidth)
                is not { } hit
            )
                continue;
            // The gap is closed before anything is pushed: rising 0.3 under a gap of 0.1 pushes by
            // 0.2. Those below get no sideways motion.
            var push = new Vector2(isLifting ? velocity.X : 0, velocity.Y - Gap(hit) * direction);
            Board(hit, push, standingOnPlatform: isLifting, moveBeforePlatform: true);
        }
    }

    private void BoardThoseAhead(float distance)
    {
        var direction = Maths.Sign(distance);
        for (var ray = 0; ray < horizontalRayCount; ray++)
        {
            if (
                FindPassenger(SideRayOrigin(direction, ray), Vector2.Right * direction, MathF.Abs(distance) + skinWidth)
                is not { } hit
            )
                continue;
            var push = new Vector2(distance - Gap(hit) * direction, 0);
            Board(hit, push, standingOnPlatform: false, moveBeforePlatform: true);
        }
    }

    private void BoardRiders(Vector2 velocity)
    {
        for (var ray = 0; ray < verticalRayCount; ray++)
            if (FindPassenger(EdgeRayOrigin(1, ray), Vector2.Up, RideReach) is { } hit)
                Board(hit, velocity, standingOnPlatform: true, moveBeforePlatform: false);
    }

    private void MovePassengers(bool beforeMovePlatform)
    {
        // Each entry matches just one of Tick's two calls, so no motor is moved twice.
        foreach (var passenger in passengerMovement)
            if (passenger.MoveBeforePlatform == beforeMovePlatform)
                passenger.Motor.Move(passenger.Velocity, passenger.StandingOnPlatform);
    }
}
