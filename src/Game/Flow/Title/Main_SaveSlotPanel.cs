namespace Undermaw;

/// <summary>Shows the three slots, and on the way mends what it can: damaged files, old floor numbers, stale run keys.</summary>
public sealed class Main_SaveSlotPanel : UI_BasicPanel
{
    private const string RunKeyMark = "SavedDungeon_";
    private const string FloorSeedKey = "SavedDungeonGeneratedSeed";

    // The floor of today for each of the 21 that the dungeon once had.
    private static readonly int[] RenumberedFloors =
    [
        1,
        1,
        2,
        3,
        3,
        4,
        5,
        5,
        6,
        7,
        7,
        8,
        9,
        9,
        10,
        11,
        11,
        12,
        13,
        14,
        15,
    ];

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
        if (UpdateFloorData(save) | RemoveSavedDungeonDataFromCurrentSaveFile(save))
            SaveManager.Save();
        return save;
    }

    private static bool UpdateFloorData(SaveData save)
    {
        if (save.GetValue(SaveData.CurrentFloorNumbersKey, false))
            return false;
        save[SlotSummary.MaxFloorKey] = RenumberedFloors.ElementAtOrDefault(
            save.GetValue(SlotSummary.MaxFloorKey, 0) - 1
        );
        save[SaveData.CurrentFloorNumbersKey] = true;
        return true;
    }

    private static bool RemoveSavedDungeonDataFromCurrentSaveFile(SaveData save)
    {
        if (save.GetValue(RunSave.SavedKey, false) || save.GetValue(FloorSeedKey, -1) != -1)
            return false;
        var stale = save.GetData().Keys.Where(key => key.Contains(RunKeyMark)).ToList();
        stale.ForEach(save.Remove);
        return stale.Count > 0;
    }
}
