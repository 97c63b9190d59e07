namespace Undermaw;

/// <summary>Fires without waiting for the weapon's clip, which it then plays for the look of it.</summary>
public sealed class ActiveSkill_Bolt_Flash(SkillData_Bolt_Flash record) : ActiveSkill_Bolt(record)
{
    protected override Bullet? FireBullet(int cashShotIdx)
    {
        var bullet = base.FireBullet(cashShotIdx);
        OwnerHand.OrNull()?._animator.OrNull()?.SetTrigger(skillData.castAnimationTrigger);
        return bullet;
    }
}
