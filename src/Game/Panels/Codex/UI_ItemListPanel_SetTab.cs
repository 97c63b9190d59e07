/*
 * Spawns an icon for each set once, and on each update initializes every icon again with what it
 * already holds, then selects the first so that the popup has a set to describe.
 */
namespace Undermaw;

/// <summary>The codex's list of sets, with a page about the selected one.</summary>
public sealed class UI_ItemListPanel_SetTab : UI_TabElement
{
    public required UI_SetPopup popup;
    public required UI_SetIcon setIconPrefab;
    public required UiRect contentsZone;

    private readonly List<UI_SetIcon> icons = [];

    public override void UpdateTab()
    {
        foreach (var icon in icons)
            icon.Initialize(icon.Connected);
        // Without sets the popup is hidden, and the null-conditional call below selects nothing.
        popup.SetShown(icons.Count > 0);
        icons.FirstOrDefault().OrNull()?.OnSelect();
    }

    protected override void Created()
    {
        foreach (var set in MySetEffectManager.Instance.GetAll())
        {
            var icon = icons.AddSpawned(setIconPrefab, contentsZone);
            icon.popup = popup;
            icon.Initialize(set);
        }
        firstSelectable = icons.FirstOrDefault().OrNull()?.SceneObject;
    }
}
