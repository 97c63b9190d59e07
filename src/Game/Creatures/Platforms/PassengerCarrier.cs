namespace Undermaw;

/// <summary>Ground that moves what touches it. Each frame it lists its passengers, and then moves their motors.</summary>
public abstract class PassengerCarrier : BasicRaycastController
{
    /// <summary>How far above the rays' origins something still stands on it.</summary>
    protected const float RideReach = 2 * skinWidth;

    public LayerMask passengerMask;

    protected List<PassengerMovement> passengerMovement { get; } = [];

    protected RayHit? FindPassenger(Vector2 origin, Vector2 direction, float length) =>
        Physics.Raycast(origin, direction, length, passengerMask);

    /// <summary>
    /// Lists what a ray met, unless it has no motor or is listed already. The hero's copied collider stands for the
    /// hero, who is moved once however many of its colliders the rays meet.
    /// </summary>
    protected void Board(in RayHit hit, Vector2 velocity, bool standingOnPlatform, bool moveBeforePlatform)
    {
        var met = hit.SceneObject;
        if (met.Tag == Tags.PlayerCopiedCollider && met.Parent.OrNull() is { } owner)
            met = owner;
        var motor = met.Get<AdvancedBasicController>();
        if (motor == null)
            return;
        foreach (var listed in passengerMovement)
            if (listed.Motor == motor)
                return;
        passengerMovement.Add(new PassengerMovement(motor, velocity, standingOnPlatform, moveBeforePlatform));
    }

    protected readonly record struct PassengerMovement(
        AdvancedBasicController Motor,
        Vector2 Velocity,
        bool StandingOnPlatform,
        bool MoveBeforePlatform
    );
}
