namespace Undermaw;

/// <summary>The save keys of a run as a whole. Those of its floor are <see cref="FloorSave"/>'s.</summary>
public static class RunSave
{
    public const string SavedKey = "SavedDungeon";

    /// <summary>Is in the name of most keys of a run, and of its floor's rooms: what a slot without a run may drop.</summary>
    public const string KeyMark = "SavedDungeon_";

    public const string FloorKey = "SavedDungeon_Floor";
    public const string HiddenKey = "SavedDungeon_Hidden";
    public const string HiddenTargetKey = "SavedDungeon_Hidden_Target";
    public const string AcquiredGoldKey = "SavedDungeon_AcquiredGold";
    public const string TimeKey = "SavedDungeon_DungeonTime";

    // These lack the "d" in existing slots, and so always will.
    public const string WithDogKey = "SaveDungeon_WithDog";
    public const string ActivityCountKey = "SaveDungeon_Activity_Count";

    public static string ActivityKey(int index) => $"SaveDungeon_Activity_{index}_Data";

    /// <summary>Marks the slot as having no run to resume. The other keys are overwritten by the next run.</summary>
    public static void Forget(SaveData slot)
    {
        slot[SavedKey] = false;
        slot[FloorKey] = -1;
    }
}
