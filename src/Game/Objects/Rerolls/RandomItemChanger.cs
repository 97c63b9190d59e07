namespace Undermaw;

/// <summary>
/// A paid wheel in a room of items on show. It rolls a rarity and turns every item of the room into one of that rarity.
/// Its price doubles with each turn, and what it made stands again after a reload.
/// </summary>
public sealed class RandomItemChanger : PaidWheel, IRoomProp
{
    private const int AbsentDraw = 0;
    private const int PresenceDraws = 3;
    private const float CommonDraw = 0.2f;
    private const float UncommonDraw = 0.65f;
    private const float RareDraw = 0.9f;

    // Draws that repeat an item do not count; this many only run out when the tier has.
    private const int MostDraws = 500;
    private const int StartingCost = 500;

    public int useCount;
    public ItemRarityTier rarity = ItemRarityTier.COMMON;

    private PropSeed? propSeed;
    private MapObject? _mapObject;
    private IRoom? room;
    private string saveKeyBase = "";

    public RandomItemChanger()
        : base(StartingCost) { }

    private bool IsSaved => StageManager.CurrentNode != null && propSeed != null;

    public static ItemRarityTier GetItemRarity(float r) =>
        r switch
        {
            <= CommonDraw => ItemRarityTier.COMMON,
            <= UncommonDraw => ItemRarityTier.UNCOMMON,
            <= RareDraw => ItemRarityTier.RARE,
            _ => ItemRarityTier.LEGEND,
        };

    public static MyItemData? GetRandomItem(ItemRarityTier rarity) =>
        rarity switch
        {
            ItemRarityTier.COMMON => MyItemManager.Instance.GetRandomItemAvailableWithCriteria(0, 0, 0),
            ItemRarityTier.UNCOMMON => MyItemManager.Instance.GetRandomItemAvailableWithCriteria(1, 0, 0),
            ItemRarityTier.RARE => MyItemManager.Instance.GetRandomItemAvailableWithCriteria(0, 1, 0),
            ItemRarityTier.LEGEND => MyItemManager.Instance.GetRandomItemAvailableWithCriteria(0, 0, 1),
            _ => null,
        };

    public void SetRoom(IRoom room) => this.room = room;

    public override bool TriggerCriteria() => !isPlayingAnimation && !room.IsGone() && room.Items.Count > 0;

    protected override void Spun()
    {
        if (propSeed != null)
            Rng.Seed(propSeed.Seed + useCount);
        rarity = GetItemRarity(Rng.Value);
        animator.OrNull()?.SetInt("Rarity", (int)rarity);
        if (IsSaved)
            new ObjectState(StageManager.CurrentNode, saveKeyBase).SetNumber("_CurRarity", (int)rarity);
        foreach (var item in room.OrNull()?.Items ?? [])
            item.Inactivate();
    }

    /// <summary>Called by the animation as the wheel stops.</summary>
    public void EndAnimation()
    {
        isPlayingAnimation = false;
        useCount++;
        if (propSeed != null)
            Rng.Seed(propSeed.Seed + useCount);
        foreach (var item in Restock())
            item.Activate();
        if (UIManager.Exists)
            UIManager.Instance.itemPopup_World.ClosePopup();
        if (IsSaved)
            new ObjectState(StageManager.CurrentNode, saveKeyBase).SetNumber("_UseCount", useCount);
        StageManager.SaveRunIfAny();
    }

    protected override void Created() => _mapObject = Get<MapObject>();

    protected override void Started()
    {
        propSeed = Get<PropSeed>();
        if (propSeed != null)
            Rng.Seed(propSeed.Seed);
        if (Rng.Range(0, PresenceDraws) == AbsentDraw)
        {
            _mapObject.OrNull()?.DisableMapObject();
            SceneObject.SetActive(false);
            return;
        }
        if (!IsSaved)
            return;

        saveKeyBase = "RandomItemChanger_" + propSeed!.Seed;
        var state = new ObjectState(StageManager.CurrentNode, saveKeyBase);
        useCount = state.GetNumber("_UseCount");
        if (useCount < 1)
            return;
        baseCost <<= useCount;

        // A paid roll of the lowest tier is restored too: its price has been paid, and its items were shown.
        rarity = (ItemRarityTier)Math.Clamp(state.GetNumber("_CurRarity"), 0, (int)ItemRarityTier.LEGEND);
        animator.OrNull()?.SetInt("Rarity", (int)rarity);
        animator.OrNull()?.SetTrigger("ForcedChange");
        Run(LoadSave());
    }

    private IEnumerable<Wait> LoadSave()
    {
        yield return Wait.EndOfFrame;
        if (propSeed != null)
            Rng.Seed(propSeed.Seed + useCount);
        Restock();
    }

    /// <summary>Gives the room's items different ones of the rolled tier; those for which there are none are hidden.</summary>
    private List<Item> Restock()
    {
        var items = room.OrNull()?.Items ?? [];
        var drawn = DrawDistinct(Math.Min(MyItemManager.Instance.GetAvailableItemCount(rarity), items.Count));
        for (var i = 0; i < items.Count; i++)
            items[i].SceneObject.SetActive(i < drawn.Count);
        for (var i = 0; i < drawn.Count; i++)
            items[i].SetItem(drawn[i].id);
        return items.Take(drawn.Count).ToList();
    }

    private List<MyItemData> DrawDistinct(int count)
    {
        var drawn = new List<MyItemData>();
        for (var draw = 0; draw < MostDraws && drawn.Count < count; draw++)
        {
            if (GetRandomItem(rarity) is { } item && !drawn.Contains(item))
                drawn.Add(item);
        }
        return drawn;
    }
}
