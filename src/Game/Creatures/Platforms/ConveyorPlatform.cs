namespace Undermaw;

/// <summary>A belt that carries whatever stands on it sideways, and can be dropped through.</summary>
public sealed class ConveyorPlatform : PassengerCarrier
{
    private const float SearchHeight = 1;

    public bool activate = true;

    /// <summary>The speed that it works up to; negative is to the left.</summary>
    public float xVelocity;
    public float accelerationSpeed = 5;

    private Animator? _animator;

    public float currentXVelocity { get; private set; }

    public void Activate() => activate = true;

    /// <summary>Stops it at once. It starts again at the speed that it had.</summary>
    public void Inactivate()
    {
        activate = false;
        Animate();
    }

    protected override void Created()
    {
        base.Created();
        _animator = Get<Animator>();
    }

    protected override void Tick()
    {
        if (activate)
        {
            currentXVelocity = Maths.MoveTowards(currentXVelocity, xVelocity, accelerationSpeed * Clock.Delta);
            UpdateRaycastOrigins();
            CalculatePassengerMovement(currentXVelocity * Clock.Delta);
            MovePassengers();
        }
        Animate();
    }

    private void CalculatePassengerMovement(float distance)
    {
        passengerMovement.Clear();
        if (distance == 0)
            return;

        for (var ray = 0; ray < verticalRayCount; ray++)
        {
            var origin = EdgeRayOrigin(1, ray);
            if (
                FindPassenger(origin, Vector2.Up, SearchHeight) is { } hit
                && hit.SceneObject.Position.Y - origin.Y <= RideReach
            )
                Board(hit, new Vector2(distance, 0), standingOnPlatform: true, moveBeforePlatform: false);
        }
    }

    private void MovePassengers()
    {
        foreach (var passenger in passengerMovement)
            if (Grips(passenger.Motor))
                passenger.Motor.Move(passenger.Velocity, standingOnPlatform: true, standingOnOneway: true);
    }

    /// <summary>It has no hold on one who is dashing, dropping through it, or jumping up from below.</summary>
    private bool Grips(AdvancedBasicController motor) =>
        !(motor.ignoreCollision || motor.downJumping || motor.ignoreOneWayPlatform)
        && motor.raycastOrigins.bottomLeft.Y >= raycastOrigins.topLeft.Y;

    private void Animate()
    {
        if (_animator == null)
            return;
        _animator.SetBool("IsActive", activate);
        _animator.SetFloat("Speed", Maths.Ratio(currentXVelocity, xVelocity));
    }
}
