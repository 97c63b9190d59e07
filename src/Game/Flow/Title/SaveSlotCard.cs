namespace Undermaw;

/// <summary>One slot on the title: its summary, or a line that says why it has none.</summary>
public sealed class SaveSlotCard : Component
{
    public required Text playTime;
    public required Text floor;
    public required Text money;
    public required Text position;
    public required Text notice;
    public required SceneObject portrait;
    public required SceneObject deleteButton;

    public void Show(SlotSummary summary) => Fill(summary, "", canDelete: true);

    public void ShowEmpty() => Fill(null, I._("UI_Main_NoData"), canDelete: false);

    /// <summary>A slot that neither its file nor any copy of it can bring back.</summary>
    public void ShowUnreadable() => Fill(null, I._("UI_Main_SlotDamaged"), canDelete: true);

    /// <summary>A damaged slot whose cloud copy can be read, and taken in its place.</summary>
    public void OfferCloudCopy(float playedSeconds) =>
        Fill(
            null,
            I.Convert(I._("UI_Main_SlotDamaged_Cloud"), ":time:", SlotSummary.PlayTimeOf(playedSeconds)),
            canDelete: true
        );

    private void Fill(SlotSummary? summary, string noticeText, bool canDelete)
    {
        playTime.text = summary?.PlayTime ?? "";
        floor.text = summary?.Floor ?? "";
        money.text = summary?.Money ?? "";
        position.text = summary?.Position ?? "";
        notice.text = noticeText;
        portrait.SetActive(summary is not null);
        deleteButton.SetActive(canDelete);
    }
}
