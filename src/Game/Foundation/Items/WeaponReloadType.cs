/*
 * Names how a weapon reloads; unset means RELOAD_ALL, not NONE.
 */
namespace Undermaw;

public enum WeaponReloadType
{
    RELOAD_ALL,
    RELOAD_ONESHOT,
    AUTO_FILL,
    NONE,
}
