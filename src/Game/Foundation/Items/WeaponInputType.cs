namespace Undermaw;

/// <summary>Whether a weapon attacks on a press, for as long as the button is held, or on its release.</summary>
public enum WeaponInputType
{
    ONCE,
    CONTINUE,
    CHARGE,
}
