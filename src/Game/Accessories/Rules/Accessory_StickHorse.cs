/*
 * Gives the weapon bonus base its two parts: the test for a fitting weapon, and the modules to
 * grant for it.
 */
namespace Undermaw;

/// <summary>Sharper and steadier with a spear in the main hand.</summary>
public sealed class Accessory_StickHorse : WeaponBonusAccessory
{
    public float critical = 10;
    public int toughness = 2;

    [Transient]
    public StatusModule? module1;

    [Transient]
    public StatusModule? module2;

    /// <summary>
    /// Both figures are shown without decimals, though the module receives the critical value
    /// unrounded: 12.4 reads as 12.
    /// </summary>
    public override string ToString() =>
        I.Convert(I.Convert(I._(effectDestriptionKey), ":critical:", $"{critical:0}"), ":toughness:", $"{toughness:0}");

    protected override bool Suits(MyWeaponData weapon) => weapon.tags.Contains("SPEAR");

    protected override StatusModule[] MakeBonuses()
    {
        module1 = new StatusModule_Critical(critical);
        module2 = new StatusModule_Toughness(toughness);
        return [module1, module2];
    }
}
