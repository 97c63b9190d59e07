/*
 * Holds what each role does with and without a target. OnIdle and OnCognition pick a routine by
 * classType, and the routines only move the body and set animator triggers; the blows, shots and
 * the shaman's blessing come from methods that the clips call. Those clips also set and clear
 * isAttacking, which holds the fighting routines back. Idling and fighting share actionTimer, so
 * time gathered in one carries over into the other.
 */
namespace Undermaw;

public sealed partial class EnemyAI_LizardMan
{
    protected override void OnIdle()
    {
        base.OnIdle();
        switch (classType)
        {
            case Type.SHAMAN or Type.CENTURION:
                // A coin toss that may pick the side it already faces, so not every interval shows
                // a turn.
                if (Cadence.IsDue(ref actionTimer, actionInterval))
                    ChangeDirection(Rng.Range(-1f, 1f) >= 0 ? 1 : -1);
                break;
            case Type.SCOUT:
                Motor.inputWalk = true;
                if (IsBlockedAhead())
                    TurnAround();
                WalkAhead();
                break;
            default:
                Roam();
                break;
        }
    }

    protected override void OnCognition()
    {
        switch (classType)
        {
            case Type.SHIELDER:
                SideStepAndCharge();
                break;
            case Type.ARCHER or Type.SHAMAN:
                StandAndCast();
                break;
            default:
                FightHandToHand();
                break;
        }
    }

    /// <summary>
    /// Blocked means no ground found by the foot cast, as at a ledge, or something found in front.
    /// </summary>
    private bool IsBlockedAhead() => Feet.footCast() is null || Feet.frontCast() is not null;

    private void Roam()
    {
        Motor.inputWalk = true;
        if (isRoaming)
        {
            if (IsBlockedAhead())
                TurnAround();
            WalkAhead();
            if (Cadence.IsDue(ref roamingTimer, roamingTime))
            {
                Stop();
                isRoaming = false;
            }
            return;
        }
        // This timer stands still during a walk, so each pause lasts a full interval from the
        // walk's end.
        if (!Cadence.IsDue(ref actionTimer, actionInterval))
            return;

        // A short draw means no walk this time: 0.15 leaves it standing for another interval,
        // while 0.5 sends it off for half a second.
        roamingTime = Rng.Range(0, GreatestRoam);
        if (roamingTime <= LeastRoam)
            return;

        ChangeDirection(Dice.Side());
        WalkAhead();
        isRoaming = true;
    }

    /// <summary>Steps aside with the shield kept towards the hero, and now and then throws its weight behind it.</summary>
    private void SideStepAndCharge()
    {
        if (isAttacking || isChargedAttacking)
            return;

        // Rage shortens the waits: with a bonus of 0.33 the timers gain 1.33 a second, and an
        // interval of 2 passes in about 1.5 seconds.
        actionTimer += Clock.Delta * RageFactor;
        attackTimer += Clock.Delta * RageFactor;
        if (actionTimer >= actionInterval)
        {
            spearMoveDir = Dice.Side();
            // The goal is measured from where it stands now, so successive steps can carry it away
            // from where it began.
            spearTargetPosition = Position + new Vector2(SideStep * spearMoveDir, 0);
            FaceTarget();
            actionTimer = 0;
            return;
        }

        Motor.inputWalk = true;
        if (MathF.Abs(spearTargetPosition.X - Position.X) > SideStepSlack)
            MoveTo(spearTargetPosition, look: false);
        else
            Stop();
        // Out of range the timer stays full, so the charge starts as soon as the hero comes near.
        // BRACE only begins it: LowerShield later sets the flag that OnUpdate turns into speed.
        if (attackTimer >= attackTime && TargetDistance < attackRange)
        {
            attackTimer = 0;
            if (hasChargeAttackParameter)
                Animator.SetTrigger(BRACE);
        }
    }

    /// <summary>The archer and the shaman stand their ground: one shoots, the other blesses.</summary>
    private void StandAndCast()
    {
        if (isAttacking)
            return;

        FaceTarget();
        actionTimer += Clock.Delta * RageFactor;
        // A shaman's blessing hurts nobody; an archer's darts wait until the players can see where they come from.
        if (actionTimer < actionInterval || (classType == Type.ARCHER && !IsInView))
            return;

        attackTimer = 0;
        actionTimer = 0;
        if (classType == Type.SHAMAN)
        {
            // Set at once, without waiting for the clip to call BeginAttackAnimation.
            // EndAttackAnimation or a stun must clear it, or the shaman casts no more.
            isAttacking = true;
            Animator.SetTrigger(SKILL);
        }
        else
            Animator.SetTrigger(ATTACK);
    }

    private void FightHandToHand()
    {
        // Counted before the isAttacking check, so the wait for the next blow already runs during
        // the current one.
        actionTimer += Clock.Delta * RageFactor;
        if (isAttacking)
            return;

        if (classType == Type.CENTURION)
            RallyTheSquad();

        Motor.inputWalk = false;
        MoveTo(new Vector2(Target.Position.X, Position.Y));
        Footwork.Pursue(Motor, Feet, Target.Position, Footwork.ClimbAngle);
        if (TargetDistance >= attackRange)
            return;

        Stop();
        if (actionTimer >= actionInterval)
        {
            actionTimer = 0;
            Animator.SetTrigger(ATTACK);
        }
    }

    /// <summary>Blesses the fighters around it. A blessing with a cooldown reaches only the first of them.</summary>
    private void RallyTheSquad()
    {
        // Created fills this timer, so the first blessing comes on the first turn of fighting. It
        // gains nothing while an attack is under way.
        skillTimer += Clock.Delta * RageFactor;
        if (skillTimer < skillTime)
            return;

        skillTimer = 0;
        Animator.SetTrigger(SKILL);
        if (skill == null)
            return;

        foreach (var ally in AlliesWithin(broadcastRange))
        {
            // Shamans and other centurions are passed over; AlliesWithin has already left out the
            // caller.
            if (ally.classType is Type.SHAMAN or Type.CENTURION)
                continue;
            Log.Info($"A centurion blesses a {ally.classType}.");
            skill.Use(Vector2.Zero, ally.SceneObject);
        }
    }
}
