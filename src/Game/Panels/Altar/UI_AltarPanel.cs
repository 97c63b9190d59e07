namespace Undermaw;

// TODO: the offering and its reward.
/// <summary>Takes an offering at an altar.</summary>
[Unplaced("the altar")]
public sealed class UI_AltarPanel : UI_BasicPanel
{
    public int GetItemCountInAltar() => 0;

    public void AddOffer(UI_ItemIcon icon) { }

    public void CancelOffer(UI_ItemIcon icon) { }
}
