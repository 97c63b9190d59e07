/*
 * Maps weapon set and accessory numbers to slots and back, relying on the order in which the enum
 * declares its members.
 */
namespace Undermaw;

/// <summary>Converts between slots and the numbers of weapon sets and accessories.</summary>
public static class EquipmentSlots
{
    public static EquipmentSlot MainHand(int set) => set == 0 ? EquipmentSlot.MAINWEAPON1 : EquipmentSlot.MAINWEAPON2;

    public static EquipmentSlot OffHand(int set) => set == 0 ? EquipmentSlot.OFFWEAPON1 : EquipmentSlot.OFFWEAPON2;

    /// <summary>
    /// The index must lie from 0 to 11, for 12 would already give MAX.
    /// </summary>
    public static EquipmentSlot Accessory(int index) => EquipmentSlot.ACCESSORY0 + index;

    extension(EquipmentSlot slot)
    {
        public int? WeaponSet =>
            slot switch
            {
                EquipmentSlot.MAINWEAPON1 or EquipmentSlot.OFFWEAPON1 => 0,
                EquipmentSlot.MAINWEAPON2 or EquipmentSlot.OFFWEAPON2 => 1,
                _ => null,
            };

        // ACCESSORY3 gives 3, while COSTUME, NONE and MAX give null.
        public int? AccessoryIndex =>
            slot is >= EquipmentSlot.ACCESSORY0 and < EquipmentSlot.MAX ? slot - EquipmentSlot.ACCESSORY0 : null;
    }
}
