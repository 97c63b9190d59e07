/*
 * Drives a grounded walker that is also a bullet. Tick sets the walking direction and drops shocks
 * on a timer, while LateTick notes the first landing and ends the bullet when the foot sensor
 * finds something in front.
 */
namespace Undermaw;

/// <summary>Its bullet lands, walks the way that it faces dropping shocks, and ends at a wall.</summary>
public sealed class EliteMinotaursWaveAI : Component
{
    public Bullet? waveShockPrefab;
    public float shock_Interval;

    private CharacterController2D motor = null!;
    private FootSensor footSensor = null!;
    private Bullet bullet = null!;
    private float shockTimer;
    private bool firstTouch;

    protected override void Created()
    {
        motor = Require<CharacterController2D>();
        footSensor = Require<FootSensor>();
        bullet = Require<Bullet>();
    }

    protected override void Tick()
    {
        // Only the sign of the X scale counts, so a mirrored object walks left.
        if (motor.IsGrounded)
            motor.inputVelocity.X = Maths.Sign(SceneObject.LocalScale.X);
        if (!firstTouch || waveShockPrefab == null)
            return;
        shockTimer += Clock.Delta;
        if (shockTimer < shock_Interval)
            return;
        shockTimer = 0;
        bullet.SpawnChild(waveShockPrefab, Position);
    }

    protected override void LateTick()
    {
        if (!motor.IsGrounded)
            return;
        // Stays set after the first landing, so shocks go on even while it falls off a ledge.
        firstTouch = true;
        if (footSensor.frontCast() is not null)
            bullet.RequestDestroyBullet();
    }
}
