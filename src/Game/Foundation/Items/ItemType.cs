/*
 * Names the kind of item that a record reports through GetItemType.
 */
namespace Undermaw;

public enum ItemType
{
    WEAPON,
    ACCESSORY,
    COSTUME,
}
