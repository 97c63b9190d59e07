namespace Undermaw;

// TODO: the ability rows and their perks.
/// <summary>Where ability points are spent.</summary>
public sealed class UI_AbilityPanel : UI_BasicPanel
{
    public PlayerAbility? ability;

    public void SetPlayer(PlayerAbility playerAbility) => ability = playerAbility;
}
