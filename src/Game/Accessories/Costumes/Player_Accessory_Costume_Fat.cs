namespace Undermaw;

/// <summary>Much stronger with a weapon of the close kind in hand.</summary>
public sealed class Player_Accessory_Costume_Fat : CostumeWeaponBonus
{
    protected override int Bonus => 30;

    protected override bool Suits(MyWeaponData weapon) => weapon.attackType == WeaponAttackType.MELEE;
}
