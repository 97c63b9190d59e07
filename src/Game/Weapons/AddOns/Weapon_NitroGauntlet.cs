namespace Undermaw;

/// <summary>A gauntlet that flies its owner forward, or fires its fist at a mark.</summary>
// TODO: the rocket flight, the aiming mark and the fist.
public sealed class Weapon_NitroGauntlet : Weapon_AddOn
{
    public Vector2 homingPosition;
}
