/*
 * Runs the gift that concrete smiths share; they supply Roll for the item and IconIn for its place
 * on the quick start panel. The first talk with a building draws an item, and Promise records it,
 * speaks and shows the icon. SpawnItem, passed along with the lines, drops it beside the smith.
 */
namespace Undermaw;

/// <summary>A smith who gives the hero one item at every homecoming.</summary>
public abstract class NPC_Smith : NPC_Basic
{
    protected const float UncommonChance = 0.3f;

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] commonSay = [];

    [TextKey]
    public string[] uncommonSay = [];

    [TextKey]
    public string[] nothingSay = [];

    /// <summary>Whether this visit's item has been given or promised.</summary>
    public bool makeItemTrigger;

    /// <summary>
    /// The promised item's id, not the smith's; it means nothing until Promise has set it.
    /// </summary>
    public int id { get; private set; }

    /// <summary>Null when no item of the smith's trade is unlocked.</summary>
    public MyItemData? SearchRandomItem() => TownWares.Draw(Roll).FirstOrDefault();

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!hasBuilding)
        {
            Say(firstSay);
            SetFirstSay();
        }
        else if (!makeItemTrigger && SearchRandomItem() is { } item)
        {
            Promise(item);
        }
        else
        {
            // Reached when the gift is already promised, or when the draw found nothing; in that
            // second case the flag stays false and the next talk draws again.
            Say(nothingSay);
        }
    }

    public void SpawnItem()
    {
        var item = Item.PopOut(Resources.Load<Item>("Objects/Item"), Position + Vector2.Up);
        item.ownType = ItemOwnInfo.OwnType.GIVENFROMTOWN;
        item.SetItem(id);
    }

    protected abstract MyItemData? Roll();

    protected abstract UI_ItemIcon? IconIn(UI_QuickStartPanel panel);

    private void Promise(MyItemData item)
    {
        (makeItemTrigger, id) = (true, item.id);
        Say(item.rarity == ItemRarityTier.COMMON ? commonSay : uncommonSay, SpawnItem);
        // A missing panel or icon costs only the display, since the gift is already promised.
        if (UIManager.Instance.quickStartPanel.OrNull() is not { } panel || IconIn(panel).OrNull() is not { } icon)
            return;
        icon.Show(new ItemOwnInfo(id, ItemOwnInfo.OwnType.GIVENFROMTOWN, ItemOwnInfo.BitrhType.From_Runtime));
    }
}
