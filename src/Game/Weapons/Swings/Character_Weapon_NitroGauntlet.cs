namespace Undermaw;

/// <summary>On the gauntlet's picture: hands its clips' take-off and launch to the gauntlet's rule.</summary>
public sealed class Character_Weapon_NitroGauntlet : Component
{
    public required Weapon_NitroGauntlet nitroGauntlet;

    public void TurnOnBooster() => nitroGauntlet.TurnOnBooster();

    public void FireRocketPunch() => nitroGauntlet.FireRocketPunch();
}
