namespace Undermaw;

/// <summary>An item for the accessory slots.</summary>
public sealed class MyAccessoryData : MyEquipmentData
{
    public int defense;

    public override ItemType GetItemType() => ItemType.ACCESSORY;
}
