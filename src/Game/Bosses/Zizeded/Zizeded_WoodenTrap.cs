namespace Undermaw;

/// <summary>
/// A plank or ram of Zizeded's forge that travels once along a short route and then stays, carrying what rides on it
/// and pushing what stands in its way. Each leg has its own speed and easing, and each arrival its own rest.
/// </summary>
public sealed class Zizeded_WoodenTrap : PassengerCarrier
{
    private const int Legs = 4;
    private const float SquareAspect = 1;
    private const float WideAspectSpan = 0.77778f;

    public Vector2[] localWaypoints = new Vector2[Legs];

    /// <summary>Added to each waypoint in full on a square screen, and not at all from about 16:9 on.</summary>
    public Vector2[] additionalPointOffsetByCameraAspect = new Vector2[Legs];

    /// <summary>Seconds of rest after arriving at each waypoint.</summary>
    public float[] waitTime = new float[Legs];

    /// <summary>Units a second on the leg that leaves each waypoint.</summary>
    public float[] speed = new float[Legs];

    /// <summary>Easing of the leg that leaves each waypoint; 0 keeps a steady speed.</summary>
    public float[] easeAmount = new float[Legs];

    public Vector2[] globalWaypoints = [];
    public int fromWaypointIndex;
    public float percentBetweenWaypoints;
    public float nextMoveTime;

    public bool active { get; set; } = true;

    protected override void Started()
    {
        base.Started();
        var narrowness = GameCamera.Exists ? 1 - Maths.Clamp01((Screen.Aspect - SquareAspect) / WideAspectSpan) : 0;
        globalWaypoints = new Vector2[localWaypoints.Length];
        for (var i = 0; i < localWaypoints.Length; i++)
        {
            var offset = additionalPointOffsetByCameraAspect.ElementAtOrDefault(i) * narrowness;
            globalWaypoints[i] = localWaypoints[i] + Position + offset;
        }
        active = true;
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

    public Vector2 CalculatePlatformMovement()
    {
        var count = globalWaypoints.Length;
        if (!active || count == 0 || Clock.Time < nextMoveTime)
            return Vector2.Zero;

        fromWaypointIndex %= count;
        var to = (fromWaypointIndex + 1) % count;
        var from = globalWaypoints[fromWaypointIndex];
        var length = Vector2.Distance(from, globalWaypoints[to]);
        var legSpeed = speed.ElementAtOrDefault(fromWaypointIndex);
        percentBetweenWaypoints =
            length > 0 ? Maths.Clamp01(percentBetweenWaypoints + legSpeed / length * Clock.Delta) : 1;
        var eased = Utility2D.Ease(percentBetweenWaypoints, easeAmount.ElementAtOrDefault(fromWaypointIndex) + 1);
        var next = from.LerpedTo(globalWaypoints[to], Maths.Clamp01(eased));

        if (percentBetweenWaypoints >= 1)
        {
            fromWaypointIndex++;
            percentBetweenWaypoints = 0;
            nextMoveTime = Clock.Time + waitTime.ElementAtOrDefault(fromWaypointIndex);
            if (fromWaypointIndex >= count - 1)
                active = false;
        }
        return next - Position;
    }

    public void CalculatePassengerMovement(Vector2 velocity)
    {
        passengerMovement.Clear();
        var dirX = velocity.X >= 0 ? 1 : -1;
        var dirY = velocity.Y >= 0 ? 1 : -1;
        if (MathF.Abs(velocity.Y) > float.Epsilon)
        {
            for (var ray = 0; ray < verticalRayCount; ray++)
            {
                if (
                    FindPassenger(EdgeRayOrigin(dirY, ray), Vector2.Up * dirY, MathF.Abs(velocity.Y) + skinWidth)
                    is not { } hit
                )
                    continue;
                var push = new Vector2(dirY == 1 ? velocity.X : 0, velocity.Y - Gap(hit) * dirY);
                Board(hit, push, standingOnPlatform: dirY == 1, moveBeforePlatform: true);
            }
        }
        if (MathF.Abs(velocity.X) > float.Epsilon)
        {
            for (var ray = 0; ray < horizontalRayCount; ray++)
            {
                if (
                    FindPassenger(SideRayOrigin(dirX, ray), Vector2.Right * dirX, MathF.Abs(velocity.X) + skinWidth)
                    is not { } hit
                )
                    continue;
                Board(
                    hit,
                    new Vector2(velocity.X - Gap(hit) * dirX, 0),
                    standingOnPlatform: false,
                    moveBeforePlatform: true
                );
            }
        }
        if (velocity.X != 0 && !(velocity.Y > 0))
        {
            for (var ray = 0; ray < verticalRayCount; ray++)
                if (FindPassenger(EdgeRayOrigin(1, ray), Vector2.Up, RideReach + skinWidth) is { } hit)
                    Board(hit, velocity, standingOnPlatform: true, moveBeforePlatform: false);
        }
    }

    public void MovePassengers(bool beforeMovePlatform)
    {
        foreach (var passenger in passengerMovement)
            if (passenger.MoveBeforePlatform == beforeMovePlatform)
                passenger.Motor.Move(passenger.Velocity, passenger.StandingOnPlatform);
    }
}
