namespace Undermaw.Engine;

/// <summary>
/// Lets physics move its object, with the solid colliders on and below it as its shape. Things that move by their
/// own code need no body, not even for triggers.
/// </summary>
public sealed class RigidBody : Component
{
    public BodyKind kind;

    /// <summary>Divides impulses.</summary>
    public float mass = 1;
    public float gravityScale = 1;

    /// <summary>The share of its speed that it keeps in a rebound, from 0 to 1.</summary>
    public float bounce;
    public float friction = 0.4f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool freezeRotation;

    [Data]
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Data]
    public float AngularVelocity { get; set; }

    /// <summary>While off, the body stands still and its colliders vanish.</summary>
    [Data]
    public bool IsSimulated
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Collider.ReattachAll(SceneObject);
        }
    } = true;

    public void AddImpulse(Vector2 impulse)
    {
        if (kind == BodyKind.Dynamic && mass > 0)
            Velocity += impulse / mass;
    }

    protected override void Enabled()
    {
        PhysicsWorld.Current.Solver.Add(this);
        Collider.ReattachAll(SceneObject);
    }

    protected override void Disabled() => PhysicsWorld.Current.Solver.Remove(this);
}
