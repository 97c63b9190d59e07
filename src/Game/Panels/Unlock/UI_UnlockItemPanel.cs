/*
 * Shows unlocked items or costumes as a grid of icons, one request at a time. Each request enters
 * a queue and opens the panel if it is closed; otherwise it waits until ClosePanel opens the panel
 * again. SetOpenData then spawns the icons, starts the fade and runs the coroutine that reveals
 * the close button and links the navigation.
 */
namespace Undermaw;

/// <summary>Announces new items and costumes, one request after another. Whatever it shows has been saved.</summary>
public sealed class UI_UnlockItemPanel : UI_BasicPanel
{
    private const int Columns = 13;
    private const float FadeTime = 0.3f;
    private const float CloseButtonDelay = 2;

    public required UI_ItemIcon iconPrefab;
    public required Button closeButton;
    public required Text titleText;
    public required GridLayout contentsZone;
    public required AudioClip unlockClip;

    private readonly List<UI_ItemIcon> instantiated = [];
    private readonly Queue<OpenData> openQueue = [];

    public void OpenPanel(MyItemData[] items) => Request(new OpenData(false, [.. items]));

    public void OpenPanel(MyCostumeData[] costumes) => Request(new OpenData(true, [.. costumes]));

    public void OpenPanel(MyCostumeData costume) => OpenPanel(new[] { costume });

    public override void OpenPanel()
    {
        // Nothing can be selected until the close button appears, when ActiveCloseButton sets both
        // again.
        firstSelectable = latestSelect = null;
        base.OpenPanel();
        UIManager.Instance.statusPanel.CloseIfOpen();
        UIManager.Instance.mapPanel.CloseIfOpen();
        UIManager.Instance.inventoryPanel.CloseIfOpen();
        SaveManager.Save();
        SoundManager.PlayFX(unlockClip);
        // Takes a single request, and the rest wait for ClosePanel.
        if (openQueue.TryDequeue(out var request))
            SetOpenData(request);
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        instantiated.DestroyAll();
        // Comes after the old icons are destroyed, so that the next request does not show them
        // too.
        if (openQueue.Count > 0)
            OpenPanel();
    }

    private void Request(OpenData request)
    {
        openQueue.Enqueue(request);
        if (!opened)
            OpenPanel();
    }

    private void SetOpenData(OpenData request)
    {
        titleText.text = I._(request.IsCostume ? "UI_Unlock_Costume" : "UI_Unlock_Item");
        foreach (var entry in request.Entries)
        {
            // The pattern also fails for null, so missing entries are skipped like disabled ones.
            if (entry is { disable: false })
                AddIcon(entry);
        }
        // Three icons give 3 columns, 20 give 13, and none still gives 1.
        contentsZone.columns = Maths.Clamp(instantiated.Count, 1, Columns);

        // Hides the content at once, without waiting for the tween to set its first value.
        OnFadeIn(0);
        Tween.Value(SceneObject, 0, 1, FadeTime, Ease.InOutCirc, OnFadeIn).Unscaled();
        Run(ActiveCloseButton());
    }

    private void AddIcon(MyItemData entry)
    {
        var icon = instantiated.AddSpawned(iconPrefab, contentsZone);
        if (entry is MyCostumeData costume)
        {
            icon.itemType = UI_ItemIcon.ItemType.COSTUME;
            icon.costumeOwnInfo = new CostumeOwnInfo(costume.costumeID);
        }
        else
        {
            icon.itemOwnInfo = new ItemOwnInfo(entry.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.None);
        }
        icon.UpdateIcon();
    }

    /// <summary>The button comes late, so that a press meant for the game does not dismiss the news unread.</summary>
    private IEnumerable<Wait> ActiveCloseButton()
    {
        closeButton.SetShown(false);
        yield return Wait.UnscaledSeconds(CloseButtonDelay);

        closeButton.SetShown(true);
        firstSelectable = latestSelect = closeButton.SceneObject;
        LinkNavigation();
        if (HasControl)
            ReturnControl();
    }

    /// <summary>Left and right run through all icons in a ring, and the way down ends at the close button.</summary>
    private void LinkNavigation()
    {
        var buttons = instantiated.ConvertAll(icon => icon.Button);
        foreach (var (k, button) in buttons.Index())
        {
            button.navigation = Navigation.Explicit;
            // Adding Count keeps the index from going negative: with 5 icons, the first has (0 +
            // 4) % 5 = 4 on its left.
            button.left = buttons[(k + buttons.Count - 1) % buttons.Count];
            button.right = buttons[(k + 1) % buttons.Count];
            // A negative index gives null, so the top row has nothing above it.
            button.up = buttons.ElementAtOrDefault(k - Columns);
            // With 20 icons, 5 leads down to 18, while 7 would need 20 and leads to the close
            // button.
            button.down = k + Columns < buttons.Count ? buttons[k + Columns] : closeButton;
        }
        closeButton.navigation = Navigation.Explicit;
        closeButton.up = buttons.LastOrDefault();
    }

    private void OnFadeIn(float value) => Require<UiGroup>().alpha = value;

    /// <summary>
    /// IsCostume only picks the title; AddIcon tells costumes from items by each entry's own type.
    /// </summary>
    private sealed record OpenData(bool IsCostume, MyItemData?[] Entries);
}
