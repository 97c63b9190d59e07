/*
 * Holds the state that outlives a scene: flags, difficulty, living enemies and the current hard
 * mode. Created claims the single instance, fills the registries and hooks up the input and
 * quitting handlers. Started then applies the preferences, creates the player and takes progress
 * and difficulty from the open slot. Tick only lets the spike flags recover and measures the frame
 * rate, and Destroyed takes the handlers off again. Difficulty changes go through SetDifficulty,
 * which keeps the number and the parsed mode in step.
 */
namespace Undermaw;

/// <summary>
/// Owns the game from the choice of a slot until the return to the title: the party, the run, the difficulty and the
/// speed of time.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const string CurrentDifficultyKey = "CurrentDifficulty";
    public const string CanTryHardModeKey = "CanTryHardMode";
    public const string TributeProgressKey = "TributeProgress";
    public const string CompleteTutorialKey = "CompleteTutorial";

    /// <summary>How the game begins: as players know it, or in one test room.</summary>
    public enum PlayType
    {
        Normal,
        RoomSimulator,
        FloorSimulator,
    }

    public required SceneObject rewardFxPrefab;
    public required AudioClip rewardClip;
    public required SceneObject spawnFxPrefab;
    public required AudioClip spawnClip;
    public required AudioClip sellItemsClip;
    public MinotaurAngel? minotaurAngel;
    public ConditionElement[] conditions = [];

    public bool isTutorial;
    /// <summary>
    /// AnalyticsManager reads this to choose between a floor name such as "3F" and "TOWN".
    /// </summary>
    public bool inDungeon;
    public bool inDungeonWithDog;
    public bool emergencyEscape;
    public bool onSystemCheck;
    public bool awakeVadev;
    public bool showEnemyHpValue;
    public bool zedoraHiddenBoss;
    public bool canTryHardMode;
    public float tributeProgress;
    public int currentDifficulty;

    /// <summary>The floor code that the next run begins with.</summary>
    public int firstLoadFloor = 1;

    public bool dungeonSaveEnable = true;

    /// <summary>Whether a spike may hit the hero now. A hit clears it for half a second, for all spikes at once.</summary>
    public bool spikeAttack = true;

    /// <summary>
    /// Kept apart from spikeAttack, with a timer of its own, so that the recovery of one never
    /// opens or delays the other.
    /// </summary>
    public bool spikeAttack2P = true;
    /// <summary>
    /// Advanced by Tick only while spikeAttack is false.
    /// </summary>
    public Timer spikeTimer = new(0.5f);
    public Timer spikeTimer2P = new(0.5f);

    /// <summary>The living enemies, which enter and leave the list themselves.</summary>
    public readonly List<Creature> enemies = [];

    /// <summary>
    /// Replaced through SetHardModeInstance; SetDifficulty derives it from the id, so only the
    /// number needs to be stored in the slot.
    /// </summary>
    [Transient]
    public HardModeInstance? currentHardMode;

    // Developer switches.
    public bool isTestMode;
    public PlayType playType;
    public string testRoomName = "";
    public bool generateAllBattleMap;
    public bool generateAllEventMap;
    public bool trialTestMode;
    public bool buildAllBuildings;
    public bool rescueAllNPC;
    public MyNPCData[] rescueSpecificNPC = [];
    public bool allowPlayWith2P;
    public bool showDamage = true;

    /// <summary>
    /// False while no mode is set, because a null mode compares unequal to Hard.
    /// </summary>
    public bool ActivateHardMode => currentHardMode?.mode == HardModeData.Mode.Hard;

    /// <summary>
    /// Looked up at each use, so reads and writes follow whichever slot is current at that moment.
    /// </summary>
    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>
    /// The first element with exactly this id wins; null when none matches.
    /// </summary>
    public ConditionElement? FindConditionElement(string id) => Array.Find(conditions, element => element.id == id);

    /// <param name="save">Also makes it the slot's difficulty; the file is written by the next save.</param>
    public void SetDifficulty(int difficulty, bool save)
    {
        currentDifficulty = difficulty;
        // GetMode answers an unknown id with the mode of id 0, so a mode is set either way as long
        // as that record exists.
        SetHardModeInstance(HardModeManager.GetMode(difficulty));
        if (save)
            Slot[CurrentDifficultyKey] = difficulty;
        Log.Info($"Set Difficulty : {difficulty}");
    }

    public void SetHardModeInstance(HardModeInstance? mode)
    {
        currentHardMode = mode;
        // The difficulty may be set before there is a player, and then there are no accessory
        // slots to update.
        if (currentPlayer != null)
            run.UpdateAccessorySlotHardMode();
    }

    protected override void Created()
    {
        // An instance that fails the claim stops here, before it can reload the registries or hook
        // up a second set of handlers.
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        startTime = Clock.Time;
        InitializeRegistries();
        RescueSystem.Instance.Clear();
        Input.PadConnected += OnControllerConnected;
        Input.PadDisconnected += OnControllerDisconnected;
        Application.Quitting += SaveTimeOnQuit;
        Application.OnCloseAsked = SaveBeforeClosing;
    }

    protected override void Started()
    {
        isTestMode = false;
        TestModeSwitch.HideRoomName();
        InitializeSettings();
        SetLight(Preferences.GetBool("LightOption", true));
        SetPostProcessing(Preferences.GetBool("PostProcessingOption", true));
        CheckBossRushSaveData();
        // The player is created before the difficulty is set below, since SetHardModeInstance
        // passes over the accessory slots while currentPlayer is null.
        CreatePlayer(with2P: true);
        PlayerControllerUpdate();
        LoadFirst();
        GPGSManager.Instance.LogInToGooglePlay();
        tributeProgress = Slot.GetValue(TributeProgressKey, 0f);
        canTryHardMode = Slot.GetValue(CanTryHardModeKey, false);
        // The number has just come from the slot, so it is not written back; a slot without the
        // key starts at 0.
        SetDifficulty(Slot.GetValue(CurrentDifficultyKey, 0), save: false);
    }

    protected override void Tick()
    {
        // The || skips Update while the flag is true, so the timer runs only after a hit has
        // cleared the flag, and the flag returns on the step when Update reports true.
        spikeAttack = spikeAttack || spikeTimer.Update(Clock.Delta);
        spikeAttack2P = spikeAttack2P || spikeTimer2P.Update(Clock.Delta);
        MeasureFrameRate();
    }

    protected override void Destroyed()
    {
        Input.PadConnected -= OnControllerConnected;
        Input.PadDisconnected -= OnControllerDisconnected;
        Application.Quitting -= SaveTimeOnQuit;
        // Cleared only if the handler is still this one, so that a handler assigned since then
        // stays in place.
        if (Application.OnCloseAsked == SaveBeforeClosing)
            Application.OnCloseAsked = null;
    }

    private static void InitializeRegistries()
    {
        MyLocalization.Instance.Initialize();
        MyNPCManager.Instance.Initialize();
        BuildManager.Instance.Initialize();
        MyItemManager.Instance.Initialize();
        // Needs both the buildings and the items, so it has to stay below the two Initialize calls
        // rather than join the first.
        BuildManager.Instance.UnlockStandingItems();
        MySoulPerksManager.Instance.Initialize();
        MyCostumesManager.Instance.Initialize();
        MyAbilityManager.Instance.Initialize();
        MyFoodManager.Instance.Initialize();
        MySetEffectManager.Instance.Initialize();
        MyEnemySpawnManager.Instance.Initialize();
        MyDogSkillManager.Instance.Initialize();
        HardModeManager.Initialize();
    }
}
