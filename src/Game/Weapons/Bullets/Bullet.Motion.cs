namespace Undermaw;

public partial class Bullet
{
    public float fromSpeed = 5;

    /// <summary>The speed after <see cref="accTime"/> seconds. A negative one brings the bullet back.</summary>
    public float toSpeed = 5;

    public float accTime = 1;
    public float accTimer;
    public float accScale = 1;

    /// <summary>Without <see cref="Projectile.applyRotation"/>: the picture follows the arc, as an arrow does.</summary>
    public bool lookAtMoveDir;

    /// <summary>A motor that moves the bullet in place of its own flight.</summary>
    public CharacterController2D? connectedController2D;

    /// <summary>A puff left behind every <see cref="taleInterval"/> seconds.</summary>
    public SceneObject? talePrefab;

    public float taleInterval = 0.1f;
    public float taleOffset;
    public bool tale_attributeRotation = true;

    private float taleTimer;

    // The turn and the direction that the last heading was worked out for.
    private float headingTurn = float.NaN;
    private Vector2 headingVector;
    private Vector2 heading;

    /// <summary>Sets a steady speed, ending any acceleration.</summary>
    public float speed
    {
        set
        {
            fromSpeed = toSpeed = currentSpeed = value;
            PushMotor();
        }
    }

    /// <summary>The angle of travel. Setting it only turns the object; <see cref="SetAngle"/> steers.</summary>
    public float MoveAngle
    {
        get => applyRotation ? SceneObject.Rotation : Utility2D.GetAngleFromVector(moveVector);
        set => SceneObject.Rotation = value;
    }

    /// <summary>The object's own up axis in the world.</summary>
    public Vector2 Forward => Utility2D.GetVectorFromAngle(SceneObject.Rotation);

    public override void SetAngle(float angle)
    {
        base.SetAngle(angle);
        if (lookAtMoveDir)
            SceneObject.Rotation = angle;
        PushMotor();
    }

    public void SetSpeeds(float from, float to)
    {
        speed = from;
        toSpeed = to;
    }

    public void AimAt(Vector2 point) => SetAngle(Utility2D.GetAngle(point, Position));

    private void PushMotor()
    {
        if (connectedController2D != null)
            connectedController2D.velocity = moveVector * currentSpeed;
    }

    private void DropPuffs(float delta)
    {
        taleTimer += delta;
        if (taleTimer < taleInterval)
            return;
        taleTimer = 0;
        var scatter = new Vector2(Rng.Cosmetic.Range(-0.5f, 0.5f), Rng.Cosmetic.Range(-0.5f, 0.5f)) * taleOffset;
        LeaveBehind(talePrefab, Position + scatter, tale_attributeRotation);
    }

    private void Fly(float delta)
    {
        currentSpeed = fromSpeed == toSpeed ? fromSpeed : Accelerate(delta);
        if (lookAtMoveDir && !applyRotation)
        {
            var fall = new Vector2(0, simulateGravity ? gravityVelocity : 0);
            SceneObject.Rotation = Utility2D.GetAngleFromVector(moveVector * currentSpeed + fall);
        }
        if (connectedController2D != null)
            return;
        var direction = applyRotation ? TurnedHeading() : moveVector.Normalized();
        MoveBy(direction * (currentSpeed * delta));
    }

    /// <summary>
    /// The way of flight at length 1 along the object's own up axis. Most bullets keep their turn from the shot on, so
    /// its sine and cosine are worked out again only when the turn or the direction changes.
    /// </summary>
    private Vector2 TurnedHeading()
    {
        var turn = SceneObject.Rotation;
        if (turn != headingTurn || moveVector != headingVector)
            (headingTurn, headingVector, heading) = (turn, moveVector, moveVector.Rotated(turn).Normalized());
        return heading;
    }

    private float Accelerate(float delta)
    {
        accTimer = MathF.Min(accTimer + delta * accScale, accTime);
        return accTime > 0 ? Maths.Lerp(fromSpeed, toSpeed, accTimer / accTime) : toSpeed;
    }
}
