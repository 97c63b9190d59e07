namespace Undermaw;

/// <summary>
/// A flower maiden's statue that holds one ring, chosen by the floor, for a price in gold or in souls. Its two pay
/// counters take the price; the statue only shows what it offers.
/// </summary>
public sealed class DaisyStatue : RoomEvent
{
    /// <summary>A price in either of the two ways to pay.</summary>
    public struct Cost
    {
        public int money;
        public int soul;
    }

    // Above this height the ring's tooltip hangs clear of the statue's head.
    private static readonly Vector2 PopupOffset = new(0, 7);

    public required MyItemData daisyRingData;
    public required MyItemData gerberaRingData;
    public Cost daisyRingCost;
    public Cost gerberaRingCost;
    public required Text soulText;
    public required Text goldText;
    public required SpriteRenderer ringRenderer;
    public SceneObject? takeFxPrefab;

    [Transient]
    public MyItemData? currentRingData;

    [Transient]
    public ItemOwnInfo? preview;

    public Cost CurrentCost { get; private set; }

    public bool Used => used;

    protected override string UsedKey => "DaisyStatue_Used";

    protected override (string Found, string Used) Moments =>
        ("RandomEvent_DaisyStatueFound", "RandomEvent_DaisyStatueUsed");

    public override void Enter()
    {
        base.Enter();
        if (used || UIManager.Instance.GUIOpened || preview == null)
            return;
        var popup = UIManager.Instance.itemPopup_World;
        popup.OpenPopup(preview, null, UI_ItemPopup.OpenType.NONE, 0);
        popup.Attach(SceneObject, PopupOffset);
    }

    public override void Exit()
    {
        base.Exit();
        UIManager.Instance.itemPopup_World.ClosePopup();
    }

    /// <summary>Gives the ring, unless the bag is full.</summary>
    public bool GiveItem()
    {
        if (Hero.run.CountOfEmptyInventory == 0)
        {
            UIManager.Instance.Narration(I._("UI_Narration_InventoryFull"), 3);
            return false;
        }
        // The ring's own roll depends on the floor alone.
        SeedByFloor();
        Hero.run.GetItem(
            new ItemOwnInfo(currentRingData!.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
            popup: true,
            autoEquipment: true
        );
        ringRenderer.IsEnabled = false;
        if (takeFxPrefab != null)
            Scene.Spawn(takeFxPrefab, ringRenderer.Position);
        HidePrices();
        Use();
        UIManager.Instance.itemPopup_World.ClosePopup();
        if (InDungeon)
            StageManager.CurrentNode.OrNull()?.AddObjectData(UsedKey, bool.TrueString);
        ReportUsed();
        return true;
    }

    protected override void Created()
    {
        base.Created();
        // Its own stream, so that the props built after it in the room draw their seeds as before.
        var isGerbera = StageManager.CurrentDungeon.OrNull() is { } floor
            ? new RandomStream(floor.GeneratedSeed).Value <= 0.5f
            : Rng.Value <= 0.5f;
        currentRingData = isGerbera ? gerberaRingData : daisyRingData;
        CurrentCost = isGerbera ? gerberaRingCost : daisyRingCost;
        ringRenderer.sprite = currentRingData.icon;
        preview = new ItemOwnInfo(currentRingData.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.None);
        soulText.text = $"{CurrentCost.soul}";
        goldText.text = $"{CurrentCost.money}";
    }

    protected override void Started()
    {
        if (InDungeon)
            LoadProp(StageManager.CurrentNode);
        if (used)
        {
            HidePrices();
            ringRenderer.IsEnabled = false;
        }
        ReportFound();
    }

    private static void SeedByFloor()
    {
        if (StageManager.CurrentDungeon.OrNull() is { } floor)
            Rng.Seed(floor.GeneratedSeed);
    }

    private void HidePrices()
    {
        soulText.SceneObject.SetActive(false);
        goldText.SceneObject.SetActive(false);
    }
}
