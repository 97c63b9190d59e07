namespace Undermaw;

// TODO: the rocket flight, the aiming mark and the fist.
/// <summary>A gauntlet that flies its owner forward, or fires its fist at a mark.</summary>
[Unplaced("the nitro gauntlet")]
public sealed class Weapon_NitroGauntlet : Weapon_AddOn
{
    public Vector2 homingPosition;
}
