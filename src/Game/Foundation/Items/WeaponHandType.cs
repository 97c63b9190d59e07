/*
 * Names the hand or hands a weapon takes; unset means MAIN_HANDED.
 */
namespace Undermaw;

public enum WeaponHandType
{
    MAIN_HANDED,
    OFF_HANDED,
    TWO_HANDED,
}
