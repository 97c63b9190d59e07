namespace Undermaw;

// The auto attack is an aid for the touch controls alone: with a mouse or a pad it never starts.
public sealed partial class Player
{
    /// <summary>The beat of the auto attack; the touch aim stick brings the next beat forward.</summary>
    public Timer autoAttackInputTimer { get; } = new(0.1f);
    private bool autoAttackState;

    /// <summary>Whether the next beat presses a single-shot weapon's trigger, or lets it go.</summary>
    private bool inputState = true;

    /// <summary>The player's own switch.</summary>
    public bool CanAutoAttack { get; private set; } = true;

    /// <summary>Whether a target is in reach and being attacked in this frame.</summary>
    public bool IsAutoAttack { get; private set; }

    public void ActivateAutoAttack() => CanAutoAttack = true;

    public void InactivateAutoAttack() => CanAutoAttack = false;

    public void AutoAttackEnd()
    {
        IsAutoAttack = false;
        if (!autoAttackState)
            return;
        autoAttackState = false;
        WithCurrentHands(LetGoOfTrigger);
        autoAttackInputTimer.SetTimer(0);
        inputState = false;
    }

    private void UpdateAutoAttack()
    {
        var isAided = CanAutoAttack && UsesStick && UsesTouch && Game.joystickAimSupport == AutomaticTargeting;
        IsAutoAttack = isAided && IsTargetInReach();
        if (!IsAutoAttack)
        {
            AutoAttackEnd();
        }
        else if (!autoAttackState)
        {
            BeginAutoAttack();
        }
        else if (autoAttackInputTimer.Update(Clock.Delta))
        {
            WithCurrentHands(WorkTrigger);
            inputState = !inputState;
        }
    }

    private bool IsTargetInReach()
    {
        var target = CurrentTarget;
        if (target == null)
            return false;
        var reach = MathF.Max(
            CurrentMainHand.OrNull()?.autoAttackDistance ?? 0,
            CurrentOffHand.OrNull()?.autoAttackDistance ?? 0
        );
        return Vector2.Distance(target.CenterPosition, Position) - target.autoAttackBonusValue <= reach;
    }

    /// <summary>If the player is holding fire, it lets go for him first.</summary>
    private void BeginAutoAttack()
    {
        autoAttackState = true;
        inputState = attackInputState;
        attackInputState = false;
        WithCurrentHands(inputState ? static hand => hand.OnStop() : static hand => hand.OnStart());
    }

    private void WorkTrigger(Character_Hand hand)
    {
        var isSingleShot = hand.GetInputType() == WeaponInputType.ONCE;
        if (isSingleShot ? inputState : !hand.IsAttacking())
            hand.OnStart();
        else if (isSingleShot || (hand.GetInputType() == WeaponInputType.CHARGE && hand.chargeComplete))
            hand.OnStop();
    }

    private void LetGoOfTrigger(Character_Hand hand)
    {
        if (hand.GetInputType() != WeaponInputType.ONCE || !inputState)
            hand.OnStop();
    }
}
