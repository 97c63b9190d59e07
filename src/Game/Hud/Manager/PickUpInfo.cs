namespace Undermaw;

/// <summary>Where the item that is being dragged came from.</summary>
public sealed record PickUpInfo(PickUpInfo.FromType type, int index, UI_ItemIcon? icon)
{
    public enum FromType
    {
        Inventory,
        Equipment,
        Anvil,
        MysticForge,
    }
}
