namespace Undermaw;

/// <summary>Brings a weightless body slowly to rest.</summary>
public sealed class FloatingObjectController : Component
{
    /// <summary>The speed lost each second.</summary>
    public float friction = 0.5f;

    private RigidBody? _rigidbody2D;

    protected override void Created() => _rigidbody2D = Get<RigidBody>();

    protected override void FixedTick()
    {
        if (_rigidbody2D != null)
            _rigidbody2D.Velocity = _rigidbody2D.Velocity.MovedTowards(Vector2.Zero, friction * Clock.Delta);
    }
}
