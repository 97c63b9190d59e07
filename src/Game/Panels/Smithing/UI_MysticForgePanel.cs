/*
 * Moves items between the bag and the forge list and turns a full forge into one new item. Slots
 * are emptied by writing null, so the list keeps its length and forgeItems[i] shows slot i. Mix
 * adds up the weights of the inputs' rarities and a random extra, has TierOf turn the sum into a
 * tier, and draws an item for it. Every refusal in Mix comes before the slots are cleared, so a
 * failed attempt leaves the inputs in place.
 */
namespace Undermaw;

/// <summary>
/// Melts three items into one whose rarity grows with theirs. The three lie in the hero's forge list while they are in
/// the pot, and go back to the bag whenever the panel closes.
/// </summary>
public sealed class UI_MysticForgePanel : UI_BasicPanel
{
    private const float RefusalTime = 3;
    private const float CloseRefusalTime = 2;
    private const float MostExtraValue = 0.2f;
    private const float BonusValue = 0.25f;
    /// <summary>
    /// The lowest sums that reach a tier in TierOf; they are tuned to the sums that RarityWeight
    /// can give for three items.
    /// </summary>
    private const float RareValue = 0.75f;
    private const float UncommonValue = 0.5f;
    private const float LegendValue = 1;
    /// <summary>
    /// Upper bounds for a single draw in ExtraStatus, not separate chances: the second share covers
    /// what lies between the two, about a third.
    /// </summary>
    private const float RandomStatusShare = 0.3333f;
    private const float AnvilStatusShare = 0.6666f;
    private const int SeedDivisor = 4;

    public UI_ItemIcon[] forgeItems = [];
    public MysticForge? connected;

    private static Player Hero => Party.Leader;

    private static UIManager Ui => UIManager.Instance;

    private int SlotCount => Hero.run.mysticForge.Count;

    /// <summary>Whether an item may go into the forge, by click or by drag. A refusal is explained to the player.</summary>
    public static bool Accepts(ItemOwnInfo item)
    {
        // The default weapon is refused whatever its ownType says.
        if (item.itemCode != MyItemManager.DefaultWeaponId && ItemOwnUtility.CanMix_MysticForge(item.ownType))
            return true;

        Feedback.Narrate("UI_Narration_Forge_CantMix", RefusalTime);
        return false;
    }

    public int GetItemCountInForge() => Party.Run.mysticForge.Count(IsReal);

    public void OpenPanel(MysticForge forge)
    {
        connected = forge;
        OpenPanel();
    }

    public override void OpenPanel()
    {
        // An open bag is opened again beside the pot, above it, once it has let go of whatever it stood beside.
        Ui.inventoryPanel.CloseIfOpen();
        base.OpenPanel();
        Ui.inventoryPanel.OpenPanel();
        Ui.inventoryPanel.ChangeIconDelegate(UI_ItemIcon.DelegateType.FORGE);
    }

    public override void UpdatePanel()
    {
        if (Party.Hero == null)
            return;
        for (var i = 0; i < forgeItems.Length && i < SlotCount; i++)
        {
            var icon = forgeItems[i];
            (icon.inventoryIndex, icon.mysticForge, icon.delegateType) = (
                i,
                this,
                UI_ItemIcon.DelegateType.FORGE_CANCEL
            );
            icon.Show(IsReal(Hero.run.mysticForge[i]) ? Hero.run.mysticForge[i] : null);
        }
    }

    public void AddToForge(UI_ItemIcon icon)
    {
        if (icon == null || icon.itemOwnInfo is not { } item || !Accepts(item))
            return;
        // The first free slot, or -1 when all are filled.
        var place = Hero.run.mysticForge.FindIndex(slot => !IsReal(slot));
        if (place < 0)
        {
            Feedback.Narrate("UI_Narration_InventoryFull", RefusalTime);
            return;
        }
        // The item is written to the forge and removed from the bag before the redraw and the
        // listeners, so both see the finished move.
        Hero.run.mysticForge[place] = item;
        Hero.run.inventory[icon.inventoryIndex] = null;
        Ui.inventoryPanel.UpdatePanel();
        Hero.run.onThrowItemDelegate?.Invoke(Hero, item);
        UpdatePanel();
    }

    public void CancelToForge(UI_ItemIcon icon)
    {
        if (icon == null || icon.itemOwnInfo is not { } item)
            return;
        // The slot is cleared only if the bag took the item; otherwise it stays in the forge.
        if (Hero.run.GetItem(item, popup: false, autoEquipment: false))
            Hero.run.mysticForge[icon.inventoryIndex] = null;
        else
            Feedback.Narrate("UI_Narration_InventoryFull", RefusalTime);
        UpdatePanel();
    }

    /// <summary>Bound to the mix button. The three inputs are spent only once the result has a place to go.</summary>
    public void Mix()
    {
        if (GetItemCountInForge() != SlotCount)
        {
            Log.Info("The forge wants three items.");
            return;
        }

        // The three leave the bag's places free, but a full bag could not take the result all the same when they
        // came from elsewhere; refuse before anything is drawn, so that nothing is lost.
        if (Hero.run.CountOfEmptyInventory == 0)
        {
            Feedback.Narrate("UI_Narration_InventoryFull", RefusalTime);
            return;
        }

        // The count above proved every slot filled, so none is null. The list is a copy and still
        // names the inputs after the slots are cleared.
        var inputs = Hero.run.mysticForge.Select(slot => slot!).ToList();
        // Seeds the draws from the forge and the three items, so trying again with the same items
        // repeats them. The GUIDs are summed, so the order of the slots makes no difference.
        // Adding or moving a draw below changes what a given seed yields.
        if (connected.OrNull()?.propSeed.OrNull() is { } propSeed)
            Rng.Seed((propSeed.Seed + inputs.Sum(item => item.instanceGUID)) / SeedDivisor);

        // Three commons weigh 0.3 and stay common below 0.5; the bonus lifts them to at least
        // 0.55, which is uncommon. Three rares weigh 0.9 and need an extra of about 0.1 for a
        // legend. An item without data counts as common.
        var value = inputs.Sum(item => RarityWeight(item.Data?.rarity ?? ItemRarityTier.COMMON));
        value += Rng.Range(0, MostExtraValue);
        if (Rng.Value <= (connected.OrNull()?.valueBonusRatio ?? 0))
            value += BonusValue;

        var tier = TierOf(value);
        // The number of the drawn tier is 1 and the others are 0; for a common result all three
        // are 0.
        var record = MyItemManager.Instance.GetRandomItemAvailableWithCriteria(
            tier == ItemRarityTier.UNCOMMON ? 1 : 0,
            tier == ItemRarityTier.RARE ? 1 : 0,
            tier == ItemRarityTier.LEGEND ? 1 : 0,
            sellAtShop: true
        );
        if (record == null)
        {
            Log.Warning("The forge found nothing to make.");
            return;
        }

        var result = new ItemOwnInfo(record.id, [], ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        // Only a result made inside the dungeon gets an extra status.
        if (GameManager.Exists && GameManager.Instance.inDungeon)
            result.status.Add(ExtraStatus(record));

        // Cleared only now that a result exists, and before it is handed over and the run saved.
        for (var i = 0; i < SlotCount; i++)
            Hero.run.mysticForge[i] = null;
        Hero.run.GetItem(result, popup: true, autoEquipment: true);

        var payload = new Dictionary<string, object>
        {
            ["floor"] = AnalyticsManager.GetCurrentFloor(),
            ["get"] = $"item{record.id}",
        };
        for (var i = 0; i < inputs.Count; i++)
            payload[$"mixed_{i}"] = $"item{inputs[i].itemCode}";
        AnalyticsManager.CustomEvent("MysticForgeUsing", payload);

        UpdatePanel();
        StageManager.SaveRunIfAny();
    }

    public override void ClosePanel()
    {
        if (!opened)
            return;
        var lent = GetItemCountInForge();
        // All or nothing: with two items in the forge and one free place, the panel stays open and
        // neither item is moved.
        if (lent > 0 && Hero.run.CountOfEmptyInventory < lent)
        {
            Feedback.Narrate("UI_Narration_InventoryFull", CloseRefusalTime);
            if (!Ui.inventoryPanel.IsOpened())
                Ui.inventoryPanel.OpenPanel();
            return;
        }
        base.ClosePanel();
        for (var i = 0; i < SlotCount; i++)
        {
            if (Hero.run.mysticForge[i] is { } item && IsReal(item))
                Hero.run.GetItem(item, popup: false, autoEquipment: false);
            // Cleared for every slot, so entries that do not count as real items go too.
            Hero.run.mysticForge[i] = null;
        }
        Ui.inventoryPanel.CloseIfOpen();
    }

    public static float RarityWeight(ItemRarityTier rarity) =>
        rarity switch
        {
            ItemRarityTier.UNCOMMON => 0.2f,
            ItemRarityTier.RARE => 0.3f,
            ItemRarityTier.LEGEND => 0.4f,
            _ => 0.1f,
        };

    /// <summary>
    /// The first matching arm wins, so the bounds must run from high to low; a bound belongs to the
    /// higher tier, so exactly 0.75 is rare.
    /// </summary>
    public static ItemRarityTier TierOf(float value) =>
        value switch
        {
            >= LegendValue => ItemRarityTier.LEGEND,
            >= RareValue => ItemRarityTier.RARE,
            >= UncommonValue => ItemRarityTier.UNCOMMON,
            _ => ItemRarityTier.COMMON,
        };

    /// <summary>
    /// One draw chooses among three sources: 0.2 gives a random status, 0.5 an anvil status and 0.9
    /// an exotic one, which takes a second draw.
    /// </summary>
    private static string ExtraStatus(MyItemData record)
    {
        var draw = Rng.Value;
        if (draw <= RandomStatusShare)
            return StatusUtility.GetRandomStatus(StageManager.CurrentProgress, record.rarity);
        if (draw <= AnvilStatusShare)
            return StatusUtility.GetAnvilStatus(record);
        return StatusUtility.GetRandomExoticStatus(Rng.Value, record);
    }

    private static bool IsReal(ItemOwnInfo? item) => item != null && item.itemCode > 0;
}
