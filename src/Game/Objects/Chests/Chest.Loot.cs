/*
 * Decides what an ordinary chest gives: an item, or a captive in its place, and a shower of gold.
 * GiveLoot draws the item first, then lets DrawCaptive replace it, and records the item's id so
 * that a reload can put it back. The draws share Rng, so their number and order decide the result
 * for a given seed.
 */
namespace Undermaw;

public sealed partial class Chest
{
    private const int NoItem = 0;
    private const int TutorialItemId = 2001;
    private const int ChestNpcFloor = 999;
    private const int BullionValue = 10;
    private const float MoneyChestShare = 0.75f;

    public bool isUseRandomGold = true;
    public int customGold = 500;

    /// <summary>
    /// Shares of the upper three tiers; COMMON's add up to only 0.3, and ONLY_COMMON has none,
    /// through the last arm.
    /// </summary>
    private (float Uncommon, float Rare, float Legend) Odds =>
        type switch
        {
            Type.COMMON => (0.25f, 0.05f, 0),
            Type.UNCOMMON => (0.5f, 0.2f, 0.1f),
            Type.RARE => (0.5f, 0.3f, 0.15f),
            Type.CURSE => (0, 0.7f, 0.3f),
            Type.ELITE => (0.5f, 0.35f, 0.15f),
            Type.ONLY_UNCOMMON => (1, 0, 0),
            Type.ONLY_RARE => (0, 1, 0),
            Type.ONLY_LEGEND => (0, 0, 1),
            _ => (0, 0, 0),
        };

    /// <summary>
    /// Each read draws a new spot, so reading it twice gives two places and moves Rng on.
    /// </summary>
    private Vector2 Mouth => Position + new Vector2(Rng.Range(-0.5f, 0.5f), 0.7f);

    public void CreateItem(int id)
    {
        if (id == NoItem)
            return;
        var item = Item.PopOut(itemPrefab, Position + Vector2.Up);
        item.exoticStatus = containExoticStatus;
        item.autoEquipment |= type == Type.TUTORIAL;
        item.parentID = State.KeyBase;
        // RestoreOpened looks at this flag, so an item already taken is not put out again.
        item.getDelegate += _ => State.SetFlag(TakenSuffix);
        item.SetItem(id);
    }

    /// <summary>Lets a captive out, and has the room remember where.</summary>
    public void CreateNPC(MyNPCData npc)
    {
        var captive = npc.InstantiateNPC(Position + Vector2.Up, StageManager.CurrentNode?.RoomObject.SceneObject);
        if (State.Node is not { } node)
            return;
        StageManager.Instance.canCreateChestNPC = false;
        // The place is kept in whole units, cut toward zero: 3.8 is stored as 3.
        node.ChestNPCData = npc;
        (node.ChestNPC_PosX, node.ChestNPC_PosY) = (
            (int)captive.SceneObject.LocalPosition.X,
            (int)captive.SceneObject.LocalPosition.Y
        );
        State.SetFlag(NpcSuffix);
    }

    /// <summary>Where the drawn tier has nothing unlocked, the best of what lies below it will do.</summary>
    private static int DrawItem((float Uncommon, float Rare, float Legend) odds)
    {
        var registry = MyItemManager.Instance;
        // Odds with a legendary share may fall back as far up as RARE, the others only to
        // UNCOMMON.
        var ceiling = odds.Legend > 0 ? ItemRarityTier.RARE : ItemRarityTier.UNCOMMON;
        var item =
            registry.GetRandomItemAvailableWithCriteria(odds.Uncommon, odds.Rare, odds.Legend)
            ?? registry.GetRandomItemAvailable(ceiling);
        return item?.id ?? NoItem;
    }

    private void GiveLoot()
    {
        var id = type switch
        {
            Type.TUTORIAL => TutorialItemId,
            Type.MONEY => NoItem,
            _ => DrawItem(Odds),
        };
        // Blessing alone replaces the item drawn above; after the other outcomes that item stands.
        if (type == Type.CURSE && ChestCurse.Strike(parentSpawner) == ChestCurse.Outcome.Blessing)
            id = DrawItem((0, 0, 1));
        if (DrawCaptive() is { } captive)
        {
            CreateNPC(captive);
            return;
        }
        CreateItem(id);
        State.SetNumber(ItemSuffix, id);
    }

    /// <summary>The first captive is certain; after that each empty chest makes the next one likelier.</summary>
    private MyNPCData? DrawCaptive()
    {
        const string firstKey = "firstChestNPC";
        const string missesKey = "chestNPCFailCount";
        var slot = SaveManager.GetCurrent();
        var mayHoldOne =
            type is not (Type.CURSE or Type.ONLY_LEGEND or Type.ELITE)
            && StageManager.Exists
            && StageManager.Instance.canCreateChestNPC;
        if (!mayHoldOne || !slot.GetValue(ProgressSaveKeys.WitchErrandKey, false))
            return null;
        // Starts the stream afresh, so the captive does not depend on how many draws the item or
        // the curse used.
        Reseed();
        var candidates = MyNPCManager.Instance.GetNPCsInFloor(ChestNpcFloor);
        if (candidates.Count == 0)
            return null;

        var misses = slot.GetValue(missesKey, 0);
        // The threshold is 0.2 plus 0.05 for each miss, so 0.4 after four. The value is drawn even
        // when the first captive is certain, which keeps the later pick at the same point in the
        // stream.
        var found = Rng.Value <= 0.2f + 0.05f * misses || slot.GetValue(firstKey, true);
        slot[missesKey] = found ? 0 : misses + 1;
        slot[firstKey] = false;
        return found ? candidates[Rng.Range(0, candidates.Count)] : null;
    }

    private int RollGold()
    {
        // Rolled even when customGold is used. A money chest keeps three quarters, cut down: 41
        // becomes 30.
        var gold = Maths.RoundToInt(Rng.Range(15, 50) * Party.Leader._creature.dropGoldRatio);
        return !isUseRandomGold ? customGold
            : type == Type.MONEY ? (int)(gold * MoneyChestShare)
            : gold;
    }

    private IEnumerable<Wait> ShowerGold()
    {
        // Pays in tens while it can, then in ones: 37 gives three bullions and seven coins.
        for (var gold = RollGold(); gold > 0; gold -= gold >= BullionValue ? BullionValue : 1)
        {
            if (gold >= BullionValue)
                FxPool.Instance.CreateBullion(Mouth);
            else
                FxPool.Instance.CreateCoin(Mouth);
            yield return Wait.Seconds(Rng.Range(0.01f, 0.07f));
        }
    }
}
