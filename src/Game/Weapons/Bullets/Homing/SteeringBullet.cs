namespace Undermaw;

/// <summary>A bullet whose turning grows from nothing, so that it leaves almost straight and curves in ever tighter.</summary>
public abstract class SteeringBullet(bool enableHoming, float angleSpeed, float angleTime) : Bullet
{
    public bool enableHoming = enableHoming;

    /// <summary>Degrees a second, reached after <see cref="angleTime"/> seconds of steering.</summary>
    public float angleSpeed = angleSpeed;

    public float angleTime = angleTime;

    private float angleTimer;

    public void ResetAngleTimer() => angleTimer = 0;

    /// <summary>Runs each step while homing is on, even before the bullet is activated.</summary>
    protected abstract void Steer();

    protected override void Tick()
    {
        if (enableHoming)
            Steer();
        base.Tick();
    }

    protected void TurnTowards(Vector2 point)
    {
        angleTimer = MathF.Min(angleTimer + Clock.Delta, angleTime);
        var ramp = angleTime > 0 ? angleTimer / angleTime : 1;
        var wanted = Utility2D.GetAngle(point, Position);
        SetAngle(Maths.MoveTowardsAngle(MoveAngle, wanted, ramp * angleSpeed * Clock.Delta));
    }
}
