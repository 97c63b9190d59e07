/*
 * Opening spawns an icon for each item acquired in the run, and clicking an icon marks or unmarks
 * its item in the result panel's list. When the vault is full or every icon is marked, input is
 * shut off and End runs after a short delay. End releases the result panel, closes this one and
 * then writes the list to the save slot, so the list must outlive the closing.
 */
namespace Undermaw;

/// <summary>
/// At the end of a run, lets the player mark the items that the dimension vault keeps for the next one. The marks go
/// into the result panel's <see cref="UI_ResultPanel.savedItems"/>, and the kept items into the save slot.
/// </summary>
public sealed class UI_DementionVaultPanel : UI_BasicPanel
{
    private const float FadeTime = 0.3f;
    private const float NarrationSeconds = 3;
    private const float EndDelay = 1.5f;
    private const string TreasureTag = "TREASURE";

    // The one item whose keeping wakes someone in town.
    private const int VadevItemCode = 300;

    public required UI_ResultPanel resultPanel;
    public required GridLayout contentsParent;
    public required UI_ItemIcon iconPrefab;
    public required SceneObject dementionProtectionPrefab;
    public AudioClip? protectionClip;
    public required Button closeButton;
    public required Text messageText;

    [TextKey]
    public string messageString = "UI_DimensionVault_Select";

    public readonly List<UI_ItemIcon> icons = [];
    /// <summary>
    /// The mark spawned on each chosen icon, kept so that unmarking or closing can destroy it.
    /// </summary>
    public readonly Dictionary<UI_ItemIcon, SceneObject> dementionProtection = [];

    /// <summary>
    /// Set once the choice is final, so that clicks during the closing delay change nothing.
    /// Opening the panel resets it.
    /// </summary>
    [Transient]
    public bool selectEnd;

    private static Player Hero => GameManager.Instance.currentPlayer;

    public override void OpenPanel()
    {
        // Undoes the hiding done by an earlier visit that ended by itself.
        closeButton.SetShown(true);
        selectEnd = false;
        foreach (var item in ActivityManager.Instance.acquiredItems)
            AddIcon(item);
        LinkNavigation();
        // With no items acquired, the close button takes the selection instead.
        firstSelectable = latestSelect = icons.Count > 0 ? icons[0].SceneObject : closeButton.SceneObject;

        base.OpenPanel();
        OnFadeIn(0);
        Tween.Value(SceneObject, 0, 1, FadeTime, Ease.InOutCirc, OnFadeIn).Unscaled();
        messageText.text = I.Convert(I._(messageString), ":n:", $"{Hero.run.dementionVaultSrorage}");
    }

    /// <summary>
    /// Leaves savedItems untouched, because End still reads it after this call.
    /// </summary>
    public override void ClosePanel()
    {
        base.ClosePanel();
        icons.DestroyAll();
        foreach (var mark in dementionProtection.Values)
            mark.Destroy();
        dementionProtection.Clear();
        if (UIManager.Exists)
            UIManager.Instance.itemPopup.ClosePopup();
    }

    /// <summary>
    /// Upgraded items and treasures are refused before the list is touched. Otherwise a click
    /// toggles: the first marks the item and the next unmarks it.
    /// </summary>
    public void Select(UI_ItemIcon icon)
    {
        if (selectEnd || icon.itemOwnInfo is not { } item)
            return;
        if (item.upgraded || item.anvilsmithUpgraded)
        {
            Refuse("UI_Narration_CantSelectVault_Enhanced");
            return;
        }
        if (item.tags.Contains(TreasureTag))
        {
            Refuse("UI_Narration_CantSelectVault_Treasure");
            return;
        }

        var saved = resultPanel.savedItems;
        if (saved.Remove(item))
        {
            if (dementionProtection.Remove(icon, out var mark))
                mark.Destroy();
            return;
        }

        var made = Scene.Spawn(dementionProtectionPrefab, icon.SceneObject);
        made.SiblingIndex = 0;
        dementionProtection[icon] = made;
        saved.Add(item);
        SoundManager.PlayFX(protectionClip);

        // The second test covers a run with fewer items than room: with room for 3 and two icons,
        // the second mark already ends the choice.
        if (saved.Count >= Hero.run.dementionVaultSrorage || saved.Count >= icons.Count)
        {
            selectEnd = true;
            closeButton.SetShown(false);
            EventSystem.Selected = null;
            Run(EndSoon());
        }
    }

    /// <summary>Lets the result panel go on, and writes what is kept into the slot.</summary>
    public void End()
    {
        // The result panel goes on before the slot is written, so its End must not empty
        // savedItems.
        resultPanel.End();
        ClosePanel();

        var slot = SaveManager.GetCurrent();
        var saved = resultPanel.savedItems;
        // Written even when nothing was marked, as 0. Entries from a longer earlier list are not
        // erased here, so the count tells how many are current: after three kept items and then
        // one, only entry 0 counts.
        slot[HeroSaveKeys.VaultCountKey] = saved.Count;
        foreach (var (j, item) in saved.Index())
        {
            slot[HeroSaveKeys.VaultCodeKey(j)] = item.itemCode;
            slot[HeroSaveKeys.VaultPowerKey(j)] = item.power;
            slot[HeroSaveKeys.VaultEffectCountKey(j)] = item.status.Count;
            // Each effect gets its own key, the item's prefix followed by the effect's index, and
            // the effect count stored above bounds them.
            foreach (var (i, effect) in item.status.Index())
                slot[HeroSaveKeys.VaultEffectPrefix(j) + i] = effect;
            if (item.itemCode == VadevItemCode)
            {
                Log.Info("Vadev Vault");
                GameManager.Instance.awakeVadev = true;
            }
        }
        SaveManager.Save();
    }

    private void AddIcon(ItemOwnInfo item)
    {
        var icon = icons.AddSpawned(iconPrefab, contentsParent);
        icon.Show(item);
        icon.onClick += Select;
        icon.UpdateIcon();
        icon.delegateType = UI_ItemIcon.DelegateType.DEMENTIONVAULT;
    }

    /// <summary>Left and right run along the row, and down leads to the close button.</summary>
    private void LinkNavigation()
    {
        var buttons = icons.ConvertAll(icon => icon.Button);
        foreach (var (k, button) in buttons.Index())
        {
            button.navigation = Navigation.Explicit;
            button.down = closeButton;
            // Each button after the first links both ways with the one before it, so the row's two
            // ends lead nowhere further.
            if (k > 0)
            {
                button.left = buttons[k - 1];
                buttons[k - 1].right = button;
            }
        }
        closeButton.navigation = Navigation.Explicit;
        // Up leads to the first icon, or nowhere when there are none.
        closeButton.up = buttons.FirstOrDefault();
    }

    private static void Refuse(string narration) => UIManager.Instance.Narration(I._(narration), NarrationSeconds);

    private IEnumerable<Wait> EndSoon()
    {
        // Unscaled, so the panel still closes if game time is stopped; the delay leaves the last
        // mark visible for a moment.
        yield return Wait.UnscaledSeconds(EndDelay);
        End();
    }

    private void OnFadeIn(float value) => Require<UiGroup>().alpha = value;
}
