namespace Undermaw.Workbench;

// Playing on: the slot that won or came home is opened again, as a player would, for the next run.
public sealed partial record BotRun
{
    /// <summary>Enough for every ending and a homecoming or two between them; more means it is going round.</summary>
    private const int MostRuns = 8;

    /// <summary>The heart's floor, whose win is the last ending.</summary>
    private const int LastFloor = 15;

    private const string RadariveKillsKey = "BossKillCount_Boss_Radarive";

    private static int ClearCount => SaveManager.GetCurrent().GetValue(ProgressSaveKeys.ClearCountKey, 0);

    /// <summary>
    /// Once the slot has won on the seal's floor, the road that clears on the heart: the one asked for, or else the first
    /// such. Before that, the normal road, as the altar stays shut until then.
    /// </summary>
    private int? Road =>
        !PlaysOn || SaveManager.GetCurrent().GetValue(RadariveKillsKey, 0) == 0
            ? null
            : Difficulty
                ?? HardModeManager
                    .GetAllVisibleID()
                    .Select(HardModeManager.GetMode)
                    .FirstOrDefault(mode => mode.clear == HardModeData.Clear.DefeatZevoze)
                    ?.id;

    private static bool IsLastWin(RunOutcome outcome, int floor) => outcome == RunOutcome.Won && floor == LastFloor;

    /// <returns>What kept it from the town, if anything did.</returns>
    private string? PlayOn(Playthrough play)
    {
        try
        {
            if (Scene.Name == SceneNames.Title)
                new Script("wait 1; click Play; wait 0.3; click Slot1/Card").Run(play);
            play.WaitUntilPlayable();
            TakeRoadAhead();
            return null;
        }
        catch (ScriptException error)
        {
            return $"playing on from {Scene.Name}, {error.Message}";
        }
    }

    /// <summary>
    /// A road the altar cannot give yet, being shut or the road before unbeaten, is written in the slot as
    /// <c>--difficulty</c> does; one that it can is left for the bot to choose there.
    /// </summary>
    private void TakeRoadAhead()
    {
        if (Road is not { } road || road == (GameManager.Instance.currentHardMode?.id ?? 0))
            return;
        var position = Array.IndexOf(HardModeManager.GetAllVisibleID(), road);
        var altarIsOpen = Scene.FindAll<TownHardModeAltar>().Any(altar => altar.TriggerCriteria());
        if (!altarIsOpen || position < 0 || !UI_HardModePanel.IsOpen(position))
            GameManager.Instance.SetDifficulty(road, save: true);
    }
}
