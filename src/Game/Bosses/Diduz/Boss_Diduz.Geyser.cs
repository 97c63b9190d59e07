/*
 * Runs the wall attack as one coroutine and a set of public steps that are called from outside it.
 * Pattern_PowerGeyser picks the side, stores that side's points, starts the clip and waits on
 * isPowerGeyser, which PowerGeyserBegin raises and PowerGeyserEnd lowers. The climbing, warning,
 * bullet and landing steps read the stored points, so the pattern must have filled them first.
 * Each warning belongs before the bullet that uses the same index or homing point.
 */
namespace Undermaw;

// The power geyser: he clings to a wall and the floor bursts where the warnings were.
public sealed partial class Boss_Diduz
{
    private const string PowerGeyserTrigger = "PowerGeyser";
    private const string PowerGeyserTypeParameter = "PowerGeyserType";
    private const string StoneNextTrigger = "NextStep";
    private const string StoneHideTrigger = "Hide";
    private const int PowerGeyserTypes = 3;
    private const int WallPush = 3;
    private const float GeyserClimbSpeed = 8;
    private const float TraceSpacing = 3;
    private const float FirstTrace = 1.5f;
    private const float Nothing = 0.00001f;
    private const float WallTurn = 90;
    private const float StoneAhead = 3;
    private const float Lift = 0.1f;
    private const float GeyserWarningWidth = 3;

    public float geyserDamage = 30;
    public float geyserPushAttackRadius = 3.5f;
    public float geyserPushPower = 35;
    public SceneObject? geyserBulletPrefab;

    /// <summary>
    /// Null means that no rock is out; CreateStoneFx relies on this to choose between spawning one
    /// and advancing it.
    /// </summary>
    [Transient]
    public SceneObject? currentStoneFx;

    [Transient]
    public Animator? currentStoneFxAnimator;

    [Transient]
    public SceneObject[] geyserPoints = [];

    [Transient]
    public Vector2 climbingPotint;

    [Transient]
    public Vector2 geyserStandPoint;

    [Transient]
    public Vector2 homingGeyserPoint;

    [Transient]
    public bool isPowerGeyser;

    [Transient]
    public Vector2 chargeAttackPoint;

    public IEnumerable<Wait> Pattern_PowerGeyser()
    {
        // Positive while he stands left of the centre. In rage he takes the wall on his own side;
        // otherwise he uses the right one, and jumps towards the middle first if he is on the
        // left.
        var d = Centre.X - Position.X;
        bool left;
        if (isRageMode)
            left = d > 0;
        else
        {
            if (d > 0)
            {
                ChangeDirection(d);
                ApproachJump(GeyserClimbSpeed, 1);
                yield return Wait.For(WaitForJump());
                // A hide may have fallen due during the jump, so the pattern gives way before it
                // claims a wall.
                if (isHidePattern)
                    yield break;
            }
            left = false;
        }

        // Without a hall he climbs and lands where he stands, and the empty point list makes the
        // indexed geysers do nothing.
        climbingPotint = Hall.OrNull()?.Climb(left) ?? Position;
        geyserStandPoint = Hall.OrNull()?.Down(left) ?? Position;
        geyserPoints = Hall.OrNull()?.Geysers(left) ?? [];

        _animator.OrNull()?.SetInt(PowerGeyserTypeParameter, Rng.Range(0, PowerGeyserTypes));
        _animator.OrNull()?.SetTrigger(PowerGeyserTrigger);
        yield return Wait.For(WhileFlag(() => isPowerGeyser));
        Log.Info("The power geyser ends");
    }

    /// <summary>
    /// Adds the wall push as strike 3 and leaves other indices to the base. With a push power of 35
    /// the hero is thrown 35 sideways, the way he faces, and 14 upwards.
    /// </summary>
    public override void CheckCollision(int idx)
    {
        if (idx != WallPush)
        {
            base.CheckCollision(idx);
            return;
        }
        SoundManager.PlayFX(swingClip);
        var push = new Vector2(geyserPushPower * GetDirection(), geyserPushPower * 0.4f);
        StrikeAround(Position, geyserPushAttackRadius, singleAttackDamage, push);
    }

    public void PowerGeyserBegin() => isPowerGeyser = true;

    /// <summary>The leap onto the wall, with a trail of after-images along the way.</summary>
    public void PowerGeyserClimbing()
    {
        // Faced from the wall point rather than from Position, because he has not been moved there
        // yet.
        ChangeDirection(Centre.X - climbingPotint.X);
        var way = climbingPotint - Position;
        var length = way.Length();
        // A leap of almost no length gets a zero direction instead of a division by zero.
        var along = length <= Nothing ? Vector2.Zero : way / length;
        // One image for each full 3 units of the way, set in the middle of its stretch: a leap of
        // 10 leaves three, at 1.5, 4.5 and 7.5. It has to run before Position changes, as it
        // measures from the old place.
        for (var i = 0; i < (int)(length / TraceSpacing); i++)
            LeaveAfterImage(MoveTrace, Position + (TraceSpacing * i + FirstTrace) * along);
        GameCamera.Shake(0.2f, 0.3f);
        // This fly mode is ended by PowerGeyserMoveGeyserPoint, and the old velocity is cleared so
        // that it does not carry him off the wall.
        if (_controller2D != null)
        {
            _controller2D.BeginFlyMode();
            _controller2D.inputVelocity = Vector2.Zero;
        }
        Position = climbingPotint;
        if (climbingFxPrefab != null)
            Tells.LeaveTrace(climbingFxPrefab, SceneObject);
        // Strikes around Position, so it must follow the move to the wall.
        CheckCollision(WallPush);
        SoundManager.PlayFX(landingClip);
    }

    /// <summary>Turns him so that his feet are on the wall and his head points into the hall.</summary>
    public void PowerGeyserClimbingTurn() =>
        SceneObject.LocalRotation = Centre.X - Position.X >= 0 ? -WallTurn : WallTurn;

    /// <summary>
    /// An index outside the list, or a point that is gone, is passed over quietly;
    /// PowerGeyserCreateBullet applies the same test, so warning and burst agree.
    /// </summary>
    public void CreateGeyserWarningLine(int index)
    {
        if (index >= 0 && index < geyserPoints.Length && geyserPoints[index] != null)
            CreateWarningUI_Vertical(geyserPoints[index].Position, new Vector2(GeyserWarningWidth, 1));
    }

    public void PowerGeyserCreateBullet(int index)
    {
        if (index >= 0 && index < geyserPoints.Length && geyserPoints[index] != null)
            CreateGeyserBullet(geyserPoints[index].Position);
    }

    /// <summary>
    /// Fixes the hero's X at this moment, at floor height. The later burst uses the stored point,
    /// so he can escape it by moving after the warning.
    /// </summary>
    public void SetHomingGeyserPoint()
    {
        homingGeyserPoint = new Vector2(PlayerPosition.X, Centre.Y);
        CreateWarningUI_Vertical(homingGeyserPoint, new Vector2(GeyserWarningWidth, 1));
    }

    public void PowerGeyserCreateHomingBullet() => CreateGeyserBullet(homingGeyserPoint);

    public void CreateGeyserBullet(Vector2 pos)
    {
        GameCamera.Shake(0.2f, 0.3f);
        Fire(geyserBulletPrefab, pos, 0, geyserDamage);
        if (geyserFxPrefabs.Length > 0)
            Tells.Show(Dice.Pick(geyserFxPrefabs), pos);
    }

    /// <summary>Back down from the wall, on his feet at that side's point.</summary>
    public void PowerGeyserMoveGeyserPoint()
    {
        if (_controller2D != null)
        {
            _controller2D.EndFlyMode();
            _controller2D.inputVelocity = Vector2.Zero;
        }
        Position = geyserStandPoint + new Vector2(0, Lift);
        // Undoes the quarter turn of PowerGeyserClimbingTurn.
        SceneObject.LocalRotation = 0;
        SoundManager.PlayFX(landingClip);
    }

    /// <summary>
    /// Lowers the flag that the pattern waits on. The rock is told to hide and then forgotten, so
    /// the next CreateStoneFx spawns a new one instead of advancing the old.
    /// </summary>
    public void PowerGeyserEnd()
    {
        isPowerGeyser = false;
        if (currentStoneFx == null)
            return;
        currentStoneFxAnimator.OrNull()?.SetTrigger(StoneHideTrigger);
        currentStoneFx = null;
    }

    /// <summary>The rock that breaks through the floor ahead of him, or its next stage once it is there.</summary>
    public void CreateStoneFx()
    {
        if (currentStoneFx != null)
        {
            currentStoneFxAnimator.OrNull()?.SetTrigger(StoneNextTrigger);
            return;
        }
        if (stoneFxPrefab == null)
            return;
        currentStoneFx = Scene.Spawn(stoneFxPrefab, StoneSpot, parent: SceneObject.Parent);
        currentStoneFxAnimator = currentStoneFx.Get<Animator>();
    }

    public void CreateSingleGeyserStoneFx()
    {
        if (geyserFxPrefabs.Length > 0)
            currentStoneFx = Scene.Spawn(Dice.Pick(geyserFxPrefabs), StoneSpot);
    }

    /// <summary>
    /// At floor height, 3 units the way he faces: from X 10 with a direction of -1 this gives 7.
    /// </summary>
    private Vector2 StoneSpot => new(Position.X + StoneAhead * GetDirection(), Centre.Y);
}
