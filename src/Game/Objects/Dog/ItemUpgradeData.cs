namespace Undermaw;

/// <summary>One chain of the dog's weapons, weakest first, along which the upgrader moves a weapon a step.</summary>
public sealed class ItemUpgradeData
{
    public string name = "";
    public List<MyWeaponData> weaponDatas = [];
}
