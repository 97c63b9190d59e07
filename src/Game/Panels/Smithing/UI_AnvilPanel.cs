/*
 * Keeps the anvil's item, its offers and the player's choice in step with the screen. The two
 * OpenPanel overloads set either connected or connectedSmith, clear the other and share one
 * opening; later branches ask which of them is set. AddToAnvil and CancelFromAnvil move the item
 * between the bag and the anvil list, then call UpdatePanel, which fetches the offers afresh.
 * SelectPreview records the choice that the strike reads. ClosePanel refuses to close while the
 * item has no place to return to.
 */
namespace Undermaw;

/// <summary>
/// Upgrades one item, at a dungeon anvil or at the anvilsmith. The item lies in the hero's one-place anvil list while
/// it is on the anvil, and goes back to the bag whenever the panel closes.
/// </summary>
public sealed partial class UI_AnvilPanel : UI_BasicPanel
{
    public const int AnvilMessage = 6;
    public const int AnvilsmithMessage = 14;

    private const float LongRefusalTime = 3;
    private const float RefusalTime = 2;
    private const float FadeSpeed = 0.7f;
    private const float SmithPower = 0.1f;
    private const string AnvilFirstKey = "AnvilFirst";
    private const string AnvilsmithFirstKey = "AnvilsmithFirst";

    public required UI_ItemIcon anvilItem;
    public required SceneObject anvilImage;
    public required SceneObject upgradeButton;
    public UI_UpgradeSuccessPanel? upgradeSuccessPanel;
    public AudioClip? anvilClip;
    public AudioClip? anvilsmithClip;
    public UI_EnhancementPreviewButton[] enhancementPreviewButtons = [];

    /// <summary>Shows what the anvilsmith offers, in place of the previews.</summary>
    public Text? smithOfferText;

    /// <summary>Tells what to do while a dungeon anvil waits for an item.</summary>
    public SceneObject? emptyHint;
    /// <summary>
    /// Index into preview and the buttons alike; -1 while nothing is chosen.
    /// </summary>
    public int currentSelectedPreview = -1;
    /// <summary>
    /// Entry i is shown on button i. At a dungeon anvil it is emptied whenever no item lies there.
    /// </summary>
    public Anvil.EnhancementPreview[] preview = [];
    public Anvil? connected;
    public NPC_Anvilsmith? connectedSmith;
    /// <summary>
    /// True once a strike has been accepted, or tried on an unusable anvil; opening the panel
    /// clears it.
    /// </summary>
    public bool upgraded;

    public Anvil? Connected => connected;

    public NPC_Anvilsmith? ConnectedSmith => connectedSmith;

    private static Player Hero => Party.Leader;

    private static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// An entry whose itemCode is zero or less counts as an empty place, just as null does, so
    /// callers need to test only for null.
    /// </summary>
    private ItemOwnInfo? OnAnvil => IsReal(Hero.run.anvil[0]) ? Hero.run.anvil[0] : null;

    /// <summary>
    /// A dungeon anvil counts until it is used; no such test is made of a smith.
    /// </summary>
    private bool IsUsable => (connected != null && !connected.Used) || connectedSmith != null;

    public bool IsItemIsIn() => OnAnvil != null;

    public void OpenPanel(Anvil anvil)
    {
        (connected, connectedSmith) = (anvil, null);
        OpenPanel();
    }

    public void OpenPanel(NPC_Anvilsmith smith)
    {
        (connected, connectedSmith) = (null, smith);
        OpenPanel();
    }

    public override void OpenPanel()
    {
        // An open bag is opened again beside the anvil, above it, once it has let go of whatever it stood beside.
        Ui.inventoryPanel.CloseIfOpen();
        base.OpenPanel();
        upgraded = false;
        // Cleared before UpdatePanel runs below, which would otherwise draw the button of an
        // earlier choice as selected.
        currentSelectedPreview = -1;
        Ui.inventoryPanel.OpenPanel();
        Ui.inventoryPanel.ChangeIconDelegate(UI_ItemIcon.DelegateType.ANVIL);
        anvilItem.SceneObject.SetActive(IsUsable);
        upgradeButton.SetActive(IsUsable);
        if (connectedSmith != null)
        {
            ShowFirstTime(AnvilsmithFirstKey, AnvilsmithMessage);
            anvilImage.SetActive(true);
            // UpdatePanel returns early for a smith, before it reaches the preview buttons, so
            // buttons left over from a dungeon anvil must be hidden here.
            foreach (var button in enhancementPreviewButtons)
                button.SceneObject.SetActive(false);
        }
        else
            ShowFirstTime(AnvilFirstKey, AnvilMessage);
        UpdatePanel();
    }

    public override void ClosePanel()
    {
        if (!opened)
            return;
        // Closing now would leave the item without a place. The panel stays open, and the bag is
        // opened if need be so that the player can make room.
        if (OnAnvil != null && Hero.run.CountOfEmptyInventory == 0)
        {
            Feedback.Narrate("UI_Narration_InventoryFull", RefusalTime);
            if (!Ui.inventoryPanel.IsOpened())
                Ui.inventoryPanel.OpenPanel();
            return;
        }
        base.ClosePanel();
        if (OnAnvil is { } item)
        {
            // Taken off the anvil before it is handed over, so that it is not in both lists while
            // GetItem runs.
            Hero.run.anvil[0] = null;
            Hero.run.GetItem(item, popup: false, autoEquipment: false);
        }
        if (Ui.inventoryPanel.IsOpened())
        {
            Ui.inventoryPanel.ClosePanel();
            Ui.inventoryPanel.canCloseWithKey = Ui.inventoryPanel.canUseCloseButton = true;
        }
    }

    public override void UpdatePanel()
    {
        if (Party.Hero == null)
            return;
        anvilItem.delegateType = UI_ItemIcon.DelegateType.ANVIL_CANCEL;
        anvilItem.anvil = this;
        anvilItem.inventoryIndex = 0;
        anvilItem.Show(OnAnvil);
        smithOfferText.OrNull()?.SceneObject.SetActive(connectedSmith != null);
        emptyHint.OrNull()?.SetActive(connectedSmith == null && OnAnvil == null);
        // The smith's offer does not depend on the item, so there are no previews to build.
        if (connectedSmith != null)
        {
            smithOfferText.OrNull()?.text = connectedSmith.OfferText();
            return;
        }

        // Hidden first because the number of offers can change with the item: after three offers,
        // a later two would leave the third button showing an old text.
        foreach (var button in enhancementPreviewButtons)
            button.SceneObject.SetActive(false);
        if (OnAnvil is not { } item || connected == null)
        {
            anvilImage.SetActive(true);
            preview = [];
            return;
        }

        anvilImage.SetActive(false);
        preview = connected.GetPreviewString(item);
        // Stops at the shorter of the two arrays, so neither is read past its end.
        for (var i = 0; i < preview.Length && i < enhancementPreviewButtons.Length; i++)
        {
            var button = enhancementPreviewButtons[i];
            (button.index, button.panel) = (i, this);
            button.SceneObject.SetActive(true);
            button.SetPreviewText(PreviewText(item, preview[i]));
            // The choice is kept outside the buttons, so a redraw restores the mark from it.
            if (i == currentSelectedPreview)
                button.Select();
            else
                button.Deselect();
        }
    }

    /// <summary>Whether an item may be laid on the anvil. A refusal is explained to the player.</summary>
    public bool Accepts(ItemOwnInfo item)
    {
        // This refusal is silent; only the ones below are narrated.
        if (!IsUsable)
            return false;
        if (!ItemOwnUtility.CanUpgrade(item.ownType) || IsMarked(item))
            Feedback.Narrate("UI_Narration_Anvil_CantUpgrade", LongRefusalTime);
        else if (connectedSmith != null && item.Data is not MyWeaponData)
            Feedback.Narrate("UI_Narration_InvalidItem_IsNotWeapon", RefusalTime);
        else if (connectedSmith != null && !CheckCriteria(connectedSmith.SelectedCriteria, item.Data as MyWeaponData))
            Feedback.Narrate("UI_Narration_InvalidItem", RefusalTime);
        else
            return true;
        return false;
    }

    public void AddToAnvil(UI_ItemIcon icon)
    {
        Log.Info("Add To Anvil");
        if (icon == null || icon.itemOwnInfo is not { } item || !IsReal(item) || !Accepts(item))
            return;

        // The two items trade places: what lay on the anvil goes into the bag place the new item
        // leaves. No free place is needed, so this works with a full bag; if the anvil was empty,
        // the bag place becomes null.
        var returned = OnAnvil;
        Hero.run.anvil[0] = item;
        Hero.run.inventory[icon.inventoryIndex] = returned;
        // Listeners hear that the new item has left the bag and, if there was one, that the
        // earlier item has come back. Both lists are already changed by then.
        Hero.run.onThrowItemDelegate?.Invoke(Hero, item);
        if (returned != null)
            Hero.run.onGetItemDelegate?.Invoke(Hero, returned);
        Ui.inventoryPanel.UpdatePanel();
        UpdatePanel();
    }

    public void CancelFromAnvil(UI_ItemIcon icon)
    {
        if (icon == null || icon.itemOwnInfo is not { } item || (connected != null && connected.Used))
            return;
        // The anvil is emptied only if the bag took the item; with a full bag it stays where it
        // is. Once a dungeon anvil has been used, the check above blocks taking items off.
        if (Hero.run.GetItem(item, popup: false, autoEquipment: false))
            Hero.run.anvil[icon.inventoryIndex] = null;
        else
            Feedback.Narrate("UI_Narration_InventoryFull", LongRefusalTime);
        UpdatePanel();
    }

    /// <summary>The anvilsmith's test of a weapon; the criteria argument is his, read afresh.</summary>
    public bool CheckCriteria(NPC_Anvilsmith.Criteria criteria, MyWeaponData? weapon) =>
        weapon == null || connectedSmith == null || NPC_Anvilsmith.Accepts(connectedSmith.SelectedCriteria, weapon);

    /// <summary>
    /// Clears every mark before setting one, so at most one button is marked. An index outside the
    /// buttons, such as -1, leaves none marked but is still recorded.
    /// </summary>
    public void SelectPreview(int idx)
    {
        foreach (var button in enhancementPreviewButtons)
            button.Deselect();
        currentSelectedPreview = idx;
        if (idx >= 0 && idx < enhancementPreviewButtons.Length)
            enhancementPreviewButtons[idx].Select();
    }

    public void OpenGuide() =>
        Ui.firstTutorialPopup.OrNull()?.Open(connectedSmith != null ? AnvilsmithMessage : AnvilMessage);

    protected override void Tick()
    {
        if (!opened)
            return;
        // The bag opens above this panel and can hold control itself, so the guide key must work
        // from either.
        var isOnTop = HasControl || Ui.inventoryPanel.HasControl;
        if (isOnTop && Input.First.Pressed("UIGuide"))
            OpenGuide();
    }

    private static bool IsReal(ItemOwnInfo? item) => item != null && item.itemCode > 0;

    /// <summary>
    /// Only the flag of the connected place counts: an item upgraded at a dungeon anvil is refused
    /// there but may still go to the smith, and the other way round.
    /// </summary>
    private bool IsMarked(ItemOwnInfo item) =>
        (item.upgraded && connected != null) || (item.anvilsmithUpgraded && connectedSmith != null);

    /// <summary>
    /// The key is read with true as its fallback, and false is stored after the first showing. That
    /// makes the message appear once per save slot; the key is spent even if there is no popup to
    /// show it.
    /// </summary>
    private static void ShowFirstTime(string key, int message)
    {
        var slot = SaveManager.GetCurrent();
        if (!slot.GetValue(key, true))
            return;
        Ui.firstTutorialPopup.OrNull()?.Open(message);
        slot[key] = false;
        SaveManager.Save();
    }
}
