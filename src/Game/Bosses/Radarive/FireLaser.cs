namespace Undermaw;

/// <summary>
/// An emitter of her second form's falling lasers: it glides in from beyond the edge of the view, slows to rest just
/// inside it, asks its clip to fire, and the clip puts a laser in its place, pointing the way it came.
/// </summary>
[NeedsAnimationEvents(nameof(CreateLaser))]
public sealed class FireLaser : Component
{
    private const string FireTrigger = "RequestFire";
    private const float Braking = 1.5f;

    public Vector2 moveVelocity = Vector2.UnitY;
    public float startSpeed = 1.5f;
    public float speed;
    public float acceleration;
    public Timer fireDelayTimer = new(0.5f);
    public bool fired;
    public Bullet? laserPrefab;
    public float damage = 20;

    public Creature? Owner { get; set; }
    public Animator? Animator { get; set; }

    /// <summary>Whether a turn of so many degrees points it down the view rather than up it.</summary>
    public static bool PointsDown(float rotation) => Maths.Repeat(rotation, 360) >= 180;

    public void Initialize(Creature? owner) => Owner = owner;

    public void RequestFire() => Animator.OrNull()?.SetTrigger(FireTrigger);

    /// <summary>The laser in its place, on her side; then the emitter goes.</summary>
    public void CreateLaser()
    {
        if (laserPrefab != null)
        {
            var laser = Scene.Spawn(laserPrefab, Position, SceneObject.Rotation, SceneObject.Parent);
            laser.TakeSide(Owner, Tags.Player, GameLayers.Player);
            laser.damage = damage;
        }
        SceneObject.Destroy();
    }

    protected override void Created() => Animator = Get<Animator>();

    protected override void Started()
    {
        speed = startSpeed;
        acceleration = startSpeed * Braking;
    }

    protected override void Tick()
    {
        if (fired)
            return;
        if (IsInsideTheView())
            speed -= acceleration * Clock.Delta;
        else
            speed = startSpeed;
        if (speed <= 0)
        {
            speed = 0;
            if (fireDelayTimer.Update(Clock.Delta))
                RequestFire();
        }
        SceneObject.LocalPosition +=
            Vector2.Transform(moveVelocity, Matrix3x2.CreateRotation(SceneObject.LocalRotation * Maths.DegToRad))
            * speed
            * Clock.Delta;
    }

    private bool IsInsideTheView()
    {
        if (!GameCamera.Exists)
            return true;
        var camera = GameCamera.Instance.Camera;
        var (middle, half) = (camera.Position.Y, camera.orthographicSize);
        return PointsDown(SceneObject.Rotation) ? Position.Y <= middle + half : Position.Y >= middle - half;
    }
}
