/*
 * Tells melee weapons from bullet ones; MyWeaponData.attackType left unset means MELEE.
 */
namespace Undermaw;

public enum WeaponAttackType
{
    MELEE,
    BULLET,
}
