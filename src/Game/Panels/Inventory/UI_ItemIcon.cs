/*
 * Shows one entry of a list and turns input on it into an action. The owning panel sets the mode,
 * the index and its own reference, then calls Show whenever the entry may have changed. A double
 * press or a submit leads to OnClick, which calls the onClick listeners and then acts by mode:
 * equipping and selling happen in this class, the rest is handed to the altar, forge or anvil
 * panel. Selecting the icon opens a popup whose kind follows the same mode.
 */
namespace Undermaw;

/// <summary>The slot that shows an item or a costume in every panel. Its mode says what a double click or a submit does.</summary>
public sealed partial class UI_ItemIcon : UI_SelectableIcon, IPointerDownHandler
{
    /// <summary>
    /// NONE is -1, so EQUIP is 0 and would be the mode of an unset field; delegateType therefore
    /// starts at NONE explicitly. NONE and DEMENTIONVAULT have no action of their own and leave a
    /// click to onClick.
    /// </summary>
    public enum DelegateType
    {
        NONE = -1,
        EQUIP,
        SHOP,
        ALTAR,
        ALTAR_CANCEL,
        FORGE,
        FORGE_CANCEL,
        ANVIL,
        ANVIL_CANCEL,
        DEMENTIONVAULT,
    }

    public enum ItemType
    {
        ITEM,
        COSTUME,
    }

    private const float FadeInTime = 0.2f;

    public required Image iconImage;
    public DelegateType delegateType = DelegateType.NONE;
    public ItemType itemType;
    public bool allowOpenPopup = true;
    /// <summary>
    /// While this is off, deselecting leaves the popup open, and so does the closing step of
    /// RefreshPopup.
    /// </summary>
    public bool allowClosePopup = true;

    /// <summary>Takes the place of the interface's own item tooltip.</summary>
    public UI_ItemPopup? customPopup;

    /// <summary>Its place in the list that it shows: the bag, the bank, the anvil or the forge.</summary>
    public int inventoryIndex;
    /// <summary>
    /// Which of these four references is set decides how a drop is handled and which list
    /// inventoryIndex counts in. A set bank shuts the icon out of drags altogether.
    /// </summary>
    public UI_InventoryPanel? inventory;
    public UI_BankPanel? bank;
    public UI_AnvilPanel? anvil;
    public UI_MysticForgePanel? mysticForge;

    [Transient]
    public ItemOwnInfo? itemOwnInfo;

    [Transient]
    public CostumeOwnInfo? costumeOwnInfo;
    public Action<UI_ItemIcon>? onClick;

    private DoublePress doubleTouchTimer;

    public Button Button => Require<Button>();

    /// <summary>The record of the item shown, if there is one.</summary>
    public MyItemData? Item => itemOwnInfo?.Data;

    private static UIManager Ui => UIManager.Instance;

    private static Player Hero => Party.Leader;

    private UI_ItemPopup.OpenType PopupType =>
        delegateType switch
        {
            DelegateType.EQUIP => UI_ItemPopup.OpenType.INVENTORY,
            DelegateType.SHOP => UI_ItemPopup.OpenType.SELL,
            DelegateType.ALTAR => UI_ItemPopup.OpenType.TRIBUTE,
            DelegateType.ALTAR_CANCEL or DelegateType.FORGE_CANCEL or DelegateType.ANVIL_CANCEL => UI_ItemPopup
                .OpenType
                .CANCEL,
            DelegateType.FORGE or DelegateType.ANVIL or DelegateType.DEMENTIONVAULT => UI_ItemPopup.OpenType.SELECT,
            _ => UI_ItemPopup.OpenType.NONE,
        };

    /// <summary>Shows an item, or none, and keeps an open tooltip true to it.</summary>
    public void Show(ItemOwnInfo? item)
    {
        itemOwnInfo = item;
        UpdateIcon();
        if (IsSelected)
            RefreshPopup();
    }

    public void UpdateIcon()
    {
        // A costume icon that has no costume yet falls through to the item branches. An entry that
        // exists goes to ShowOrFlag even if its picture is missing, so ShowOrClear is left for the
        // empty slot.
        if (itemType == ItemType.COSTUME && costumeOwnInfo != null)
            iconImage.ShowOrFlag(MyCostumesManager.Instance.GetCostume(costumeOwnInfo.itemCode)?.unlockIcon);
        else if (itemOwnInfo != null)
            iconImage.ShowOrFlag(Item?.icon);
        else
            iconImage.ShowOrClear(null);
    }

    public UI_ItemPopup GetPopup() => customPopup != null ? customPopup : Ui.itemPopup;

    public override void OnSelect()
    {
        // Costumes and empty slots open nothing. Only the shop mode passes a price: an item worth
        // 90 is shown at 30, in other modes at 0.
        if (itemType == ItemType.ITEM && allowOpenPopup && itemOwnInfo != null && UIManager.Exists)
            GetPopup().OpenPopup(itemOwnInfo, UiRect, PopupType, delegateType == DelegateType.SHOP ? SalePrice : 0);
    }

    public override void OnDeselect()
    {
        if (allowClosePopup && UIManager.Exists)
            GetPopup().ClosePopup();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Press is asked last, so that other buttons, and presses while an item is held, do not
        // count towards the double press.
        if (pointer.IsLeft && UIManager.Exists && !Ui.IsPickedUpedItem && doubleTouchTimer.Press())
            OnClick();
    }

    /// <summary>Bound to the button. A pointer has to click twice, so that a single press can start a drag.</summary>
    public void OnClick_PadController()
    {
        if (PanelInput.IsSubmitting && !Ui.IsPickedUpedItem)
            OnClick();
    }

    public void OnClick()
    {
        // Listeners come first and still see the item as it was clicked, as the action by mode may
        // take it out of the slot.
        onClick?.Invoke(this);
        ActByMode();
        if (IsSelected)
            RefreshPopup();
    }

    public void StartFadeIn()
    {
        // Set at once, so that the icon cannot appear at full strength before the first step of
        // the tween.
        OnColorChange(0);
        Tween.Value(SceneObject, 0, 1, FadeInTime, Ease.Linear, OnColorChange);
    }

    /// <summary>
    /// Fades the slot's own image together with the item's picture, and replaces any tint on either
    /// with white.
    /// </summary>
    private void OnColorChange(float value) => Require<Image>().color = iconImage.color = Color.White.WithAlpha(value);

    private void RefreshPopup()
    {
        // OnSelect opens nothing for an empty slot, so without closing first the popup of the item
        // that has just gone would stay.
        OnDeselect();
        OnSelect();
    }

    private void ActByMode()
    {
        // The altar, forge and anvil modes reach for their panel unchecked, so they may be set
        // only where that panel exists.
        switch (delegateType)
        {
            case DelegateType.EQUIP:
                Equip();
                break;
            case DelegateType.SHOP:
                Sell();
                break;
            case DelegateType.ALTAR:
                Ui.altarPanel!.AddOffer(this);
                break;
            case DelegateType.ALTAR_CANCEL:
                Ui.altarPanel!.CancelOffer(this);
                break;
            case DelegateType.FORGE:
                Ui.mysticForgePanel!.AddToForge(this);
                break;
            case DelegateType.FORGE_CANCEL:
                Ui.mysticForgePanel!.CancelToForge(this);
                break;
            case DelegateType.ANVIL:
                Ui.anvilPanel!.AddToAnvil(this);
                break;
            case DelegateType.ANVIL_CANCEL:
                Ui.anvilPanel!.CancelFromAnvil(this);
                break;
        }
    }
}
