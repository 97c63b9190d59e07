namespace Undermaw;

/// <summary>Something that flies in a creature's name, along an arc if it has weight. Angle 0 is up and 90 is left.</summary>
public class Projectile : Component
{
    private const float GravityUnit = 20;

    public Creature? owner;
    public string ownerName = "";
    public bool simulateGravity = true;

    /// <summary>The pull downwards, in 20 units a second each second.</summary>
    public float gravityScale;

    /// <summary>The upward speed at the start, in 20 units a second. It takes effect in <see cref="SetOwner"/>.</summary>
    public float firstGravityVelocity;

    public float gravityVelocity;

    /// <summary>The direction of travel: in its own space with <see cref="applyRotation"/>, else in the world.</summary>
    public Vector2 moveVector = Vector2.Up;

    /// <summary>The object turns to its angle and flies along its own up axis.</summary>
    public bool applyRotation = true;

    public bool changeLocalScaleXWithDirection;
    public float currentSpeed = 1;

    public Creature? Owner => owner;
    public float GravityVelocity => gravityVelocity;
    public float CurrentSpeed => currentSpeed;

    public virtual void SetOwner(Creature? owner)
    {
        this.owner = owner;
        if (owner != null)
            ownerName = owner.aName;
        gravityVelocity = firstGravityVelocity * GravityUnit;
    }

    public virtual void SetAngle(float angle)
    {
        SceneObject.Rotation = applyRotation ? angle : 0;
        moveVector = applyRotation ? Vector2.Up : Utility2D.GetVectorFromAngle(angle);
        if (!changeLocalScaleXWithDirection)
            return;
        var scale = SceneObject.LocalScale;
        SceneObject.LocalScale = scale with { X = MathF.Abs(scale.X) * Maths.Sign(moveVector.X) };
    }

    protected override void Tick() => Fall(Clock.Delta);

    /// <summary>The gravity arc over a step of <paramref name="delta"/> seconds.</summary>
    protected void Fall(float delta)
    {
        if (!simulateGravity)
            return;
        if (gravityVelocity != 0)
            MoveBy(new Vector2(0, gravityVelocity * delta));
        gravityVelocity -= gravityScale * GravityUnit * delta;
    }

    protected void MoveBy(Vector2 step)
    {
        // Nearly all projectiles have no parent, and so need no world pose worked out.
        if (SceneObject.Parent == null)
            SceneObject.LocalPosition += step;
        else
            Position += step;
    }
}
