namespace Undermaw;

/// <summary>A place on the hero where an item is worn.</summary>
public enum EquipmentSlot
{
    NONE = -1,
    COSTUME,
    MAINWEAPON1,
    OFFWEAPON1,
    MAINWEAPON2,
    OFFWEAPON2,
    ACCESSORY0,
    ACCESSORY1,
    ACCESSORY2,
    ACCESSORY3,
    ACCESSORY4,
    ACCESSORY5,
    ACCESSORY6,
    ACCESSORY7,
    ACCESSORY8,
    ACCESSORY9,
    ACCESSORY10,
    ACCESSORY11,
    MAX,
}
