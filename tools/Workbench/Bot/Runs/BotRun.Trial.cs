namespace Undermaw.Workbench;

// A run that sets out with one of the proctor's trials handed out, and is done once it has been cleared.
public sealed partial record BotRun
{
    /// <summary>The trial that the proctor has handed out before the run, 1 to 5 (5 is the course); none when null.</summary>
    public int? Trial { get; init; }

    /// <summary>The floor whose hall holds a trial: the first on the third, and each next two floors deeper.</summary>
    public static int FloorOfTrial(int trial) => 2 * trial + 1;

    private static int TrialsCleared => SaveManager.GetCurrent().GetValue(ProgressSaveKeys.TrialsClearedKey, 0);

    /// <summary>Whether the trial handed out has been cleared and the hero is himself again.</summary>
    private bool HasClearedTrial =>
        Trial is { } trial && TrialsCleared >= trial && Sight.HasHero && !Sight.Hero.doingTrial;

    private void HandOutTrial(SaveData slot)
    {
        if (Trial is not { } trial)
            return;
        slot[ProgressSaveKeys.TrialKey] = trial;
        slot[ProgressSaveKeys.TrialsClearedKey] = trial - 1;
    }

    /// <returns>Why a run that came home falls short of its trial, if it does.</returns>
    private string? MissedTrial() =>
        Trial is { } trial && TrialsCleared < trial ? $"it came home with trial {trial} not cleared" : null;
}
