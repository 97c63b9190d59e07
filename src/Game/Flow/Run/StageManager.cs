namespace Undermaw;

/// <summary>Owns one run: it loads floor after floor, and keeps and saves what lasts from the first to the last.</summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    public const string DungeonTarget = "Dungeon";
    public const string SavedDungeonTarget = "SavedDungeon";
    public const string TutorialDungeonTarget = "TutorialDungeon";
    public const string TestTarget = "Test";

    private const int TutorialFloor = -1;
    private const int TestFloor = -2;
    private const int UnsavedFloor = 100;

    private static readonly PerGame<string> targetFloor = new(() => "");
    private static readonly PerGame<bool> runIsSavable = new(() => true);
    private static readonly PerGame<bool> saveOption = new(() => true);

    /// <summary>The floor codes that stand for a named stage.</summary>
    private static readonly Dictionary<int, (string Name, bool IsBossRush)> CodedStages = new()
    {
        [9999] = ("GolemZone", false),
        [8888] = ("BossRush", true),
        [8889] = ("BossRush_HardMode", true),
        [7777] = ("Colosseum", false),
        [1010] = ("WitchHouse", false),
        [1011] = ("WitchHouse_Boss", false),
    };

    public required FloorManager floorManager;
    public required SignProp signToRestaurantPrefab;

    [Transient]
    public IDungeonManager? current;

    public int currentFloor;
    public float dungeonStartTime;
    public int acquiredGold;

    /// <summary>The flame hammer is held, which opens the hidden fourteenth floor.</summary>
    public bool golemHammer;

    public bool canCreateChestNPC = true;

    private bool isRecordingBosses;

    /// <summary>What the next run begins with.</summary>
    public static string currentTargetFloor
    {
        get => targetFloor.Value;
        set => targetFloor.Value = value;
    }

    public static bool isEnableDungeonSave
    {
        get => runIsSavable.Value;
        set => runIsSavable.Value = value;
    }

    public static bool isDungeonSaveOption
    {
        get => saveOption.Value;
        set => saveOption.Value = value;
    }

    public static bool IsEnableDungeonSave =>
        isEnableDungeonSave && isDungeonSaveOption && (!GameManager.Exists || PartyRun.MaySaveNow);

    /// <summary>The floor being played; null outside a run and between two floors.</summary>
    public static IDungeonManager? CurrentDungeon => Exists ? Instance.current.OrNull() : null;

    /// <summary>The node of the room that the hero is in; null outside a run.</summary>
    public static IProceduralDungeon? CurrentNode => CurrentDungeon.OrNull()?.GetCurrent();

    /// <summary>How deep the run has come, from 0 to 1; 0 outside a run.</summary>
    public static float CurrentProgress => Maths.Clamp01(CurrentDungeon.OrNull()?.FloorProgress ?? 0);

    public int EliteMonsterDiedCount { get; set; }

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>Drops any run under way and starts one towards a target.</summary>
    public static void BeginRun(string target)
    {
        EndRun();
        currentTargetFloor = target;
        Scene.Load(SceneNames.Dungeon);
    }

    public static void EndRun()
    {
        if (Exists)
            Instance.Destroy();
    }

    public void Destroy()
    {
        SceneObject.Destroy();
        ReleaseInstance();
    }

    public void LoadStage(int floor)
    {
        canCreateChestNPC = true;
        currentFloor = floor;
        if (floor == TutorialFloor)
            ShowTutorialInterface();
        if (LoadScene(SceneOf(floor)) && Slot.GetValue(ProgressSaveKeys.MaxFloorKey, 0) < floor)
            Slot[ProgressSaveKeys.MaxFloorKey] = floor;
    }

    /// <summary>Loads a named stage, which counts as the floor from which it was reached.</summary>
    public void LoadStage(string target)
    {
        canCreateChestNPC = false;
        LoadScene(SceneNames.HiddenStage(target));
    }

    public bool HasStage(int floor) => Scene.Exists(SceneOf(floor));

    /// <summary>The floor code that starts a run in a named stage, if it has one.</summary>
    public static int? CodeOf(string stage) =>
        CodedStages.FirstOrDefault(coded => coded.Value.Name == stage) is { Value.Name: not null } found
            ? found.Key
            : null;

    /// <summary>Where a door that leads on goes: the floor that this one names, or else the next by number.</summary>
    public int FloorBelow => current.OrNull() is { NextFloor: > 0 and var next } ? next : currentFloor + 1;

    /// <summary>The name may come from a save file, so it has to be a plain word before it goes into a path.</summary>
    public static bool HasStage(string target) => IsPlainName(target) && Scene.Exists(SceneNames.HiddenStage(target));

    protected override void Created()
    {
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        isDungeonSaveOption = GameManager.Instance.dungeonSaveEnable;
        isEnableDungeonSave = true;
        // The hero already carries what the vault and the temple held for this run.
        Slot[HeroSaveKeys.VaultCountKey] = 0;
        Slot[HeroSaveKeys.PrayedItemKey] = -1;
        ActivityManager.Instance.Clear();
        BossEvents.Defeated += RecordBossKill;
        isRecordingBosses = true;
        dungeonStartTime = Clock.Time;
        LoadTarget();
        if (GameCamera.Exists)
            GameCamera.Instance.fireflyGenerator.IsEnabled = true;
        SaveManager.Save();
    }

    protected override void Started() => UIManager.Instance.soulIndicator.UpdateIndicator();

    protected override void Destroyed()
    {
        // Only the copy in charge subscribed, and it may have stepped down already.
        if (isRecordingBosses)
            BossEvents.Defeated -= RecordBossKill;
    }

    /// <summary>The run's record, which the result panel reads, lists each boss it beat.</summary>
    private static void RecordBossKill(BossBasic boss)
    {
        var creature = boss._creature;
        var kill = new Activity(Activity.Type.KILL_BOSS, I._(creature.aName), creature.expAmount) { succeeded = true };
        ActivityManager.Instance.activities.Add(kill);
    }

    private static bool IsPlainName(string name) =>
        name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    private static void ShowTutorialInterface()
    {
        var ui = UIManager.Instance;
        ui.SceneObject.SetActive(true);
        ui.touchController.OrNull()?.SetActive(true);
        ui.dashBar.SceneObject.SetActive(false);
    }

    private void LoadTarget()
    {
        switch (currentTargetFloor)
        {
            case SavedDungeonTarget when Slot.GetValue(RunSave.FloorKey, -1) >= 0:
                LoadSavedDungeon();
                break;
            case SavedDungeonTarget:
                // A run saved without a floor has nothing to bring back, so the slot stops saying that it holds one.
                // This run starts anew and says where it is at its first save; one that never saves, as the boss
                // rush, leaves the slot in town, where the next start finds it.
                RunSave.Forget(Slot);
                LoadFloorCode(GameManager.Instance.firstLoadFloor);
                break;
            case DungeonTarget:
                LoadFloorCode(GameManager.Instance.firstLoadFloor);
                break;
            case TutorialDungeonTarget or TestTarget:
                isEnableDungeonSave = false;
                LoadStage(currentTargetFloor == TestTarget ? TestFloor : TutorialFloor);
                break;
            default:
                Abandon($"There is no run that begins with \"{currentTargetFloor}\".");
                break;
        }
    }

    private void LoadFloorCode(int code)
    {
        if (!CodedStages.TryGetValue(code, out var stage))
        {
            if (code == UnsavedFloor)
            {
                Log.Warning("The run is not saved on the hundredth floor");
                isEnableDungeonSave = false;
            }
            LoadStage(code);
            return;
        }
        if (stage.IsBossRush)
            (isEnableDungeonSave, currentFloor) = (false, 1);
        LoadStage(stage.Name);
    }

    /// <summary>A floor's scene: its variant where one has been built, or else its plain one.</summary>
    private string SceneOf(int floor)
    {
        if (floor == TutorialFloor)
            return SceneNames.TutorialDungeon;
        var variant = SceneNames.Floor(floor, VariantOf(floor));
        return Scene.Exists(variant) ? variant : SceneNames.Floor(floor);
    }

    private string VariantOf(int floor) =>
        floor switch
        {
            6 when Slot.GetValue(ProgressSaveKeys.SwampBossAxeKillKey, false) => "_Hidden",
            8 when Slot.GetValue(ProgressSaveKeys.TrialKey, 0) > 4 => "_Hidden",
            12 when GameManager.Instance.zedoraHiddenBoss => "_Hidden",
            13 when Slot.GetValue(ProgressSaveKeys.ClearCountKey, 0) != 0 => Slot.GetValue(
                ProgressSaveKeys.WitchErrandKey,
                false
            )
                ? "_Opened_WitchHouse"
                : "_Opened",
            14 when golemHammer => "_Hidden",
            _ => "",
        };

    private bool LoadScene(string name)
    {
        var exists = Scene.Exists(name);
        if (exists)
            Scene.Load(name);
        else
            Abandon($"There is no stage \"{name}\".");
        return exists;
    }

    /// <summary>Gives up a run that has nowhere to go, so that the slot is not stuck with it.</summary>
    public void Abandon(string reason)
    {
        Log.Warning($"{reason} Returning to town.");
        RunSave.Forget(Slot);
        DungeonManager.ResetSavedDungeon();
        GameManager.Instance._Leave();
    }
}
