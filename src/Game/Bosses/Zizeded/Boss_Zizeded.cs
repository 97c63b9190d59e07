namespace Undermaw;

/// <summary>
/// The little devil lord of the forge. He walks, leaps across his hall shedding rings of spikes, calls up imps chained
/// to the hero that burn whoever leaves them alive, hides while the walls blast fire past one safe plank a side, throws
/// stingers at the hero's height, and at two thirds and one third of his health sets snakes of fire on their points.
/// </summary>
/// <remarks>
/// Every place of his fight (the ends of his leap, the trap columns and rows, where the imps appear) counts from the
/// lower left corner of the room he fights in, and is set in his template for the forge on floor 8.
/// </remarks>
[NeedsAnimationEvents(
    nameof(Pattern0_SummonSnake),
    nameof(Pattern0_EndPatternAnimation),
    nameof(Pattern1_BeginJump),
    nameof(Pattern2_SummonDevils),
    nameof(Pattern2_EndPatternAnimation),
    nameof(HideAnimation),
    nameof(ShowAnimation)
)]
public sealed partial class Boss_Zizeded : BossBasic
{
    private const string MovingFlag = "IsMoving";
    private const float MotorGravity = CharacterController2D.GRAVITY;
    private const int DevilRest = 4;

    public float moveSpeed = 20;
    public Vector2 targetPos;
    public bool isMoving;

    public float summonRatio_0 = 0.666f;
    public float summonRatio_1 = 0.333f;
    public bool summonSnake;
    public bool summonTwoSnake;
    public int summonSnakeCounter;

    public float jumpHeight = 7;
    public float jumpTime = 1.5f;
    public bool pattern1_IsMoving;

    public bool useTrap;
    public Timer trapCooldown = new(10);

    /// <summary>Pattern starts left before the imps may come again.</summary>
    public int devil = DevilRest;

    public CharacterController2D? _controller { get; private set; }
    public BoxCollider? _boxCollider2D { get; private set; }

    private PatternTable patterns = null!;

    /// <summary>The snakes owed by a threshold are the one pattern that comes only when owed.</summary>
    public override IReadOnlyList<int> PatternNumbers =>
        summonSnake ? [SnakePattern, .. patterns.Numbers] : patterns.Numbers;

    /// <summary>The room's lower left corner, from which every place of his fight counts.</summary>
    public Vector2 ArenaOrigin =>
        StageManager.CurrentNode.OrNull()?.RoomObject.OrNull()?.SceneObject.Position ?? Vector2.Zero;

    private float HealthRatio => _creature.status.hp / _creature.status.GetMAXHP();

    /// <summary>Walks towards the x of a place; the walk ends on arriving or passing it.</summary>
    public void Move(Vector2 targetpos)
    {
        targetPos = targetpos;
        isMoving = true;
        ChangeDirection(targetpos.X - Position.X);
        _animator.OrNull()?.SetBool(MovingFlag, true);
    }

    /// <summary>Owes the snakes when a hit that he lives through takes him to a threshold, one threshold a hit.</summary>
    public void BeHitAffter(Creature? hitter, Creature.HitData data)
    {
        if (_creature.isDie || summonSnakeCounter >= 2)
            return;
        var threshold = summonSnakeCounter == 0 ? summonRatio_0 : summonRatio_1;
        if (HealthRatio > threshold)
            return;
        summonSnake = true;
        if (summonSnakeCounter == 1)
            summonTwoSnake = true;
        summonSnakeCounter++;
    }

    protected override void Created()
    {
        base.Created();
        _boxCollider2D = Get<BoxCollider>();
        _controller = Get<CharacterController2D>();
        if (_controller != null)
        {
            _controller.gravityScale = 2 * jumpHeight / (jumpTime * jumpTime) / MotorGravity;
            _controller.jumpVelocity = jumpTime * MathF.Abs(_controller.gravityScale * MotorGravity);
        }
        // The thresholds are his phases too, so that the fight's listeners hear them.
        BossPhases.ByHealth(this, summonRatio_0, summonRatio_1);
        // The imps rest for some pattern starts and the traps for some idle seconds; meanwhile the stinger and the
        // leap take their turns.
        patterns = new PatternTable(fallback: SpikePattern)
            .Add(SpikePattern)
            .Add(DevilPattern, when: () => devil == 0, otherwise: StingerPattern)
            .Add(TrapPattern, when: () => !useTrap, otherwise: SpikePattern)
            .Add(StingerPattern);
    }

    protected override void Started()
    {
        snakePoints = Scene.FindAllByTag(snakeSummonPointTag);
        snakeObjects = new Zizeded_FlameSnake?[snakePoints.Length];
        _creature.beHitDelegate_after += BeHitAffter;
        base.Started();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!isDie && !isActPattern && useTrap && trapCooldown.Update(Clock.Delta))
            useTrap = false;
        if (_controller == null)
            return;
        if (isMoving)
            Walk(_controller);
        else if (pattern1_IsMoving)
            Drift(_controller);
        else
            _controller.inputVelocity.X = 0;
    }

    protected override int ChoicePatternNum()
    {
        if (summonSnake && PrevPatternNum != SnakePattern)
            return SnakePattern;
        // A trap that came last, drawn again once its rest is over, is turned down for coming twice, and its rest
        // begins all the same: as often as the table's trap row would be drawn.
        if (PrevPatternNum == TrapPattern && !useTrap && Rng.Range(0, patterns.Count) == 0)
            useTrap = true;
        var next = patterns.Choose(PrevPatternNum);
        if (next == TrapPattern)
            useTrap = true;
        else if (next == DevilPattern)
            devil = DevilRest;
        return next;
    }

    private void Walk(CharacterController2D motor)
    {
        var direction = GetDirection();
        motor.moveSpeed = moveSpeed;
        motor.inputVelocity.X = direction;
        if ((Position.X - targetPos.X) * -direction >= 0)
            return;
        _animator.OrNull()?.SetBool(MovingFlag, false);
        isMoving = false;
        Position = new Vector2(targetPos.X, Position.Y);
        motor.inputVelocity.X = 0;
        motor.velocity.X = 0;
    }

    private void Drift(CharacterController2D motor)
    {
        var direction = GetDirection();
        var origin = ArenaOrigin.X;
        motor.moveSpeed = airSpikeSpeed;
        var pastTheEnd =
            (direction < 0 && Position.X < origin + airSpikeLeftX)
            || (direction > 0 && Position.X > origin + airSpikeRightX);
        motor.inputVelocity.X = pastTheEnd ? 0 : direction;
    }
}
