namespace Undermaw;

// What a boss fight writes into the slot, the floor and the run. A boss writes nothing there itself: it goes through
// these, and the run's rules say what of it stands, so that a boss rush changes it all in one place.
public sealed partial class PartyRun
{
    private const string BossKillCountPrefix = "BossKillCount_";
    private const string BossKillReportedPrefix = "BossKillCountAnalytics_";

    /// <summary>The rules of the run under way, or the road's while there is none.</summary>
    public static RunRules RulesNow => GameManager.Exists && Game.run is { } run ? run.rules : RunRules.Road;

    /// <summary>How many times the slot has seen this boss beaten, counted under its name.</summary>
    public static int BossKills(string bossName) => Slot.GetValue(BossKillCountPrefix + bossName, 0);

    /// <summary>
    /// Counts a beaten boss in the slot under its name, in any run, tells the analytics of the first kill, and saves.
    /// </summary>
    public static void CountBossKill(BossBasic boss)
    {
        var name = boss._creature.aName;
        if (!Slot.GetValue(BossKillReportedPrefix + name, false))
        {
            AnalyticsManager.CustomEvent(
                "BossCleared_" + name,
                new() { ["floor"] = AnalyticsManager.GetCurrentFloor(), ["cleared"] = true }
            );
        }
        Slot[BossKillReportedPrefix + name] = true;
        Slot[BossKillCountPrefix + name] = BossKills(name) + 1;
        SaveManager.Save();
    }

    /// <summary>
    /// Writes what a boss keeps of itself into the slot, and saves it, unless the run's rules keep no records of it.
    /// Returns whether it was written.
    /// </summary>
    public bool RecordBoss(BossBasic boss, Action<SaveData> record)
    {
        if (!rules.KeepsBossRecords(boss))
            return false;
        record(Slot);
        SaveManager.Save();
        return true;
    }

    /// <summary>
    /// Marks the room of the fight as one whose boss is down, for what stops with him (the room's spikes), or as
    /// fought again when he rises.
    /// </summary>
    public static void MarkBossRoom(bool isCleared)
    {
        if (StageManager.CurrentNode.OrNull()?.RoomObject.OrNull() is { } room)
            room.IsBossClearedRoom = isCleared;
    }

    /// <summary>Saves the clear of the boss's room, unless the run's rules forget it.</summary>
    public void SaveBossClear(BossBasic boss)
    {
        if (rules.KeepsBossClear(boss))
            boss.bossEnterTrigger.OrNull()?.SaveClear();
    }

    /// <summary>Writes the run as it stands to the slot, in a dungeon that keeps its runs.</summary>
    public static void SaveRun() => StageManager.SaveRunIfAny();

    /// <summary>Lets the pause panel open, or not: an ending forbids it, so that nobody leaves it halfway.</summary>
    public static void AllowPause(bool isAllowed)
    {
        if (UIManager.Exists)
            UIManager.Instance.canOpenPausePanel = isAllowed;
    }

    /// <summary>
    /// Ends the run in victory with a boss's ending: the slot keeps its key, and whatever else the ending writes, and is
    /// saved, so that the town plays it on the next arrival. A boss asks <see cref="RunRules.PlaysBossEnding"/> before
    /// it comes this far.
    /// </summary>
    public static void WinWithEnding(string endingKey, bool muteFX, Action<SaveData>? record = null)
    {
        Slot[endingKey] = true;
        record?.Invoke(Slot);
        SaveManager.Save();
        Game.Run_Success(muteFX);
    }
}
