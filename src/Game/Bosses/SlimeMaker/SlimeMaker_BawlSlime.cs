namespace Undermaw;

/// <summary>
/// A slime that the Slime Maker spits down one lane: it hangs in her mouth for half a second, arcs out, comes down on
/// its lane's floor and rolls left along it, hurting whoever it rolls through, until the blocker at the lane's end.
/// </summary>
public sealed class SlimeMaker_BawlSlime : SlimeMaker_LaneSlime
{
    private const string FlyTrigger = "Fly";
    private const string RollTrigger = "Explode";
    private const float LaunchDelay = 0.5f;
    private const int SlowestSpit = -3;
    private const int FastestSpit = -5;
    private const float SpitUp = 5;
    private const float StillRising = 0.1f;

    // How far above its feet it looks for the floor it is coming down on, and how much of the lane's height it allows.
    private const float FloorSearch = 0.5f;
    private const float LaneSlack = 0.05f;

    /// <summary>From the floor to its middle, where it rolls.</summary>
    private const float RollHeight = 0.5f;

    [Transient]
    public Boss_SlimeMaker? slimeMaker;

    public float fromSpeed = 10;
    public float toSpeed = 10;

    /// <summary>Seconds from <see cref="fromSpeed"/> to <see cref="toSpeed"/>; above 0.</summary>
    public float accTime = 1;

    [Transient]
    public float accTimer;

    [Transient]
    public float currentSpeed;

    [Transient]
    public bool grounded;

    public float damage = 10;

    public SceneObject? destroyFxPrefab;

    [Transient]
    public RigidBody? _rigidbody2D;

    [Transient]
    public Animator? _animator;

    protected override void Created()
    {
        _rigidbody2D = Get<RigidBody>();
        if (_rigidbody2D != null)
            _rigidbody2D.IsSimulated = false;
        _animator = Get<Animator>();
        After(LaunchDelay, Fly);
    }

    public void Fly()
    {
        _animator.OrNull()?.SetTrigger(FlyTrigger);
        if (_rigidbody2D != null)
        {
            _rigidbody2D.IsSimulated = true;
            _rigidbody2D.AddImpulse(new Vector2(Rng.Range(FastestSpit + 1, SlowestSpit + 1), SpitUp));
        }
        SceneObject.SetParent(null);
    }

    protected override void Tick()
    {
        if (!grounded)
        {
            FindLane();
            return;
        }
        accTimer = MathF.Min(accTimer + Clock.Delta, accTime);
        currentSpeed = fromSpeed + (toSpeed - fromSpeed) * Maths.Clamp01(accTimer / accTime);
        if (_rigidbody2D != null)
            _rigidbody2D.Velocity = new Vector2(-currentSpeed, 0);
    }

    // The hall's floors are one collider each, so the floor it comes down on is found by its surface under the slime,
    // and taken only when that surface is its own lane's or lower.
    private void FindLane()
    {
        if (_rigidbody2D.OrNull() is not { IsSimulated: true } body || body.Velocity.Y >= StillRising)
            return;
        var reach = FloorSearch + MathF.Abs(body.Velocity.Y) * Clock.Delta;
        var floor = Physics.Raycast(Position + new Vector2(0, FloorSearch), Vector2.Down, reach, GameLayers.Ground);
        if (floor is not { } hit || hit.Tag is not (Tags.Tile or Tags.OnewayPlatform))
            return;
        if (hit.Point.Y > Lanes.Of(targetLane) + LaneSlack)
            return;
        grounded = true;
        body.gravityScale = 0;
        body.Velocity = Vector2.Zero;
        Position = new Vector2(Position.X, hit.Point.Y + RollHeight);
        _animator.OrNull()?.SetTrigger(RollTrigger);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!grounded || other.SceneObject.Tag != Tags.SlimeMakerBawlBlocker)
            return;
        Feedback.Effect(destroyFxPrefab, Position);
        SceneObject.Destroy();
    }

    protected override void TriggerStayed(Collider other)
    {
        if (!grounded || other.SceneObject.Tag != Tags.Player || other.SceneObject.Get<Creature>() is not { } victim)
            return;
        victim.Hit(slimeMaker.OrNull()?._creature, damage, hitPoint: Position, hitterName: "");
    }
}
