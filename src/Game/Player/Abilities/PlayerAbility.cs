/*
 * Keeps the hero's level, experience and hero points in the current save slot, and works out the
 * ability points that they earn. Created finds the player and, if loadData is set, runs
 * Initialize, which reads the slot, applies the hero points and counts the ability points.
 * Experience from a run goes through GainExperience, which raises the level and saves. At the
 * highest level GainNewHeroPoint writes a fresh start to the slot, then runs Initialize and
 * ResetAbility to bring memory into line with it.
 */
namespace Undermaw;

/// <summary>What the hero gains from run to run: his level, the abilities that it pays for, and hero points.</summary>
public sealed partial class PlayerAbility : Component
{
    // The answers of CheckHeroPoint.
    public const int HeroPointReady = 0;
    public const int LevelTooLow = -1;
    public const int NoHeroPointLeft = -2;

    private const int GoldKeptPerLevel = 100;
    private const float ExperiencePerHeroPoint = 0.2f;

    /// <summary>The lasting bonuses of one hero point.</summary>
    public sealed class HeroPointData
    {
        public string[] effects = [];

        [Transient]
        public StatusModule[] statusModules = [];
    }

    /// <summary>The experience that leads on from each level. Its length is the highest level.</summary>
    public required int[] requireEXPEachLv;

    public HeroPointData[] heroPoints = [];
    public bool loadData = true;

    private Player _player = null!;

    public int heroLevel { get; private set; } = 1;
    public int heroEXP { get; private set; }
    public int abilityPoint { get; private set; }
    public float expGainRatio { get; private set; } = 1;

    public bool IsMaxLevel => heroLevel >= requireEXPEachLv.Length;

    private static SaveData Slot => SaveManager.GetCurrent();
    private static int OwnedHeroPoints => Slot.GetValue(HeroSaveKeys.HeroPointKey, 0);

    // The hero may not have been through his own creation yet.
    private Creature Body => Require<Creature>();

    public void Initialize()
    {
        heroLevel = Slot.GetValue(HeroSaveKeys.LevelKey, 1);
        heroEXP = Slot.GetValue(HeroSaveKeys.ExperienceKey, 0);
        _player.run.maxGoldOnDie += heroLevel * GoldKeptPerLevel;
        ApplyHeroPoints();
        abilityPoint = EarnedAbilityPoints();
        if (AchievementManager.Exists)
            AchievementManager.Instance.Checked_BLESSING_OVERFLOW();
    }

    /// <summary>Turns a run's activities into experience and levels, and saves.</summary>
    public void CalculateExp(IEnumerable<Activity> activities) =>
        GainExperience(activities.Sum(activity => Amplified(activity.exp)));

    /// <summary>
    /// The level is tested first, so a hero below the highest level gets LevelTooLow even when he
    /// already owns every hero point.
    /// </summary>
    public int CheckHeroPoint() =>
        !IsMaxLevel ? LevelTooLow
        : OwnedHeroPoints >= heroPoints.Length ? NoHeroPointLeft
        : HeroPointReady;

    /// <summary>Trades the highest level for a hero point, and begins again at level 1.</summary>
    public void GainNewHeroPoint()
    {
        if (CheckHeroPoint() is not HeroPointReady and var refusal)
        {
            Log.Info(
                refusal == LevelTooLow
                    ? "No hero point: the highest level is not reached"
                    : "No hero point: there are as many as there can be"
            );
            return;
        }

        Log.Info("A hero point is gained, and the level starts again");
        // The slot is written before Initialize, which reads level, experience and hero points
        // back from it. ResetAbility then clears the trained levels and saves.
        Slot[HeroSaveKeys.HeroPointKey] = OwnedHeroPoints + 1;
        Slot[HeroSaveKeys.LevelKey] = 1;
        Slot[HeroSaveKeys.ExperienceKey] = 0;
        Slot[HeroSaveKeys.AbilityKey] = 1;
        Initialize();
        ResetAbility();
    }

    /// <summary>
    /// The sum of all levels is enough from any level, and GainExperience drops what is left over
    /// at the top.
    /// </summary>
    public void MakeMaxLV() => GainExperience(requireEXPEachLv.Sum());

    protected override void Created()
    {
        // Initialize raises the gold limit of the player's run, so the player must be found first.
        _player = Require<Player>();
        if (loadData)
            Initialize();
    }

    protected override void Tick()
    {
        if (!GameManager.Exists || !GameManager.Instance.isTestMode)
            return;
        if (Input.Pressed(Key.Digit8))
            MakeMaxLV();
        if (Input.Pressed(Key.Digit9))
            GainNewHeroPoint();
    }

    /// <summary>
    /// Rounds down for each activity, not for the sum: at a ratio of 1.2, two activities of 4 give
    /// 4 each, 8 in all.
    /// </summary>
    private int Amplified(int experience) => (int)(expGainRatio * experience);

    private void GainExperience(int amount)
    {
        Log.Info($"Experience gained: {amount}");
        // One gain can cross several levels. If the first two need 100 and 200, a hero at level 1
        // with 50 who gains 200 spends 50 to reach level 2 and keeps 150 there. At the highest
        // level the rest is lost.
        while (amount > 0 && !IsMaxLevel)
        {
            var missing = requireEXPEachLv[heroLevel - 1] - heroEXP;
            if (amount < missing)
            {
                heroEXP += amount;
                break;
            }
            amount -= missing;
            heroEXP = 0;
            heroLevel++;
            abilityPoint++;
            Log.Info($"Hero level {heroLevel}");
        }
        Slot[HeroSaveKeys.LevelKey] = heroLevel;
        Slot[HeroSaveKeys.ExperienceKey] = heroEXP;
        Slot[HeroSaveKeys.AbilityPointKey] = abilityPoint;
        SaveManager.Save();
    }

    private void ApplyHeroPoints()
    {
        foreach (var point in heroPoints)
        {
            // The old modules must give up their effects before they are replaced, or a second
            // call would stack the bonuses.
            Array.ForEach(point.statusModules, module => module.RemoveEffect());
            point.statusModules = BuildModules(point.effects);
        }
        expGainRatio = 1;
        // Only the first points, as many as are owned, take effect. Three of them make
        // expGainRatio 1.6.
        foreach (var point in heroPoints.Take(OwnedHeroPoints))
        {
            expGainRatio += ExperiencePerHeroPoint;
            Array.ForEach(point.statusModules, module => module.ApplyEffect());
        }
    }

    private StatusModule[] BuildModules(string[] texts)
    {
        StatusModule[] modules = [.. StatusUtility.FindAll(texts, false).OfType<StatusModule>()];
        Array.ForEach(modules, module => module.Initialize(Body));
        return modules;
    }

    public static IEnumerable<HardModeInstance> ClearedHardModes() =>
        HardModeManager
            .GetAllVisibleID()
            .Where(id => Slot.GetValue(ProgressSaveKeys.DifficultyClearsKey(id), 0) > 0)
            .Select(HardModeManager.GetMode);

    /// <summary>
    /// Counts spent points too; Load subtracts those. Level 12, 2 hero points and hard modes that
    /// reward 1 and 3 give 18. A negative reward counts as 0.
    /// </summary>
    private int EarnedAbilityPoints()
    {
        var fromHardModes = ClearedHardModes().Sum(mode => Math.Max(0, mode.rewardAbilityPoint));
        return heroLevel + OwnedHeroPoints + fromHardModes;
    }
}
