namespace Undermaw;

/// <summary>
/// The lines in town that say what the trials and the manor ask for next. Both are read from the save. While the touch
/// controls show, whose buttons fill the right side of the screen, the lines stand on the left instead.
/// </summary>
public sealed class UI_QuestTracker : TouchModeFollower
{
    private const float UnlockedTime = 3;
    private const float UpdatedTime = 4;
    private const int TaskCount = 5;

    /// <summary>Keeps the state of a cleared task apart from that of a started one.</summary>
    private const int ClearedStates = 10;
    private const int NoState = -1;

    private static readonly string[] ManorErrands =
    [
        "StartWitchContent_Altar",
        "StartWitchContent_Food",
        "StartWitchContent_Soul",
    ];

    public required SceneObject trialQuestGuide;
    public required Text trialQuestDescriptionText;
    public required SceneObject manorQuestGuide;
    public required Text manorQuestDescriptionText;
    public AudioClip? trialClearedClip;
    public AudioClip? trialUnlockedClip;
    public AudioClip? trialUpdatedClip;
    public AudioClip? manorUnlockedClip;
    public AudioClip? manorQuestUpdatedClip;
    public List<MyNPCData> noviceNPCDatas = [];

    /// <summary>Where the lines stand while the touch controls show, from the top left corner: under the hero's arms.</summary>
    public Vector2 touchAt = new(6, -54);

    private int notifiedPairValue = NoState;
    private UiAnchor ownAnchor;
    private Vector2 ownAt;

    private static SaveData Save => SaveManager.GetCurrent();

    public void StartTrial()
    {
        Announce("UI_QuestTracker_Trial_Unlocked", UnlockedTime, trialUnlockedClip);
        UpdateTrialData(false);
    }

    public void StartManor()
    {
        Announce("UI_QuestTracker_Manor_Unlocked", UnlockedTime, manorUnlockedClip);
        UpdateManorData(false);
    }

    /// <param name="sound">Whether a change is announced.</param>
    public void UpdateTrialData(bool sound)
    {
        var isBuilt = Save.GetValue(Builder.StateKey(BuildData.TrialHallId), 0) == 1;
        var started = Save.GetValue(ProgressSaveKeys.TrialKey, 0);
        var cleared = Maths.Clamp(Save.GetValue(ProgressSaveKeys.TrialsClearedKey, 0), 0, TaskCount);
        trialQuestGuide.SetActive(isBuilt && started <= TaskCount);
        if (!isBuilt)
            return;
        var state = ShowTrialStep(started, cleared);
        if (sound && state != NoState && state != notifiedPairValue)
        {
            if (cleared == TaskCount)
                Announce("UI_QuestTracker_Trial_Cleared", UpdatedTime, trialClearedClip);
            else
                Announce("UI_QuestTracker_Trial_Updated", UpdatedTime, trialUpdatedClip);
        }
        notifiedPairValue = state;
    }

    /// <param name="sound">Whether the present step is announced.</param>
    public void UpdateManorData(bool sound)
    {
        var isUnderWay =
            Save.GetValue(ProgressSaveKeys.WitchErrandKey, false)
            && !Save.GetValue(ProgressSaveKeys.WitchErrandEndKey, false);
        manorQuestGuide.SetActive(isUnderWay);
        if (isUnderWay)
            manorQuestDescriptionText.text = DescribeManor(sound);
    }

    protected override void Created()
    {
        var rect = UiRect.Of(SceneObject);
        (ownAnchor, ownAt) = (rect.Anchor, rect.At);
    }

    protected override void OnChangeTouchPadState(bool usesTouch)
    {
        var rect = UiRect.Of(SceneObject);
        (rect.Anchor, rect.At) = usesTouch ? (UiAnchor.TopLeft, touchAt) : (ownAnchor, ownAt);
        foreach (var text in SceneObject.GetAllInChildren<Text>(includeInactive: true))
            text.alignment = ToSide(text.alignment, left: usesTouch);
    }

    /// <summary>The lines read from the side of the screen that they stand on, a name above its step.</summary>
    private static TextAlignment ToSide(TextAlignment alignment, bool left) =>
        alignment is TextAlignment.TopLeft or TextAlignment.TopRight
            ? left
                ? TextAlignment.TopLeft
                : TextAlignment.TopRight
            : left
                ? TextAlignment.Left
                : TextAlignment.Right;

    private static void Announce(string key, float time, AudioClip? clip)
    {
        UIManager.Instance.Narration(I._(key), time);
        SoundManager.PlayFX(clip);
    }

    private static string ManorStep(int step) => I._($"UI_QuestTracker_Manor_Start_{step}");

    /// <returns>A number that differs for each step of the trials.</returns>
    private int ShowTrialStep(int started, int cleared)
    {
        if (started > TaskCount)
            return started == TaskCount + 1 ? started : NoState;
        var isRunning = cleared < started;
        trialQuestDescriptionText.text = I._(
            isRunning ? $"UI_QuestTracker_Trial_Start_{started}" : $"UI_QuestTracker_Trial_Clear_{cleared}"
        );
        return isRunning ? started : cleared + ClearedStates;
    }

    private string DescribeManor(bool sound)
    {
        var rescued = noviceNPCDatas.Count(novice => Save.GetValue($"NPC_Rescue_ID_{novice.id}", 0) != 0);
        if (rescued < noviceNPCDatas.Count)
            return $"{ManorStep(0)} [{rescued}/{noviceNPCDatas.Count}]";
        var errands = ManorErrands.Count(key => Save.GetValue(key, false));
        var areErrandsDone = errands == ManorErrands.Length;
        if (areErrandsDone && Save.GetValue("BossKillCount_Boss_Zezavuda", 0) != 0)
            return ManorStep(4);
        if (!areErrandsDone && !Save.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false))
            return ManorStep(1);
        if (sound && (areErrandsDone || errands == 0))
            Announce("UI_QuestTracker_Manor_Updated", UpdatedTime, manorQuestUpdatedClip);
        else if (sound)
            SoundManager.PlayFX(manorQuestUpdatedClip);
        return areErrandsDone ? ManorStep(3) : $"{ManorStep(2)} [{errands}/{ManorErrands.Length}]";
    }
}
