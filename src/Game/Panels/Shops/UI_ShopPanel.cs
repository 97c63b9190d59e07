/*
 * Lays out a merchant's offers and keeps stock, focus and reroll price in step with them.
 * OpenPanel builds the icons through UpdateItemList and arms or withdraws the reroll button; a
 * purchase comes back through OnClickShopButton and a paid reroll through Reroll. Both paths end
 * in TakeStock, which picks the first selectable and shows whether the shelf is empty. Closing
 * lets the owner save its list and closes the bag too.
 */
namespace Undermaw;

/// <summary>A merchant's wares, beside the inventory. Items of the bag are sold by using them or dropping them here.</summary>
public sealed class UI_ShopPanel : UI_BasicPanel, IDropHandler
{
    public enum Type
    {
        IN_TOWN,
        IN_DUNGEON,
    }

    public delegate ShopItemInfo[] RerollAction();

    public bool allowSetFirstSelectable = true;

    /// <summary>Shows the picture of the kind of shop.</summary>
    public required Image awningImage;

    public required Sprite shopInTownSprite;
    public required Sprite shopInDungeonSprite;
    public required UI_ShopIcon shopIconPrefab;
    public required UiRect itemArea;
    public required SceneObject soldOutMessage;
    public ScrollView? scrollRect;
    public required UI_RerollButton rerollButtonGroup;

    /// <summary>How often the price in souls can double.</summary>
    public int rerollCounterLimit = 3;

    public readonly List<UI_ShopIcon> shopIcons = [];

    private bool isGoldReroll;
    private DungeonNPC_Shop? connectedOwner;

    public Type currentType { get; private set; }

    private static Player Hero => Party.Leader;

    private static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// Bought icons stay in the list but are hidden, so being active is what marks an offer as
    /// still for sale.
    /// </summary>
    private UI_ShopIcon? FirstOnOffer => shopIcons.Find(icon => icon.SceneObject.IsActiveSelf);

    /// <param name="owner">Stores what is left when the panel closes.</param>
    public void OpenPanel(
        Type type,
        ShopItemInfo[] items,
        RerollAction? rerollAction,
        bool goldReroll,
        DungeonNPC_Shop? owner
    )
    {
        (currentType, isGoldReroll, connectedOwner) = (type, goldReroll, owner);
        awningImage.sprite = type == Type.IN_DUNGEON ? shopInDungeonSprite : shopInTownSprite;
        UpdateItemList(items);
        OpenPanel();
        if (Ui.inventoryPanel.IsOpened())
            Ui.inventoryPanel.ChangeIconDelegate(UI_ItemIcon.DelegateType.SHOP);

        // Rerolls for gold need just an action from the caller; those for souls need the hero's
        // perk as well.
        if (rerollAction != null && (goldReroll || Hero.run.SoulPerk_ShopReroll))
            rerollButtonGroup.Offer(goldReroll, GetCurRerollCost, () => Reroll(rerollAction));
        else
            rerollButtonGroup.Withdraw();
        scrollRect.OrNull()?.VerticalPosition = 1;
        ReturnControl();
    }

    public override void ClosePanel()
    {
        // Read before the base closes the panel, so that closing one that is not open neither
        // saves the owner's list nor shuts a bag opened for something else.
        var wasOpen = opened;
        base.ClosePanel();
        if (!wasOpen)
            return;
        connectedOwner.OrNull()?.SaveItemList();

        // Left open, the bag would go on selling to nobody.
        Ui.inventoryPanel.CloseIfOpen();
    }

    public void UpdateItemList(ShopItemInfo[] items)
    {
        shopIcons.DestroyAll();
        foreach (var offer in items.Where(offer => !offer.soldOut))
        {
            // Set before SetItem, which works out the shown price from it. Sold offers are left
            // out here, so they do not come back when the list is rebuilt.
            offer.discountPercent = Hero.run.discountRatio;
            var icon = shopIcons.AddSpawned(shopIconPrefab, itemArea);
            icon.SetItem(offer);
            icon.onClick += OnClickShopButton;
        }
        TakeStock();
    }

    /// <summary>
    /// In souls, with a limit of 3, the price runs 2, 4, 8 and then stays at 8, since the shift is
    /// the counter plus one, held to the limit. The gold price has its own counter and its own cap.
    /// </summary>
    public int GetCurRerollCost() =>
        isGoldReroll
            ? UI_RerollButton.GoldCost(Hero.run.itemShopGoldRerollCounter)
            : 1 << Math.Clamp(Hero.run.itemShopRerollCounter + 1, 0, rerollCounterLimit);

    public void OnDrop(PointerEvent pointer)
    {
        // Anything not dragged from the inventory is ignored and stays picked up.
        if (Ui.PickedUpTarget is not { type: PickUpInfo.FromType.Inventory } dragged)
            return;
        dragged.icon.OrNull()?.Sell();
        Ui.ClearPickUpItem();
    }

    private void OnClickShopButton(UI_ShopIcon icon)
    {
        // Hidden before the count, or TakeStock would still find this icon on offer. Control is
        // returned last, once the first selectable has moved on to what remains.
        icon.SetShown(false);
        TakeStock();
        ReturnControl();
    }

    private void TakeStock()
    {
        SetFirstShopIcon();
        // The shelf can be empty after a purchase, but also when a list arrives with every offer
        // sold; within a dungeon either case reports the achievement.
        var isSoldOut = FirstOnOffer == null;
        soldOutMessage.SetActive(isSoldOut);
        if (isSoldOut && GameManager.Instance.inDungeon && AchievementManager.Exists)
            AchievementManager.Instance.SetAchievement("VIP");
    }

    /// <summary>With nothing left to buy, keys and pad start in the bag.</summary>
    private void SetFirstShopIcon()
    {
        // When this is switched off, firstSelectable is left as it was set elsewhere.
        if (allowSetFirstSelectable)
            firstSelectable = FirstOnOffer != null ? FirstOnOffer.SceneObject : Ui.inventoryPanel.firstSelectable;
    }

    private void Reroll(RerollAction rerollAction)
    {
        // Raised inside the callback because the button asks for the next price as soon as this
        // returns, both to decide on its rest and to redraw.
        if (isGoldReroll)
            Hero.run.itemShopGoldRerollCounter++;
        else
            Hero.run.itemShopRerollCounter++;
        UpdateItemList(rerollAction());
    }
}
