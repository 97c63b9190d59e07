/*
 * Runs the bishop's attacks as timed sequences beside per-frame code. OnPatternStart calls minions
 * and starts the sequence for the chosen number; the sequence waits, sets flags and triggers the
 * eyes, while OnPatternUpdate reads that state each frame to fire needles, slide the sweeping
 * laser or feed the charge streams. A sequence marks its end by clearing isActPattern, except the
 * tri attack, which hands its angles and counter to UpdateTriAttack and lets that clear it.
 * StopAllPattern can cut in at a wait, so a firing flag that a sequence raises must be lowered
 * there too.
 */
namespace Undermaw;

// His five attacks, each a timed sequence that drives both eyes, and what each does frame by frame while it runs.
// Angles are counter-clockwise from up.
public sealed partial class Boss_DemonicBishop
{
    private const int StartPatternNum = -1;
    private const int NeedlePattern = 0;
    private const int LaserPattern = 1;
    private const int ChargePattern = 2;
    private const int TriPattern = 3;
    private const int ClosingPattern = 4;

    private const string NeedleTrigger = "Pattern1_Niddle";
    private const string LaserTrigger = "Pattern2_Laser";
    private const string ChargeTrigger = "Pattern3_ChargeAttack";
    private const string TriTrigger = "Pattern4_TriAttack";
    private const string ClosingTrigger = "Pattern5_Closing";
    private const string ClosingAttackTrigger = "Pattern5_ClosingAttack";
    private const string LoopEndTrigger = "LoopEnd";
    private const string ReturnTrigger = "Return";
    private const string ActivateTrigger = "Activate";
    /// <summary>
    /// The triggers Begin sends to both eyes. ResetAnimator clears this list before each attack, so
    /// a new attack's trigger belongs here, or a request left unused could fire later.
    /// </summary>
    private static readonly string[] PatternTriggers =
    [
        NeedleTrigger,
        LaserTrigger,
        ChargeTrigger,
        TriTrigger,
        ClosingTrigger,
    ];

    private const float StartPause = 2;
    private const float NeedleWindup = 1.3f;
    private const float NeedleVolley = 3;
    private const float NeedleTilt = 5;
    private const float NeedleTiltMost = 50;
    private const float NeedleMuzzle = 1.15f;
    private const float NeedleSpread = 0.35f;
    private const float PatternRest = 1;
    private const float LaserWindup = 0.1f;
    private const float PullTime = 1.5f;
    private const float LaserLoop = 1;
    private const float SweepHold = 0.5f;
    private const float SweepWatch = 0.1f;
    private static readonly Vector2 SweepScale = new(2, 2);
    private const float CircleFollows = 1;
    private const float CircleBites = 0.5f;
    private const int Circles = 3;
    private const float ChargeTail = 1.5f;
    private const float ChargeSpread = 7;
    private static readonly Vector2 CircleLift = new(0, 1);
    private const float TriWindup = 0.5f;
    private const float TriGap = 0.5f;
    private const int TriSides = 4;
    private const float QuarterTurn = 90;
    private const float ClosingWindup = 0.9f;
    private const float ClosingTurn = 30;
    private const float ClosingDown = 180;
    private const float ClosingStep = 60;
    private const float ClosingThird = 120;
    private const int ClosingVolleys = 2;

    // Needles.
    public Bullet? niddleBulletPrefab;
    public SceneObject? niddleBulletFireFXPrefab;
    public float niddleBulletDamage = 5;
    /// <summary>
    /// Created builds niddleBulletDelayTimer from this value, so this field sets the firing rate
    /// and the timer's own 0.1 is replaced. At 0.1 a three-second volley gives about thirty
    /// needles, half to each side.
    /// </summary>
    public float niddleBulletDelayTime = 0.1f;
    public Timer niddleBulletDelayTimer = new(0.1f);

    [Transient]
    public bool niddleFire;

    [Transient]
    public int niddleFireDir = 1;

    // Lasers.
    public Bullet_BishopLaser? laserPrefab;
    public float laserDamage = 20;
    public float movingLaserLoopTime = 3;
    public float movingLaserFromSpeed;
    public float movingLaserToSpeed = 10;
    /// <summary>
    /// Seconds of speeding up. It must stay above zero, because SweepLaser divides by it.
    /// </summary>
    public float movingLaserMoveSpeedTime = 1;
    public AudioClip? laser5FireClip;
    public AudioClip? movingLaserClip;
    public SceneObject? pullObjectPrefab;
    public float centerDelay = 0.15f;
    public float bigDelay = 1;

    [Transient]
    public float movingLaserMoveSpeedTimer;

    [Transient]
    public float movingLaserMoveSpeed = 5;

    [Transient]
    public int movingLaserMoveDir;

    [Transient]
    public Bullet_BishopLaser? movingLaser;

    // The charge attack.
    public Bullet? chargeAttacKBulletPrefab;
    public float chargeAttackBulletDamage = 5;
    public float chargeAttackBulletDelayTime = 0.2f;
    public float chargeAttackBulletAngleSpeed = 30;
    public Timer chargeAttactBulletDelayTimer = new(0.2f);
    public SceneObject? magicCircleFXPrefab;

    [Transient]
    public Vector2[] chargeAttackPoint = new Vector2[Circles];

    /// <summary>
    /// Current heading of each stream in degrees. Only the first chargeAttackPointCount slots are
    /// live; the rest may hold leftovers from an earlier attack.
    /// </summary>
    [Transient]
    public float[] chargeAttackAngle = new float[Circles];

    [Transient]
    public int chargeAttackPointCount;

    [Transient]
    public bool chargeAttackFire;

    /// <summary>
    /// The circle that follows the player at present. Once the next one is summoned or this is set
    /// to null, FireCharges no longer moves the old circle.
    /// </summary>
    [Transient]
    public SceneObject? curMagicCircleFX;

    [Transient]
    public Animator? curMagicCircleFX_Animator;

    // The closing volleys.
    public Bullet? closingBulletPrefab;
    public float closingBulletDamage = 5;
    public float closingBulletDelayTime = 0.5f;
    public Vector2 closingBulletSummonOffSet = new(-0.03125f, -0.03125f);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        SummonMinion(patternNum);
        IEnumerable<Wait>? steps = patternNum switch
        {
            StartPatternNum => StartPattern(),
            NeedlePattern => Pattern1(),
            LaserPattern => Pattern2(),
            ChargePattern => Pattern3(),
            TriPattern => Pattern4(),
            ClosingPattern => Pattern5(),
            _ => null,
        };
        if (steps != null)
            currentPatternCoroutine = Run(steps);
    }

    protected override void OnPatternUpdate(int patternNum)
    {
        switch (patternNum)
        {
            case NeedlePattern when niddleFire:
                FireNeedles();
                break;
            case LaserPattern:
                SweepLaser();
                break;
            case ChargePattern:
                FireCharges();
                break;
        }
    }

    /// <summary>Ends the running attack at once and takes back what it holds: its fire, its sweep, its circles.</summary>
    public override void StopAllPattern()
    {
        base.StopAllPattern();
        switch (CurrentPatternNum)
        {
            case NeedlePattern:
                niddleFire = false;
                break;
            case LaserPattern:
                // The laser is a scene object with its own loop time, so stopping the sequence
                // alone would leave it burning.
                movingLaser.OrNull()?.ForcedEnd();
                break;
            case ChargePattern:
                curMagicCircleFX_Animator.OrNull()?.SetTrigger(ActivateTrigger);
                curMagicCircleFX = null;
                curMagicCircleFX_Animator = null;
                chargeAttackFire = false;
                // The count must go back to zero: a stop after two circles would otherwise leave
                // RecordCircle one free slot in the next charge attack.
                chargeAttackPointCount = 0;
                break;
            case TriPattern:
                triAttackSummon = false;
                break;
        }
        // Attack triggers are cleared before Return is sent, so an attack still pending in the
        // animator can't start after the eyes have been sent back.
        ResetAnimator();
        isActPattern = false;
        Eyes(ReturnTrigger);
    }

    public void ResetAnimator()
    {
        foreach (var trigger in PatternTriggers)
        {
            eyeFrontAnimator.OrNull()?.ResetTrigger(trigger);
            eyeBackAnimator.OrNull()?.ResetTrigger(trigger);
        }
        eyeFrontAnimator.OrNull()?.ResetTrigger(ClosingAttackTrigger);
        eyeFrontAnimator.OrNull()?.ResetTrigger(LoopEndTrigger);
    }

    private IEnumerable<Wait> StartPattern()
    {
        startPaterrn = false;
        yield return Wait.Seconds(StartPause);
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern1()
    {
        Begin(NeedleTrigger, "Pattern1");
        yield return Wait.Seconds(NeedleWindup);
        niddleFire = true;
        yield return Wait.Seconds(NeedleVolley);
        niddleFire = false;
        eyeFrontAnimator.OrNull()?.SetTrigger(LoopEndTrigger);
        yield return Wait.Seconds(PatternRest);
        Eyes(ReturnTrigger);
        isActPattern = false;
    }

    /// <summary>
    /// Five fixed lasers, then one that sweeps. The first fires 1.6 seconds in, after the windup
    /// and the pull; the pairs follow 0.15 seconds apart, and the sweeping one appears a second
    /// after the last pair.
    /// </summary>
    private IEnumerable<Wait> Pattern2()
    {
        movingLaserMoveSpeedTimer = 0;
        Begin(LaserTrigger, "Pattern2");
        yield return Wait.Seconds(LaserWindup);
        SummonPullObject();
        yield return Wait.Seconds(PullTime);

        SoundManager.PlayFX(laser5FireClip);
        SummonLaser(PointOf(_enviroment.OrNull()?.laser_Center), LaserLoop);
        yield return Wait.Seconds(centerDelay);
        SummonLaser(PointOf(_enviroment.OrNull()?.laser_Left, 0), LaserLoop);
        SummonLaser(PointOf(_enviroment.OrNull()?.laser_Right, 0), LaserLoop);
        yield return Wait.Seconds(centerDelay);
        SummonLaser(PointOf(_enviroment.OrNull()?.laser_Left, 1), LaserLoop);
        SummonLaser(PointOf(_enviroment.OrNull()?.laser_Right, 1), LaserLoop);
        yield return Wait.Seconds(bigDelay);

        // The sweep sets off towards the side the target stands on now, and keeps its way.
        var towardsRight = player != null && player.Position.X < Position.X;
        // The side is read once, into a local. With the player at x 3 and him at 5, marker 0 is
        // the start and the direction becomes 1; without a player it is marker 1 and -1.
        var start = PointOf(_enviroment.OrNull()?.laser_Move, towardsRight ? 0 : 1);
        SoundManager.PlayFX(movingLaserClip);
        movingLaser = SummonLaser(start, movingLaserLoopTime);
        if (movingLaser != null)
            movingLaser.SceneObject.LocalScale = SweepScale;
        // Zero holds the new laser in place for half a second, wiping the direction left by the
        // last sweep.
        movingLaserMoveDir = 0;
        yield return Wait.Seconds(SweepHold);

        movingLaserMoveDir = towardsRight ? 1 : -1;
        while (movingLaser != null)
        {
            yield return Wait.Frame;
            yield return Wait.Seconds(SweepWatch);
        }
        Eyes(ReturnTrigger);
        yield return Wait.Seconds(PatternRest);
        isActPattern = false;
    }

    /// <summary>
    /// Three circles, 1.5 seconds each: one second to the trigger, half a second more to the
    /// record. Each record adds a stream, so streams join at 1.5, 3 and 4.5 seconds and all stop at
    /// 6.
    /// </summary>
    private IEnumerable<Wait> Pattern3()
    {
        Begin(ChargeTrigger, "Pattern3");
        SummonMagicCircle();
        for (var circle = 0; circle < Circles; circle++)
        {
            if (circle > 0)
                SummonMagicCircle();
            yield return Wait.Seconds(CircleFollows);
            curMagicCircleFX_Animator.OrNull()?.SetTrigger(ActivateTrigger);
            yield return Wait.Seconds(CircleBites);
            RecordCircle();
        }
        curMagicCircleFX = null;
        yield return Wait.Seconds(ChargeTail);
        chargeAttackFire = false;
        chargeAttackPointCount = 0;
        eyeFrontAnimator.OrNull()?.SetTrigger(LoopEndTrigger);
        yield return Wait.Seconds(PatternRest);
        Eyes(ReturnTrigger);
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern4()
    {
        Begin(TriTrigger, "Pattern4");
        yield return Wait.Seconds(TriWindup);
        // Each square's angle is drawn and shown now and stored by index; UpdateTriAttack uses
        // them later in the same order, so the effects foretell the squares.
        for (var square = 0; square < triAttackSummonAngles.Length; square++)
        {
            var angle = Rng.Range(0, TriSides) * QuarterTurn;
            SummonTriAttackFX(angle);
            triAttackSummonAngles[square] = angle;
            if (square < triAttackSummonAngles.Length - 1)
                yield return Wait.Seconds(TriGap);
        }
        triAttackSummonCounter = triAttackSummonCount;
        // The timer counts up, so setting it to its full time makes the first square due on the
        // next update instead of three seconds later.
        triAttackSummonDelay.SetTimer(triAttackSummonDelay.time);
        triAttackSummon = true;
        yield return Wait.Seconds(TriGap);
        // The pattern goes on until the last square has closed; the driver ends it.
        Eyes(ReturnTrigger);
    }

    private IEnumerable<Wait> Pattern5()
    {
        Begin(ClosingTrigger, "Pattern5");
        yield return Wait.Seconds(ClosingWindup);
        var turn = Rng.Range(-ClosingTurn, ClosingTurn);
        for (var volley = 0; volley < ClosingVolleys; volley++)
        {
            eyeFrontAnimator.OrNull()?.SetTrigger(ClosingAttackTrigger);
            var from = Position + closingBulletSummonOffSet;
            // With a turn of 10 the first volley leaves at 190, 310 and 430 degrees, the last
            // being 70 after a full circle; the second at 250, 370 and 490. Together they point
            // six ways, 60 degrees apart.
            var first = turn + ClosingDown + volley * ClosingStep;
            SummonClosingBullet(from, first);
            SummonClosingBullet(from, first + ClosingThird);
            SummonClosingBullet(from, first + 2 * ClosingThird);
            yield return Wait.Seconds(closingBulletDelayTime);
        }
        eyeFrontAnimator.OrNull()?.SetTrigger(LoopEndTrigger);
        yield return Wait.Seconds(PatternRest);
        Eyes(ReturnTrigger);
        isActPattern = false;
    }

    /// <summary>
    /// Fires one needle at a time and switches sides. Positive angles lean left, matching the left
    /// markers used when the direction is 1.
    /// </summary>
    private void FireNeedles()
    {
        if (!niddleBulletDelayTimer.Update(Clock.Delta))
            return;
        var angle = Rng.Range(NeedleTilt, NeedleTiltMost) * niddleFireDir;
        var aims = niddleFireDir == 1 ? _enviroment.OrNull()?.niddle_Left : _enviroment.OrNull()?.niddle_Right;
        var aim = aims is { Length: > 0 } ? PointOf(aims, Rng.Range(0, aims.Length)) : Position;
        var from = Position + new Vector2(0, NeedleMuzzle) + Rng.InsideUnitCircle * NeedleSpread;
        SummonNiddleBullet(from, aim, angle);
        niddleFireDir = -niddleFireDir;
    }

    /// <summary>
    /// Moves only the sweeping laser, and only while its loop flag is up. Speed rises in a straight
    /// line: from 0 to 10 over one second, it is 5 after half a second.
    /// </summary>
    private void SweepLaser()
    {
        if (movingLaser == null || !movingLaser.loop)
            return;
        var delta = Clock.Delta;
        movingLaserMoveSpeedTimer = MathF.Min(movingLaserMoveSpeedTimer + delta, movingLaserMoveSpeedTime);
        var ratio = Maths.Clamp01(movingLaserMoveSpeedTimer / movingLaserMoveSpeedTime);
        movingLaserMoveSpeed = movingLaserFromSpeed + (movingLaserToSpeed - movingLaserFromSpeed) * ratio;
        movingLaser.Position += new Vector2(movingLaserMoveSpeed * delta * movingLaserMoveDir, 0);
    }

    /// <summary>
    /// Turns and fires the charge streams, and carries the current circle. The two halves are
    /// separate because circles follow the player before any stream exists.
    /// </summary>
    private void FireCharges()
    {
        var delta = Clock.Delta;
        if (chargeAttackFire && chargeAttactBulletDelayTimer.Update(delta))
        {
            var towards = player != null ? Utility2D.GetAngle(player.Position, Position) : 0;
            for (var k = 0; k < chargeAttackPointCount; k++)
            {
                // The turn is one frame's worth though a shot comes only every fifth of a second: the streams drift.
                chargeAttackAngle[k] = Maths.MoveTowardsAngle(
                    chargeAttackAngle[k],
                    towards,
                    chargeAttackBulletAngleSpeed * delta
                );
                // The scatter is added to the shot alone; storing it would make the stream itself
                // wander.
                SummonChargeAttackBullet(Position, chargeAttackAngle[k] + Rng.Range(-ChargeSpread, ChargeSpread));
            }
        }
        if (curMagicCircleFX != null && player != null)
            curMagicCircleFX.Position = player.Position + CircleLift;
    }

    /// <summary>
    /// Turns the finished circle into a stream that sets out towards the circle's spot. The slot is
    /// written before the count grows, and a full set is refused, so the arrays are not overrun.
    /// </summary>
    private void RecordCircle()
    {
        if (chargeAttackPointCount >= Circles)
            return;
        var at = curMagicCircleFX.OrNull()?.Position ?? Position;
        chargeAttackPoint[chargeAttackPointCount] = at;
        chargeAttackAngle[chargeAttackPointCount] = Utility2D.GetAngle(at, Position);
        chargeAttackFire = true;
        chargeAttackPointCount++;
    }

    private void Begin(string trigger, string name)
    {
        Log.Info(name);
        ResetAnimator();
        Eyes(trigger);
    }

    private void Eyes(string trigger)
    {
        eyeFrontAnimator.OrNull()?.SetTrigger(trigger);
        eyeBackAnimator.OrNull()?.SetTrigger(trigger);
    }

    /// <summary>
    /// Falls back to his own position when there is no arena or no position for the marker, so
    /// callers needn't check.
    /// </summary>
    private Vector2 PointOf(SceneObject? marker) => _enviroment.OrNull()?.PositionOf(marker) ?? Position;

    /// <summary>
    /// A list that is missing or too short falls back the same way. The index must not be negative;
    /// only the upper end is checked.
    /// </summary>
    private Vector2 PointOf(SceneObject?[]? markers, int index) =>
        markers != null && index < markers.Length ? PointOf(markers[index]) : Position;
}
