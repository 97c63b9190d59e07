using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// At an open altar, lays on it what the bag holds that the god takes and it has no use for, offers that, and lets
/// Dismiss close. The shops leave it a few such spares while the witch's altars want them (Savings).
/// </summary>
public sealed class Offer : Tactic
{
    private const string OfferButton = "Window/Body/Offer";

    /// <summary>Each is tried once, since the god may refuse it.</summary>
    private readonly HashSet<ItemOwnInfo> tried = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (UI.altarPanel is not { } altar || !altar.IsOpened() || !UI.inventoryPanel.IsOpened())
            return null;
        if (altar.icons.Count < Wanted(altar) && UI.inventoryPanel.icons.Find(IsSpare).OrNull() is { } spare)
        {
            tried.Add(spare.itemOwnInfo!);
            return Controls.DoubleClick(spare.SceneObject);
        }
        return altar.icons.Count > 0 ? Controls.Click(altar.SceneObject.FindChild(OfferButton)!) : null;
    }

    /// <summary>
    /// What the altar's candles still ask for, so that the rest is kept for the next altar while the witch wants them;
    /// otherwise all.
    /// </summary>
    private static int Wanted(UI_AltarPanel altar) =>
        altar.connectedAltar is { isChallengeDone: false } shrine ? shrine.tributeItemCount - shrine.tributeItemCounter
        : Savings.AreAltarsWanted ? 0
        : int.MaxValue;

    private bool IsSpare(UI_ItemIcon icon) =>
        icon.itemOwnInfo is { Data: { } item } owned
        && !tried.Contains(owned)
        && UI_AltarPanel.Takes(owned)
        && !Taste.Wants(item);
}
