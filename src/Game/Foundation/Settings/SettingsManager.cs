namespace Undermaw;

/// <summary>Resets the settings of this computer.</summary>
public static class SettingsManager
{
    private static readonly string[] KeptKeys =
    [
        "CutScene_CreditCount",
        "CutScene_TownFirst_Played",
        "CutScene_DefeatFirst_Played",
        "CutScene_TutorialIntro_Played",
        "CutScene_Ending_Played",
        "CutScene_Ending2_Played",
    ];

    /// <summary>Forgets every setting, except which story scenes have been seen and may be skipped.</summary>
    public static void BasicReset()
    {
        var kept = KeptKeys.ToDictionary(key => key, key => Preferences.GetInt(key));
        Preferences.DeleteAll();
        foreach (var (key, value) in kept)
            Preferences.Set(key, value);
        Preferences.Flush();
    }
}
