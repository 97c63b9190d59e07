namespace Undermaw;

/// <summary>Shows the three slots, and on the way mends what it can: damaged files, old slots, stale run keys.</summary>
public sealed class Main_SaveSlotPanel : UI_BasicPanel
{
    public required SaveSlotCard[] cards;

    // The cloud copies that can stand in for slots that cannot be read, by slot. Answers to an earlier drawing of the
    // panel are dropped, since the slots may have changed since.
    private readonly Dictionary<string, (CloudSave Copy, byte[] Bytes)> cloudOffers = [];
    private int drawing;

    public override void UpdatePanel()
    {
        cloudOffers.Clear();
        drawing++;
        foreach (var (card, slot) in cards.Zip(SaveManager.SlotNames))
        {
            if (!SaveData.IsPresent(slot))
                card.ShowEmpty();
            else if (TryOpen(slot))
                card.Show(SlotSummary.Of(Tidy(SaveManager.GetCurrent())));
            else
            {
                card.ShowUnreadable();
                LookForCloudCopy(slot, card);
            }
        }
        if (HasControl && (EventSystem.Selected == null || !EventSystem.Selected.IsActive))
            ReturnControl();
    }

    /// <summary>A readable cloud copy of a slot that cannot be read, once one has been found.</summary>
    public bool HasCloudOffer(string slot) => cloudOffers.ContainsKey(slot);

    /// <summary>Puts the cloud copy in the damaged slot file's place, and keeps that aside as the damaged copy.</summary>
    public void TakeCloudCopy(string slot)
    {
        if (cloudOffers.Remove(slot, out var offer))
            CloudCopy.RewriteSaveFile(offer.Copy, offer.Bytes, isOverDamaged: true);
        UpdatePanel();
    }

    private void LookForCloudCopy(string slot, SaveSlotCard card)
    {
        var asked = drawing;
        OutsideServices.Current.OpenSave(
            slot,
            (_, copy) =>
            {
                if (copy is not null && asked == drawing)
                    OutsideServices.Current.ReadSave(copy, (_, bytes) => Offer(asked, slot, card, copy, bytes));
            }
        );
    }

    private void Offer(int asked, string slot, SaveSlotCard card, CloudSave copy, byte[]? bytes)
    {
        if (asked != drawing || bytes is not { Length: > 0 } || !CloudCopy.IsReadable(bytes))
            return;
        cloudOffers[slot] = (copy, bytes);
        card.OfferCloudCopy(CloudCopy.SecondsOf(copy));
    }

    private static bool TryOpen(string slot)
    {
        try
        {
            SaveManager.OpenOrRecover(slot);
            return true;
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"A slot cannot be opened: {error.Message}");
            return false;
        }
    }

    private static SaveData Tidy(SaveData save)
    {
        // Only a change is saved: looking must not push the previous copy out.
        if (save.IsUpgraded | RemoveSavedDungeonDataFromCurrentSaveFile(save))
            SaveManager.Save();
        return save;
    }

    private static bool RemoveSavedDungeonDataFromCurrentSaveFile(SaveData save)
    {
        if (save.GetValue(RunSave.SavedKey, false) || save.GetValue(FloorSave.SeedKey, -1) != -1)
            return false;
        var stale = save.GetData().Keys.Where(key => key.Contains(RunSave.KeyMark)).ToList();
        stale.ForEach(save.Remove);
        return stale.Count > 0;
    }
}
