namespace Undermaw;

/// <summary>Much stronger with a handgun in hand.</summary>
public sealed class Player_Accessory_Costume_Gunman : CostumeWeaponBonus
{
    private const string Handgun = "HANDGUN";

    protected override int Bonus => 50;

    protected override bool Suits(MyWeaponData weapon)
    {
        // Any tag that holds the word counts, as a longer name of a handgun might.
        var suits = weapon.tags.Contains(Handgun, StringComparison.Ordinal);
        if (suits)
            Log.Info($"Gunman: {weapon.id} is a handgun");
        return suits;
    }
}
