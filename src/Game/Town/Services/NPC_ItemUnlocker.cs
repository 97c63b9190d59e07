/*
 * Fills the soul shop panel at each talk, once the building stands, with the first locked offer of
 * each list; the menu then opens that panel.
 */
namespace Undermaw;

/// <summary>The keeper of the soul shop, who offers the next rung of each of three ladders.</summary>
public sealed class NPC_ItemUnlocker : NPC_Chatting
{
    public List<SoulShopUnlockInfo> itemsSlot1 = [];
    public List<SoulShopUnlockInfo> itemsSlot2 = [];
    public List<SoulShopUnlockInfo> itemsSlot3 = [];

    public override void Interactive(SceneObject actor)
    {
        if (hasBuilding)
            UIManager
                .Instance.soulShopPanel.OrNull()
                ?.SetItems([.. NextOf(itemsSlot1), .. NextOf(itemsSlot2), .. NextOf(itemsSlot3)]);
        base.Interactive(actor);
    }

    protected override ChoicesObject[] Menu() =>
        [Choice("SoulShop", () => UIManager.Instance.soulShopPanel.OrNull()?.OpenPanel()), Nothing];

    /// <summary>
    /// With the first two offers unlocked the third is shown; a finished ladder adds nothing, so
    /// fewer than three may appear.
    /// </summary>
    private static IEnumerable<SoulShopUnlockInfo> NextOf(List<SoulShopUnlockInfo> ladder) =>
        ladder.Where(offer => !offer.IsUnlocked()).Take(1);
}
