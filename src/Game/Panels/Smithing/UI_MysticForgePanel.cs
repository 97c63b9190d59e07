namespace Undermaw;

// TODO: the slots, the click route and the forging.
/// <summary>Melts items into a new one.</summary>
[Unplaced("the mystic pot")]
public sealed class UI_MysticForgePanel : UI_BasicPanel
{
    private const float RefusalTime = 3;

    /// <summary>Whether an item may go into the forge, by click or by drag. A refusal is explained to the player.</summary>
    public static bool Accepts(ItemOwnInfo item)
    {
        if (item.itemCode != MyItemManager.DefaultWeaponId && ItemOwnUtility.CanMix_MysticForge(item.ownType))
            return true;

        Feedback.Narrate("UI_Narration_Forge_CantMix", RefusalTime);
        return false;
    }

    public int GetItemCountInForge() => Party.Leader.mysticForge.Count(item => item != null);

    public void AddToForge(UI_ItemIcon icon) { }

    public void CancelToForge(UI_ItemIcon icon) { }
}
