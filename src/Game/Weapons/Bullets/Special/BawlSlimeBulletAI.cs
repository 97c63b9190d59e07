namespace Undermaw;

/// <summary>Turns a bullet driven by a motor into a slime that walks the way it faces and bursts at the first wall.</summary>
public sealed class BawlSlimeBulletAI : Component
{
    [Transient]
    public Bullet? _bullet;

    [Transient]
    public CharacterController2D? _characterController2D;

    [Transient]
    public FootSensor? _footSensor;

    protected override void Created()
    {
        _bullet = Get<Bullet>();
        _characterController2D = Get<CharacterController2D>();
        _footSensor = Get<FootSensor>();
    }

    protected override void Tick()
    {
        if (_characterController2D.OrNull() is { IsGrounded: true } motor)
            motor.inputVelocity.X = SceneObject.LocalScale.X >= 0 ? 1 : -1;
    }

    protected override void LateTick()
    {
        if (_characterController2D.OrNull() is not { IsGrounded: true } || _footSensor.OrNull()?.frontCast() is null)
            return;
        _bullet.OrNull()?.RequestDestroyBullet();
    }
}
