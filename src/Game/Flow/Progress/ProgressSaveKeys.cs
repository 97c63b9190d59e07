namespace Undermaw;

/// <summary>
/// The keys of how far a slot has come: floors reached, the game cleared, and the errands begun and ended. Several
/// are read already by what they unlock, and written by the part of the game that is still to come.
/// </summary>
public static class ProgressSaveKeys
{
    /// <summary>The deepest floor reached, counted by today's floors.</summary>
    public const string MaxFloorKey = "MaxFloor";

    public const string ClearCountKey = "ClearCount";
    public const string LastEndingKey = "Ending3";
    public const string AllClearedKey = "AllGameCleared";

    // The witch's errand.
    public const string WitchErrandKey = "StartWitchContent";
    public const string WitchFoodErrandKey = "StartWitchContent_Food";
    public const string WitchErrandEndKey = "WitchContentEnd";

    // The trials: the one begun, and how many are cleared.
    public const string TrialKey = "StartTask";
    public const string TrialsClearedKey = "TaskCleared";

    /// <summary>Whether the trial beyond the five has been offered.</summary>
    public const string ExtraTrialUnlockedKey = "EPTrialUnlocked";

    // The manor's errands.
    public const string TovrinServantsKey = "FindTovrinServants";
    public const string AllNovicesRescuedKey = "RescueAllNovice";

    public const string DungeonMasterRescuedKey = "RescuedDungeonMaster";
    public const string SwampBossAxeKillKey = "KillDiduzWithSavageAxe";

    public static string DifficultyClearsKey(int difficulty) => $"Difficulty_{difficulty}_ClearedCount";

    /// <summary>Whether the difficulty has been cleared in that costume.</summary>
    public static string DifficultyCostumeClearedKey(int difficulty, ulong costume) =>
        $"Difficulty_{difficulty}_Costume_{costume}_Cleared";

    public const string CostumeClearedPrefix = "Costume_IsCleared_";

    public static string CostumeClearedKey(ulong costume) => $"{CostumeClearedPrefix}{costume}";

    public static string CostumeHardClearedKey(ulong costume) => $"Costume_IsCleared_Hard_{costume}";
}
