namespace Undermaw;

// The kinds of weapon that the anvilsmith works on, and the offers that he can make.
public sealed partial class NPC_Anvilsmith
{
    private const float SlowInterval = 0.33f;
    private const float FastInterval = 0.17f;

    public enum Criteria
    {
        None,
        Ammo,
        Ranged,
        Melee,
        TwoHanded,
        MainHanded,
        OffHanded,
        Slow,
        Fast,
        Charged,
        SlowMain,
        FastMain,
    }

    /// <summary>One offer: the options that a weapon gains, and the kind of weapon that may have them.</summary>
    public sealed record Module
    {
        public string[] module = [];
        public Criteria criteria;
    }

    /// <summary>Whether a weapon is of the kind asked for. A kind that is not known takes every weapon.</summary>
    public static bool Accepts(Criteria criteria, MyWeaponData weapon)
    {
        var interval = weapon.attackIntervalTime / weapon.attackSpeedMultiplyer;
        var isMain = weapon.handType != WeaponHandType.OFF_HANDED;
        return criteria switch
        {
            Criteria.Ammo => weapon.maxShots != 0,
            Criteria.Ranged => weapon.attackType == WeaponAttackType.BULLET,
            Criteria.Melee => weapon.attackType == WeaponAttackType.MELEE,
            Criteria.TwoHanded => weapon.handType == WeaponHandType.TWO_HANDED,
            Criteria.MainHanded => weapon.handType == WeaponHandType.MAIN_HANDED,
            Criteria.OffHanded => weapon.handType == WeaponHandType.OFF_HANDED,
            Criteria.Slow => interval > SlowInterval,
            Criteria.Fast => interval < FastInterval,
            Criteria.Charged => weapon.tags.Contains("CHARGED") || weapon.inputType == WeaponInputType.CHARGE,
            Criteria.SlowMain => isMain && interval > SlowInterval,
            Criteria.FastMain => isMain && interval < FastInterval,
            _ => true,
        };
    }
}
