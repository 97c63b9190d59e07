using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>At an open altar, lays on it what the bag holds and it has no use for, offers that, and lets Dismiss close.</summary>
public sealed class Offer : Tactic
{
    private const string OfferButton = "Window/Body/Offer";

    /// <summary>Each is tried once, since the god may refuse it.</summary>
    private readonly HashSet<ItemOwnInfo> tried = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (UI.altarPanel is not { } altar || !altar.IsOpened() || !UI.inventoryPanel.IsOpened())
            return null;
        if (UI.inventoryPanel.icons.Find(IsSpare).OrNull() is { } spare)
        {
            tried.Add(spare.itemOwnInfo!);
            return Controls.DoubleClick(spare.SceneObject);
        }
        return altar.icons.Count > 0 ? Controls.Click(altar.SceneObject.FindChild(OfferButton)!) : null;
    }

    private bool IsSpare(UI_ItemIcon icon) =>
        icon.itemOwnInfo is { Data: { } item } owned && !tried.Contains(owned) && !Taste.Wants(item);
}
