namespace Undermaw.Workbench;

// Playing on: the slot that won or came home is opened again, as a player would, for the next run.
public sealed partial record BotRun
{
    /// <summary>Enough for every ending and a homecoming or two between them; more means it is going round.</summary>
    private const int MostRuns = 8;

    private const int SealFloor = 14;
    private const int HeartFloor = 15;

    /// <summary>
    /// The road to choose at the town's altar, as a player would: none while the altar is shut, which two falls of the
    /// seal's keeper open; then the furthest road open on the way to the one asked for, or else to the first that
    /// clears on the heart. Each road opens once the one before it has been cleared, so the bot walks them in turn.
    /// </summary>
    private int? Road(bool onManorRoad)
    {
        if (!PlaysOn || !GameManager.Instance.canTryHardMode)
            return null;
        var ids = HardModeManager.GetAllVisibleID();
        // Once the witch has come, her trials are earned on the normal road, where a fight is gentler.
        if (onManorRoad && Slot.GetValue(WitchCameKey, false))
            return ids[0];
        var wanted = Array.IndexOf(ids, LastRoad(onManorRoad));
        var furthest = Enumerable.Range(0, wanted + 1).LastOrDefault(UI_HardModePanel.IsOpen, -1);
        return furthest >= 0 ? ids[furthest] : null;
    }

    private static int HeartsRoad(int[] ids) =>
        ids.Select(HardModeManager.GetMode).FirstOrDefault(mode => mode.clear == HardModeData.Clear.DefeatZevoze)?.id
        ?? -1;

    /// <summary>The road whose clear ends playing on: the one asked for, or else the first that clears on the heart.</summary>
    /// <remarks>On the manor's road, the first harder road, whose clear brings the witch back up.</remarks>
    private int LastRoad(bool onManorRoad) =>
        Difficulty ?? (onManorRoad ? WitchsRoad : HeartsRoad(HardModeManager.GetAllVisibleID()));

    /// <summary>
    /// Whether the win cleared the last road: on the seal's floor for a road that its keeper's fall clears, on the
    /// heart's for one that clears on Zevoze. The slot at the title tells which road it was played on.
    /// </summary>
    private static bool IsLastWin(RunOutcome outcome, int floor, int lastRoad)
    {
        if (outcome != RunOutcome.Won)
            return false;
        var road = HardModeManager.GetMode(SaveManager.GetCurrent().GetValue(GameManager.CurrentDifficultyKey, 0));
        return road.id == lastRoad && floor == (road.clear == HardModeData.Clear.DefeatZevoze ? HeartFloor : SealFloor);
    }

    /// <summary>The slot that has had its last ending must still open at the title and lead into the town.</summary>
    /// <returns>What kept it from the town, if anything did.</returns>
    private static string? OpenAfterTheLastEnding(Playthrough play) =>
        PlayOn(play) is { } fault ? $"after the last ending, {fault}" : null;

    /// <returns>What kept it from the town, if anything did.</returns>
    private static string? PlayOn(Playthrough play)
    {
        try
        {
            if (Scene.Name == SceneNames.Title)
                new Script("wait 1; click Play; wait 0.3; click Slot1/Card").Run(play);
            play.WaitUntilPlayable();
            return null;
        }
        catch (ScriptException error)
        {
            return $"playing on from {Scene.Name}, {error.Message}";
        }
    }
}
