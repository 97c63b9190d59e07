namespace Undermaw;

/// <summary>Shows the three slots, and on the way mends what it can: damaged files, old slots, stale run keys.</summary>
public sealed class Main_SaveSlotPanel : UI_BasicPanel
{
    public required SaveSlotCard[] cards;

    public override void UpdatePanel()
    {
        foreach (var (card, slot) in cards.Zip(SaveManager.SlotNames))
        {
            if (!SaveData.IsPresent(slot))
                card.ShowEmpty();
            else if (TryOpen(slot))
                card.Show(SlotSummary.Of(Tidy(SaveManager.GetCurrent())));
            else
                card.ShowUnreadable();
        }
        if (HasControl && (EventSystem.Selected == null || !EventSystem.Selected.IsActive))
            ReturnControl();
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
