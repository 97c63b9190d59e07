namespace Undermaw;

/// <summary>Fires from each of its stars in turn.</summary>
public sealed class Character_Hand_DogLala : Character_Hand
{
    public List<SceneObject> stars = [];
    public int index;

    public override void _Attack()
    {
        if (TryRelease() && fireType == FireType.FireImmediately)
        {
            _Fire(0, 1);
            attackTimer = 0;
            index = stars.Count > 0 ? (index + 1) % stars.Count : 0;
            FireFromStar();
        }
    }

    protected override void Created()
    {
        base.Created();
        FireFromStar();
    }

    private void FireFromStar()
    {
        if (index >= stars.Count)
            return;
        bulletFirePosition = stars[index];
        skillFirePosition = stars[index];
    }

    /// <summary>The common release, except that a charge let go too early keeps the attack interval as it was.</summary>
    private bool TryRelease()
    {
        isAttack = false;
        chargeAttackRatio = Maths.Ratio(chargeTimer, chargeTime);
        if (GetInputType() == WeaponInputType.CHARGE)
        {
            chargeTimer = 0;
            onEndCharge?.Invoke();
            if (chargeAttackRatio <= ShortestChargeRatio)
            {
                ApplyStun();
                return false;
            }
        }
        _animator.OrNull()?.SetTrigger("Attack");
        _animator.OrNull()?.SetBool("IsHold", false);
        return true;
    }
}
