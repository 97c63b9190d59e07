/*
 * Draws the bag and the worn equipment from the hero's run and sets the mode in which the bag's
 * icons act. OpenPanel takes that mode from the partner panels already open, so a shop, altar,
 * forge or anvil has to be open first to be noticed. UpdatePanel redraws everything and is called
 * after a change to the items, while Tick keeps the purse, the weapon marker, the throw zone and
 * the close area current. Closing this panel closes its partners too.
 */
namespace Undermaw;

/// <summary>The bag and the equipment. Beside a shop, altar, forge or anvil, its slots serve that instead of equipping.</summary>
public sealed class UI_InventoryPanel : UI_BasicPanel, IDropHandler
{
    private const int SlotCount = 15;
    private const int AccessoriesInARow = 6;

    public bool canCloseWithKey = true;
    public bool canUseCloseButton = true;
    public bool useCloseTouchArea = true;
    public required GridLayout accessoryLayout;
    public required UiRect itemIconContentParent;
    public required UI_ItemIcon iconPrefab;
    public required Text moneyText;

    /// <summary>A marker for each weapon set.</summary>
    public required UiRect[] curWeaponImages;
    public required UI_PanelControl dogPanel;
    public required SceneObject closeTouchArea;

    /// <summary>Shown while an item of the bag is dragged.</summary>
    public required UI_ItemThrowZone throwZone;
    public UI_SoulIndicator? soulIndicator;

    public readonly List<UI_ItemIcon> icons = [];

    public UI_ItemIcon.DelegateType currentType { get; private set; } = UI_ItemIcon.DelegateType.EQUIP;

    /// <summary>
    /// Searched for on first use and then kept. Inactive icons are included because UpdateIcon
    /// hides the accessory slots that the hero lacks, and has to reach them to show them again.
    /// </summary>
    public UI_EquipmentIcon[] equipmentIcons =>
        field ??= SceneObject.GetAllInChildren<UI_EquipmentIcon>(includeInactive: true);

    private static UIManager Ui => UIManager.Instance;

    public void CreateInventory()
    {
        // Counting on from the icons already made lets this be called again without adding a
        // second set.
        for (var index = icons.Count; index < SlotCount; index++)
        {
            var icon = icons.AddSpawned(iconPrefab, itemIconContentParent);
            icon.inventoryIndex = index;
            icon.inventory = this;
            icon.isPickable = true;
            // Icons made after a mode was chosen would otherwise miss it, as ChangeIconDelegate
            // reaches only those already in the list.
            icon.delegateType = currentType;
        }
        firstSelectable = icons[0].SceneObject;
    }

    public override void OpenPanel()
    {
        ChangeIconDelegate(ModeForOpenPanels());
        // Beside an altar, forge or anvil the close area stays off. ClosePanel sets the flag back,
        // so this lasts for one opening.
        if (currentType is not (UI_ItemIcon.DelegateType.EQUIP or UI_ItemIcon.DelegateType.SHOP))
            useCloseTouchArea = false;

        base.OpenPanel();
        if (Party.Dog != null)
            dogPanel.OpenPanel();
        else
            dogPanel.ClosePanel();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        Ui.itemPopup.ClosePopup();
        Ui.ClearPickUpItem();
        foreach (var partner in (UI_PanelControl?[])[Ui.shopPanel, Ui.altarPanel, Ui.mysticForgePanel, Ui.anvilPanel])
            partner.OrNull()?.CloseIfOpen();
        // Tick leaves the area alone once the panel is closed, so it has to be switched off here.
        closeTouchArea.SetActive(false);
        useCloseTouchArea = true;
    }

    public void ClosePanel_CloseButton()
    {
        if (canUseCloseButton)
            ClosePanel();
    }

    public override void UpdatePanel()
    {
        var hero = Party.Hero;
        if (hero == null)
            return;

        foreach (var icon in icons)
            icon.Show(hero.run.inventory[icon.inventoryIndex]);
        foreach (var icon in equipmentIcons)
            icon.UpdateIcon();
        LayOutAccessories(hero.run.playerAccessories.Count);
        ShowPurseAndWeaponSet(hero);
        soulIndicator.OrNull()?.UpdateIndicator();
    }

    public void ChangeIconDelegate(UI_ItemIcon.DelegateType type)
    {
        // Kept as well as handed out: CountLentItems and Tick go by it, and so do icons made
        // later.
        currentType = type;
        foreach (var icon in icons)
            icon.delegateType = type;
    }

    /// <summary>How many items lie in the panel beside this one, and will need a slot to return to.</summary>
    public int CountLentItems() =>
        currentType switch
        {
            UI_ItemIcon.DelegateType.ANVIL => Ui.anvilPanel!.IsItemIsIn() ? 1 : 0,
            UI_ItemIcon.DelegateType.FORGE => Ui.mysticForgePanel!.GetItemCountInForge(),
            UI_ItemIcon.DelegateType.ALTAR => Ui.altarPanel!.GetItemCountInAltar(),
            _ => 0,
        };

    public void OnDrop(PointerEvent pointer) => Ui.ClearPickUpItem();

    protected override void Tick()
    {
        var hero = Party.Hero;
        if (hero == null || !opened)
            return;

        closeTouchArea.SetActive(useCloseTouchArea && !Ui.IsPickedUpedItem);
        // Worn equipment and items from a workbench never bring up the throw zone, nor does a bag
        // item while a partner panel has changed the mode.
        throwZone.SetShown(
            currentType == UI_ItemIcon.DelegateType.EQUIP
                && Ui.PickedUpTarget is { type: PickUpInfo.FromType.Inventory }
        );
        // Needed each frame: a sale, for one, redraws the panel before the money is added, and the
        // purse catches up here.
        ShowPurseAndWeaponSet(hero);
        if (HasControl && !Ui.IsPickedUpedItem && Input.First.Pressed("Interactive"))
            OfferToThrowOutSelected();
    }

    private static bool IsOpen(UI_PanelControl? panel) => panel != null && panel.IsOpened();

    private static UI_ItemIcon.DelegateType ModeForOpenPanels()
    {
        // The first match wins, in the order shop, altar, forge, anvil. A shop of another type is
        // passed over, so beside it alone the bag still equips.
        if (IsOpen(Ui.shopPanel) && Ui.shopPanel!.currentType == UI_ShopPanel.Type.IN_DUNGEON)
            return UI_ItemIcon.DelegateType.SHOP;
        if (IsOpen(Ui.altarPanel))
            return UI_ItemIcon.DelegateType.ALTAR;
        if (IsOpen(Ui.mysticForgePanel))
            return UI_ItemIcon.DelegateType.FORGE;
        return IsOpen(Ui.anvilPanel) ? UI_ItemIcon.DelegateType.ANVIL : UI_ItemIcon.DelegateType.EQUIP;
    }

    /// <summary>The more accessory slots there are, the closer they move together.</summary>
    private void LayOutAccessories(int count)
    {
        // With 4 slots the cells are 19 wide and 3 apart in 4 columns; with 6 they are 1 apart in
        // 6 columns. With 8 the cells shrink to 17, and as the columns stop at 6, the last 2 go to
        // a second row.
        var (margin, cell, spacing) = count switch
        {
            < AccessoriesInARow => (3, 19, 3),
            AccessoriesInARow => (3, 19, 1),
            _ => (2, 17, 1),
        };
        accessoryLayout.padding = new Edges(margin);
        accessoryLayout.columns = Math.Min(count, AccessoriesInARow);
        accessoryLayout.cellSize = new Vector2(cell);
        accessoryLayout.spacing = new Vector2(spacing);
    }

    private void ShowPurseAndWeaponSet(Player hero)
    {
        for (var set = 0; set < curWeaponImages.Length; set++)
            curWeaponImages[set].SetShown(set == hero.activatedWeaponNum);

        moneyText.ShowNumber(hero.run.Money);
    }

    private void OfferToThrowOutSelected()
    {
        // In the other modes the key does nothing, and neither does it when no icon of the bag is
        // selected.
        if (currentType == UI_ItemIcon.DelegateType.EQUIP)
            icons.Find(icon => icon.IsSelected).OrNull()?.AskToThrowOut();
    }
}
