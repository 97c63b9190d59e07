/*
 * Sequences his two ground patterns as coroutines that set a trigger, wait for a flag to fall and
 * go on. Pattern_ChargeAttack moves to a charge point, plays an opening, calls a follow-up from
 * the volleys and then charges; Pattern_Basic closes in and plays one of three combinations, two
 * of them built on DashChain. Both leave early at set points when isHidePattern is up, so that the
 * hide can take over. A dash is shared work: SetDashSpeed raises isDashMove, and either DashChain
 * or UpdateDash lowers it.
 */
namespace Undermaw;

// The charge across the hall, and the jumps into dashes and strikes.
public sealed partial class Boss_Diduz
{
    private const string AirBallTrigger = "AirBall";
    private const string DoubleAttackTrigger = "DoubleAttack";
    private const string SingleGeyserTrigger = "SingleGeyser";
    private const string DoubleGeyserTrigger = "DoubleGeyser";
    private const string DashTrigger = "Dash";
    private const string SingleAttackTrigger = "SingleAttack";
    private const float CentreJumpSpeed = 6;
    private const float CentreJumpBase = 10;
    private const float BackJumpMargin = 4;
    private const float ArrowCallWait = 1;
    private const float AfterCallWait = 0.5f;
    private const float ChargeStartWait = 0.1f;
    private const float FarFromHero = 13;
    private const float ApproachSpeed = 5;
    private const float ApproachBase = 3;
    private const float SmashJumpSpeed = 5;
    private const float DashStopsWithin = 2;
    private const float TrailStep = 1.5f;
    private const float TrailInterval = 0.03f;
    private const float TrailArrived = 0.1f;

    private enum Opening
    {
        AirBalls,
        DoubleStrike,
        Geyser,
    }

    private enum Combination
    {
        LongDash,
        StrikeAndGeyser,
        ShortDash,
    }

    private string GroundGeyserTrigger => isRageMode ? DoubleGeyserTrigger : SingleGeyserTrigger;

    public IEnumerable<Wait> Pattern_ChargeAttack()
    {
        // Negative while he stands right of the centre. In rage he charges from the side he is on;
        // otherwise he starts from the left, jumping towards the middle first if he is on the
        // right.
        var d = Centre.X - Position.X;
        bool fromTheLeft;
        if (isRageMode)
            fromTheLeft = d > 0;
        else
        {
            if (d < 0)
            {
                ChangeDirection(d);
                ApproachJump(JumpSpeed(d, CentreJumpSpeed, CentreJumpBase), 1);
                yield return Wait.For(WaitForJump());
            }
            fromTheLeft = true;
        }

        chargeAttackPoint = Hall.OrNull()?.Charge(fromTheLeft) ?? Position;
        if (isHidePattern)
            yield break;

        // He faces the middle as seen from the charge point and then jumps with -1, so he hops
        // backwards to it without turning away. The speed grows with the distance: 6 units away
        // gives 10.
        ChangeDirection(Centre.X - chargeAttackPoint.X);
        ApproachJump(MathF.Abs(chargeAttackPoint.X - Position.X) + BackJumpMargin, -1);
        yield return Wait.For(WaitForJump());
        if (isHidePattern)
            yield break;

        var opening = (Opening)Rng.Range(0, 3);
        _animator
            .OrNull()
            ?.SetTrigger(
                opening switch
                {
                    Opening.AirBalls => AirBallTrigger,
                    Opening.DoubleStrike => DoubleAttackTrigger,
                    _ => GroundGeyserTrigger,
                }
            );
        yield return Wait.For(WhileFlag(() => isAttacking));
        // The last look at the hide: from here on the follow-up and the charge are played through.
        if (isHidePattern)
            yield break;

        // Each opening has its own follow-up: air balls lead to an arrow rain, the double strike
        // to air balls, and the geyser to bomber men.
        switch (opening)
        {
            case Opening.AirBalls:
                _animator.OrNull()?.SetTrigger(ArrowCallTrigger);
                // Chosen before the coroutine starts, because both the warning area and
                // ArrowCallCoroutine go by this value.
                arrowRainType = Rng.Range(0, ArrowRainTypes);
                var (centre, size) = ArrowRainArea(arrowRainType);
                CreateWarningUI_Area(centre, size);
                yield return Wait.Seconds(ArrowCallWait);
                // Started and not waited for: the rain lasts about five seconds, so it still falls
                // while he charges.
                Run(ArrowCallCoroutine());
                yield return Wait.Seconds(AfterCallWait);
                break;
            case Opening.DoubleStrike:
                _animator.OrNull()?.SetTrigger(AirBallTrigger);
                yield return Wait.For(WhileFlag(() => isAttacking));
                yield return Wait.Seconds(AfterCallWait);
                break;
            default:
                _animator.OrNull()?.SetTrigger(ArrowCallTrigger);
                yield return Wait.Seconds(ArrowCallWait);
                // Also left running. The bomber men drop about a second after this, while the
                // charge is begun after half a second.
                Run(BomberManCoroutine());
                yield return Wait.Seconds(AfterCallWait);
                break;
        }

        _animator.OrNull()?.SetBool(ChargingFlag, true);
        Run(ChargingWarningCoroutine());
        // Gives the charge time to begin; without it the next wait could find him not charging yet
        // and end the pattern at once.
        yield return Wait.Seconds(ChargeStartWait);
        yield return Wait.Until(() => !IsCharging);
        Log.Info("The charge ends");
    }

    public IEnumerable<Wait> Pattern_Basic()
    {
        var d = PlayerPosition.X - Position.X;
        // From 13 units or more he makes an extra jump first, so that the combination starts
        // within reach.
        if (MathF.Abs(d) >= FarFromHero)
        {
            ChangeDirection(d);
            ApproachJump(Approach(d), 1);
            yield return Wait.For(WaitForJump());
        }
        if (isHidePattern)
            yield break;

        var combination = (Combination)Rng.Range(0, 3);
        // Measured again, since both he and the hero may have moved during the first jump.
        d = PlayerPosition.X - Position.X;
        ChangeDirection(d);
        // The short dash comes in with a smash jump under its own gravity and velocity; the other
        // two use the ordinary approach jump.
        if (combination == Combination.ShortDash)
        {
            SetMotor(
                JumpSpeed(d, SmashJumpSpeed, ApproachBase),
                CharacterController2D.GravityType.NORMAL_ACCELERATION,
                SmashJumpVelocity
            );
            SmashMove(1);
        }
        else
            ApproachJump(Approach(d), 1);
        yield return Wait.For(WaitForJump());
        if (isHidePattern)
            yield break;

        switch (combination)
        {
            case Combination.LongDash:
                yield return Wait.For(DashChain(isRageMode ? 4 : 3));
                break;
            case Combination.StrikeAndGeyser:
                FacePlayer();
                _animator.OrNull()?.SetTrigger(SingleAttackTrigger);
                yield return Wait.For(WhileFlag(() => isAttacking));
                _animator.OrNull()?.SetTrigger(GroundGeyserTrigger);
                break;
            default:
                yield return Wait.For(DashChain(isRageMode ? 3 : 2));
                break;
        }
        // Waits out the move that the switch left running, be it the last strike of a dash chain
        // or the geyser.
        yield return Wait.For(WhileFlag(() => isAttacking));
        Log.Info("The plain attack ends");
    }

    /// <summary>Dash at the hero and strike, the given number of times; the last strike is left running.</summary>
    private IEnumerable<Wait> DashChain(int repeats)
    {
        // The count is tested after the strike, so at least one dash is made. With 3 repeats he
        // dashes and strikes three times, and waits for the first two strikes here; the caller
        // waits for the third.
        for (var dash = 1; ; dash++)
        {
            FacePlayer();
            _animator.OrNull()?.SetTrigger(DashTrigger);
            // Leaves time for SetDashSpeed to raise isDashMove. If the flag were still down, the
            // loop below would be skipped and he would strike on the spot.
            yield return Wait.Seconds(AnimationGrace);
            // Ends within 2 units of the hero, or when UpdateDash lowers the flag because the dash
            // has run out of time.
            while (isDashMove)
            {
                if (MathF.Abs(PlayerPosition.X - Position.X) <= DashStopsWithin)
                    isDashMove = false;
                else
                    yield return Wait.Frame;
            }
            // A dash that stopped early leaves time on the clock, so it is cleared to give the
            // next one its full length.
            dashTimer.timer = 0;
            _animator.OrNull()?.SetTrigger(SingleAttackTrigger);
            if (dash >= repeats)
                yield break;
            yield return Wait.For(WhileFlag(() => isAttacking));
        }
    }

    /// <summary>
    /// Sets the speed for his mode and raises the flag that DashChain follows; without this call a
    /// dash does not move him.
    /// </summary>
    public void SetDashSpeed()
    {
        moveDir = 1;
        _controller2D.OrNull()?.moveSpeed = isRageMode ? dashSpeed_Rage : dashSpeed;
        isDashMove = true;
    }

    /// <summary>A trail of dust along the floor, the way the charge will run.</summary>
    public IEnumerable<Wait> ChargingWarningCoroutine()
    {
        var d = Centre.X - Position.X;
        var (direction, end) =
            d > 0
                ? (-1, new Vector2(Right, Hall.OrNull()?.Charge(left: true).Y ?? Position.Y))
                : (1, new Vector2(Left, Hall.OrNull()?.Charge(left: false).Y ?? Position.Y));
        // Taken once, so the trail keeps its own course even after he sets off.
        var point = Position;
        // Runs ahead at 1.5 units every 0.03 seconds. Over a gap of 4 the puffs stand at 0, 1.5
        // and 3; the next step lands on the end and stops the loop. Without the pool no dust
        // shows, but the time still passes.
        while (Vector2.Distance(point, end) > TrailArrived)
        {
            if (FxPool.Exists)
                FxPool.Instance.CreateRunFx(point).LocalScale = new Vector2(direction, 1);
            point = Toward(point, end, TrailStep);
            yield return Wait.Seconds(TrailInterval);
        }
    }

    /// <summary>
    /// Returns the goal itself once it is within a step, which prevents overshooting and, for a
    /// positive step, a division by zero when both points are equal.
    /// </summary>
    private static Vector2 Toward(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step ? to : from + gap / length * step;
    }

    private static float Approach(float d) => JumpSpeed(d, ApproachSpeed, ApproachBase);

    /// <summary>
    /// The second timer limits how long a dash may last, so a hero who keeps his distance cannot
    /// draw it out.
    /// </summary>
    private void UpdateDash()
    {
        if (dashFxTimer.Update(Clock.Delta))
            LeaveAfterImage(MoveTrace, Position);
        if (dashTimer.Update(Clock.Delta))
            isDashMove = false;
    }
}
