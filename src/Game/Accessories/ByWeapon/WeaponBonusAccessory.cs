namespace Undermaw;

/// <summary>Gives a bonus only while the main hand holds a weapon of the right kind.</summary>
public abstract class WeaponBonusAccessory : ReversibleAccessory
{
    private StatusModule[] bonuses = [];

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        var isSuited = main != null && main.connectedData is { } weapon && Suits(weapon);
        foreach (var bonus in bonuses)
            bonus.SetApplied(isSuited);
    }

    protected abstract bool Suits(MyWeaponData weapon);

    protected abstract StatusModule[] MakeBonuses();

    protected override void Attach() => bonuses = [.. MakeBonuses().Select(Bind)];
}
