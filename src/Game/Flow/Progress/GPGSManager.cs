namespace Undermaw;

/// <summary>The game's door to the outside services: signing in, and unlocking and showing achievements.</summary>
public sealed class GPGSManager
{
    private static readonly PerGame<GPGSManager> instance = new(() => new GPGSManager());

    public static GPGSManager Instance => instance.Value;

    /// <summary>From the key that a boss carries to the achievement for beating it.</summary>
    public IReadOnlyDictionary<string, string> bossAchievementKeys { get; } =
        new Dictionary<string, string>
        {
            ["DEFEAT_REDADA"] = GPGSIds.achievement_the_warden_of_the_underground_prison,
            ["DEFEAT_RURIRUVI"] = GPGSIds.achievement_the_ice_witch,
            ["DEFEAT_DIDUZ"] = GPGSIds.achievement_the_lizard_king,
            ["DEFEAT_ZIZEDED"] = GPGSIds.achievement_the_little_devil_lord,
            ["DEFEAT_SLIMEMAKER"] = GPGSIds.achievement_the_fused_machine,
            ["DEFEAT_ZEDORA"] = GPGSIds.achievement_the_prisoner_of_the_dark_sword,
            ["DEFEAT_VIRA_VIZ"] = GPGSIds.achievement_clear_the_trials,
            ["DEFEAT_ZEZAVUDA"] = GPGSIds.achievement_master_of_the_manor,
        };

    public bool IsConnected => OutsideServices.Current.IsSignedIn;

    public void LogInToGooglePlay()
    {
        if (!IsConnected)
            ManuallyLogInToGooglePlay();
    }

    public void ManuallyLogInToGooglePlay() => OutsideServices.Current.SignIn(ProcessAuthentication);

    public void ShowAchievementUI()
    {
        if (IsConnected)
            Scene.Spawn(Resources.Load<AchievementPanel>("UI/AchievementPanel")).OpenPanel();
    }

    /// <summary>Nothing is queued while signed out: the checks at each visit to the town make up for it.</summary>
    public void UnlockAchievement(string id)
    {
        if (IsConnected)
            OutsideServices.Current.Unlock(id, status => Log.Info($"Achievement {id}: {status}"));
    }

    private static void ProcessAuthentication(ServiceStatus status) =>
        Log.Info($"Achievements kept on this computer: {status}");
}
