/*
 * Turns a fully charged release into a throw by setting an animator flag and raising the damage on
 * the spear's animation utility. OnStop decides this at the release, and EndAttackAnimation clears
 * the flag so the next attack starts as an ordinary one.
 */
namespace Undermaw;

/// <summary>A spear that is thrown, for half as much again, when its charge was full at the release.</summary>
public sealed class Character_Hand_ShortSpear : Character_Hand
{
    private const string ThrowFlag = "IsThrow";
    private const float ThrowDamage = 1.5f;

    public SceneObject? weapon;

    [Transient]
    public Character_Weapon_AnimationUtility? weapon_animationUtility;

    public override void OnStop()
    {
        // Read before the base call, after which chargeTimer may no longer hold this release's
        // charge.
        var wasFull = chargeTimer >= chargeTime;
        base.OnStop();
        var isThrow =
            isAttack
            && GetInputType() == WeaponInputType.CHARGE
            && fireType != FireType.FireImmediately
            && (chargeComplete || wasFull);
        if (!isThrow)
            return;
        SetThrow(true);
        // A hand damage of 20 gives the thrown spear 30.
        if (weapon_animationUtility != null)
            weapon_animationUtility.damage = GetDamage() * ThrowDamage;
    }

    public override void EndAttackAnimation()
    {
        base.EndAttackAnimation();
        SetThrow(false);
    }

    protected override void Created()
    {
        base.Created();
        weapon_animationUtility = weapon.OrNull()?.Get<Character_Weapon_AnimationUtility>();
    }

    private void SetThrow(bool thrown)
    {
        if (_animator != null && _animator.HasParameter(ThrowFlag))
            _animator.SetBool(ThrowFlag, thrown);
    }
}
