namespace Undermaw;

/// <summary>A revolver whose last shot of a magazine, while marks exist, starts the finish that spends them.</summary>
public sealed class Character_Hand_Highnoon : Character_Hand
{
    private const string FinishTrigger = "Highnoon";

    [Transient]
    public Weapon_Highnoon? highnoonAddOn;

    /// <summary>Shots since the magazine would have been full, with endless ammunition.</summary>
    public int bulletFireCounter;

    public override void Initialize(
        MyWeaponData? data,
        LayerMask foesLayer,
        string foesTag,
        bool applySkillCoolDown,
        bool isMainWeapon
    )
    {
        base.Initialize(data, foesLayer, foesTag, applySkillCoolDown, isMainWeapon);
        highnoonAddOn = weaponAddOn.Count > 0 ? weaponAddOn[0] as Weapon_Highnoon : null;
    }

    public override void _Attack()
    {
        var isLast = IsInfinityBullet ? GetMaxShots() == bulletFireCounter + 1 : remainingShots == 1;
        if (isLast && highnoonAddOn != null && highnoonAddOn.HasMarks)
        {
            _animator.OrNull()?.SetTrigger(FinishTrigger);
            highnoonAddOn.StartHighnoon();
        }
        base._Attack();
        if (IsInfinityBullet && GetMaxShots() > 0)
            bulletFireCounter = (bulletFireCounter + 1) % GetMaxShots();
    }

    protected override bool AttackCriteria() => highnoonAddOn == null || !highnoonAddOn.onHighnoon;
}
