/*
 * Runs the fight of Boss_Diduz_Origin as step iterators, one per pattern, which OnPatternStart
 * picks and hands to RunPattern. A pattern turns him to the hero, sets his motor or triggers a
 * clip, then waits on isJumping or isAttacking, which the clips' events raise and clear. The arrow
 * volley and the spearmen are started with Run and go on beside whatever pattern comes next. Two
 * pieces of state reach back into the choice of patterns: summonedEnemy, whose count limits the
 * summons, and arrowRain, which puts the back jump in the arrows' place.
 */
namespace Undermaw;

// The six patterns, the aimed rain and the falling spearmen.
public sealed partial class Boss_Diduz_Origin
{
    public const string WarningPath = "UI/VerticalWarningLine";
    private const string SummonTrigger = "SummonAlly";
    private const string LeapStrikeTrigger = "Pattern1-2Attack";
    private const string StandingStrikeTrigger = "Pattern1-1Attack";
    private const int Kinds = 2;
    private const int HardKinds = 3;
    /// <summary>
    /// A height in the world, not above him, so the squad appears at the same level wherever he
    /// stands.
    /// </summary>
    private const float SummonHeight = 4.5f;
    private const int SummonSpread = 2;
    private const float SummonWait = 2.2f;
    private const float StrikeJumpVelocity = 35;
    private const float StrikeJumpSpeed = 10;
    private const float StrikeJumpBase = 3;
    private const float StrikeGrace = 0.1f;
    private const float ArrowCallWait = 0.7f;
    private const int Arrows = 3;
    private const int HardArrows = 6;
    private const float ArrowGap = 0.5f;
    private const float HardArrowGap = 0.4f;
    private const float ArrowWarning = 0.3f;
    private const float BackJumpVelocity = 38;
    private const float BackJumpSpeed = 8;
    private const float SpearmanWait = 1;
    private const float SpearmanWarning = 0.5f;
    private const int Spearmen = 3;
    private const int HardSpearmen = 5;
    private const float SpearmanMargin = 1.3f;
    private const float StraightDown = 180;
    private const float SpearmanLife = 3;

    private IEnumerable<Wait> Pattern0()
    {
        FacePlayer();
        _animator.OrNull()?.SetTrigger(SummonTrigger);
        var kinds = IsHardBoss ? HardKinds : Kinds;
        // The first kind is drawn and the rest follow in turn, so one call brings different kinds.
        // On hard a draw of 2 gives warrior, shielder, archer; otherwise only 0 and 1 occur and no
        // warrior comes.
        var kind = Rng.Range(0, kinds);
        // Bounded by the calls as well as by those who answer, so that a squad without its templates cannot hold him.
        var answered = 0;
        // The cap on the living squad holds within the loop too: with two alive, a hard call adds
        // one and stops.
        for (var call = 0; answered < kinds && call < kinds * 2 && summonedEnemy.Count < MostSummoned; call++)
        {
            var x = Position.X + Rng.Range(-SummonSpread, SummonSpread);
            var template = kind switch
            {
                0 => pattern0SummonedShilderPrefab,
                1 => pattern0SummonedArcherPrefab,
                _ => pattern0SummonedWarriorPrefab,
            };
            if (template != null && SummonLizardMan(new Vector2(x, SummonHeight), template).OrNull() is { } lizardMan)
            {
                // SummonLizardMan has already hooked the creature's death to remove this same
                // object, so the count falls again as they die.
                summonedEnemy.Add(lizardMan.SceneObject);
                answered++;
            }
            kind = (kind + 1) % kinds;
        }
        yield return Wait.Seconds(SummonWait);
        Log.Info("Pattern 0 ends");
    }

    private IEnumerable<Wait> Pattern1()
    {
        FacePlayer();
        var d = PlayerPosition.X - Position.X;
        // The speed comes from the hero's distance at take-off, and he does not steer after him in
        // the air.
        Leap(StrikeSpeed(d), StrikeJumpVelocity, 1);
        yield return Wait.For(WhileFlag(() => isJumping));
        // The hero may have passed under him during the leap, and the blow falls ahead of him, so
        // he turns again before striking.
        FacePlayer();
        _animator.OrNull()?.SetTrigger(LeapStrikeTrigger);
        yield return Wait.For(WhileFlag(() => isAttacking, StrikeGrace));
        Log.Info("Pattern 1 ends");
    }

    private IEnumerable<Wait> Pattern2()
    {
        FacePlayer();
        var v = PlayerPosition - Position;
        SetMotor(StrikeSpeed(v.X), CharacterController2D.GravityType.SQUARE_ACCELERATION, StrikeJumpVelocity);
        // The full distance counts, height included: a hero 3 across and 4 up is 5 away. Within
        // range the jump is skipped and the strike starts at once.
        if (v.Length() > meleeAttackRange)
        {
            Move(1);
            yield return Wait.For(WhileFlag(() => isJumping));
        }
        _animator.OrNull()?.SetTrigger(LeapStrikeTrigger);
        yield return Wait.For(WhileFlag(() => isAttacking, StrikeGrace));
        Log.Info("Pattern 2 ends");
    }

    private IEnumerable<Wait> Pattern3()
    {
        FacePlayer();
        _animator.OrNull()?.SetTrigger(ArrowCallTrigger);
        yield return Wait.Seconds(ArrowCallWait);
        // Not waited for, so the pattern ends here while the arrows are still to fall.
        Run(ArrowCallCoroutine());
        Log.Info("Pattern 3 ends");
    }

    private IEnumerable<Wait> Pattern4()
    {
        SetMotor(BackJumpSpeed, CharacterController2D.GravityType.SQUARE_ACCELERATION, BackJumpVelocity);
        FacePlayer();
        var charges = Rng.Range(0, 2) == 0;
        // Set before the jump in both cases, so a flag left from earlier cannot stand.
        // OnChargeEnded clears it when a wall or the timer ends the charge.
        _animator.OrNull()?.SetBool(ChargingFlag, charges);
        // Facing the hero and moving by -1 carries him backwards, away from the hero.
        Move(-1);
        yield return Wait.For(WhileFlag(() => isJumping));
        if (charges)
        {
            // Without this pause, a check made before the charge is under way would end the
            // pattern at once.
            yield return Wait.Seconds(StrikeGrace);
            yield return Wait.Until(() => !IsCharging);
        }
        else
        {
            _animator.OrNull()?.SetTrigger(StandingStrikeTrigger);
            yield return Wait.For(WhileFlag(() => isAttacking, StrikeGrace));
        }
        Log.Info("Pattern 4 ends");
    }

    private IEnumerable<Wait> Pattern5()
    {
        FacePlayer();
        var d = PlayerPosition.X - Position.X;
        SetMotor(StrikeSpeed(d), CharacterController2D.GravityType.NORMAL_ACCELERATION, SmashJumpVelocity);
        SmashMove(1);
        // The smash itself is played by the clip's events, DownwardSmashReady, DownwardSmashGo and
        // DownWardSmashCheckCollision; the pattern only waits for the jump to end.
        yield return Wait.For(WhileFlag(() => isJumping));
        Log.Info("Pattern 5 ends");
    }

    /// <summary>Arrows that fall where the hero stood a moment before, each after its warning.</summary>
    public IEnumerable<Wait> ArrowCallCoroutine()
    {
        // Held for the whole volley, about 3 × (0.5 + 0.3) = 2.4 seconds, or 6 × (0.4 + 0.3) = 4.2
        // on hard, so that a second volley is not chosen meanwhile.
        arrowRain = true;
        var hard = IsHardBoss;
        var (count, gap) = hard ? (HardArrows, HardArrowGap) : (Arrows, ArrowGap);
        for (var arrow = 0; arrow < count; arrow++)
        {
            yield return Wait.Seconds(gap);
            // Fixed before the warning and used again for the shot, so the arrow falls where the
            // warning stood and the hero has 0.3 seconds to step aside.
            var p = new Vector2(PlayerPosition.X, RainTop);
            CreateWarningUI(p);
            yield return Wait.Seconds(ArrowWarning);
            FireArrow(p, StraightDown);
        }
        arrowRain = false;
    }

    public IEnumerable<Wait> SpearManCoroutine()
    {
        yield return Wait.Seconds(SpearmanWait);
        var room = Room;
        var left = (room.OrNull()?.BoundBottomLeft.X ?? 0) + SpearmanMargin;
        // The right bound is an inset from the room's width, not a coordinate. With a width of 30
        // and insets of 1 and 2, the drops lie between 2.3 and 26.7.
        var right = (room.OrNull()?.Width ?? 0) - (room.OrNull()?.BoundTopRight.X ?? 0) - SpearmanMargin;
        // Kept in an array because the warnings are shown together first and the spearmen must
        // then fall on the same places.
        var drops = new Vector2[IsHardBoss ? HardSpearmen : Spearmen];
        for (var i = 0; i < drops.Length; i++)
        {
            drops[i] = new Vector2(Rng.Range(left, right), RainTop);
            CreateWarningUI(drops[i]);
        }
        yield return Wait.Seconds(SpearmanWarning);
        foreach (var drop in drops)
            SummonLizardSpearman(drop);
    }

    private static float StrikeSpeed(float d) => JumpSpeed(d, StrikeJumpSpeed, StrikeJumpBase);
}
