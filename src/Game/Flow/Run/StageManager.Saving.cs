namespace Undermaw;

public sealed partial class StageManager
{
    /// <summary>Saves the floor and the run, if there is one and it may be saved.</summary>
    public static void SaveRunIfAny()
    {
        if (Exists)
            Instance.SaveCurrentDungeon();
    }

    /// <summary>Writes the floor keys, the run keys and the party, and then the file once.</summary>
    public void SaveCurrentDungeon()
    {
        if (!IsEnableDungeonSave || current.IsGone())
            return;
        current.SaveCurrentDungeon();
        if (current.IsHiddenFloor)
            SaveDungeon(current.HiddenFloorId, currentFloor);
        else
            SaveDungeon(currentFloor);
    }

    /// <returns>Whether the file was written.</returns>
    public bool SaveDungeon(int floor) => SaveRun(floor, isHidden: false);

    /// <returns>Whether the file was written.</returns>
    public bool SaveDungeon(string target, int floor)
    {
        Slot[RunSave.HiddenTargetKey] = target;
        return SaveRun(floor, isHidden: true);
    }

    /// <summary>Forgets the run and its floor. The file is written by the caller's next save.</summary>
    public void DeleteDungeonSave()
    {
        RunSave.Forget(Slot);
        ResetCurrentDungeon();
    }

    public void ResetCurrentDungeon() => current.OrNull()?.ResetCurrentDungeon();

    /// <summary>Resumes the saved run, which stays in the slot until its floor has been built and saves it again.</summary>
    public void LoadSavedDungeon()
    {
        var game = GameManager.Instance;
        acquiredGold = Slot.GetValue(RunSave.AcquiredGoldKey, 0);
        dungeonStartTime = Clock.Time - Slot.GetValue(RunSave.TimeKey, 0f);
        LoadActivities();
        game.run.LoadPlayerData();
        game.run.LoadCompany();

        currentFloor = Slot.GetValue(RunSave.FloorKey, -1);
        var target = Slot.GetValue(RunSave.HiddenTargetKey, "");
        if (!Slot.GetValue(RunSave.HiddenKey, false))
            LoadStage(currentFloor);
        else if (HasStage(target))
            LoadStage(target);
        else
            Abandon("The saved run is on a stage that does not exist.");
    }

    private static void LoadActivities()
    {
        var count = Slot.GetValue(RunSave.ActivityCountKey, 0);
        for (var i = 0; i < count; i++)
        {
            if (Slot.GetValue<Activity?>(RunSave.ActivityKey(i), null) is { type: not Activity.Type.ERROR } activity)
                ActivityManager.Instance.activities.Add(activity);
        }
    }

    private bool SaveRun(int floor, bool isHidden)
    {
        var game = GameManager.Instance;
        Slot[RunSave.SavedKey] = true;
        Slot[RunSave.FloorKey] = floor;
        Slot[RunSave.HiddenKey] = isHidden;
        Slot[RunSave.AcquiredGoldKey] = acquiredGold;
        Slot[RunSave.TimeKey] = Clock.Time - dungeonStartTime;
        var activities = ActivityManager.Instance.activities;
        Slot[RunSave.ActivityCountKey] = activities.Count;
        for (var i = 0; i < activities.Count; i++)
            Slot[RunSave.ActivityKey(i)] = activities[i];
        game.run.SavePlayerData();
        game.run.SaveCompany();
        return SaveManager.Save();
    }
}
