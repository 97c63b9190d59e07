/*
 * Spawns one icon for each item that is visible in the list or special, and on each update
 * refreshes those icons, decides which may open the popup and conceals the others. The progress
 * text is counted from the same popup flags, so it is written only after the loop has set them
 * all. Presses on the first icon are counted towards turning the test mode on.
 */
namespace Undermaw;

/// <summary>The codex's grid of items. Its first icon hides the switch of the developers' test mode.</summary>
public sealed class UI_ItemListPanel_ItemTab : UI_TabElement
{
    private const int ClicksForTestMode = 11;
    private const float UndiscoveredAlpha = 0.3f;

    public required UI_ItemPopup itemPopup;
    public required UI_ItemListIcon itemIconPrefab;
    public required UiRect contentsZone;
    public required Sprite lockedItemSprite;
    public required Text progressText;

    private readonly List<UI_ItemListIcon> icons = [];
    private int testModeInputCounter;

    public override void UpdateTab()
    {
        foreach (var icon in icons)
        {
            // Concealing comes after UpdateIcon, so the locked sprite or the faint alpha has the
            // last word on the picture.
            icon.UpdateIcon();
            icon.allowOpenPopup = IsDiscovered(icon.Item);
            if (!icon.allowOpenPopup)
                Conceal(icon.iconImage);
        }
        // Most items are there to be found from the first start, so the count says how many are unlocked, not found.
        var unlocked = I.Convert(I._("UI_Codex_Unlocked"), ":found:", $"{icons.Count(icon => icon.allowOpenPopup)}");
        progressText.text = I.Convert(unlocked, ":count:", $"{icons.Count}");
    }

    protected override void Created()
    {
        foreach (var item in MyItemManager.Instance.GetAll().Where(item => item.visibleInList || item.isSpecial))
            icons.AddSpawned(itemIconPrefab, contentsZone).Initialize(item, itemPopup);
        if (icons.Count == 0)
            return;

        firstSelectable = icons[0].SceneObject;
        icons[0].Require<Button>().onClick.Add(CountSecretClick);
    }

    private static bool IsDiscovered(MyItemData item) =>
        item.basicItem || item.isSpecial || MyItemManager.Instance.GetItemAvailable(item.id) != null;

    private void Conceal(Image picture)
    {
        if (GameManager.Instance.isTestMode)
            picture.Alpha = UndiscoveredAlpha;
        else
            picture.ShowOrFlag(lockedItemSprite);
    }

    private void CountSecretClick()
    {
        // The counter is raised before it is compared: presses one to ten return here and the
        // eleventh goes on. In test mode the first condition ends the check, and the counter stays
        // as it is.
        if (GameManager.Instance.isTestMode || ++testModeInputCounter < ClicksForTestMode)
            return;

        testModeInputCounter = 0;
        TestModeSwitch.Set(true);
    }
}
