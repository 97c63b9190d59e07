namespace Undermaw;

/// <summary>A floor's door: the one that shuts behind the hero, or the one that leads on.</summary>
public sealed class Door : InteractiveObject_W
{
    public const string NoUse = "NoUse";
    private const string Next = "Next";
    private const string HiddenTarget = "Target";
    private const int SealFloor = 19;

    /// <summary>"Next", "Target/" and a hidden stage's name, or "NoUse".</summary>
    public string targetFloorName = "";

    /// <summary>Where, from the door, the hero stands when a floor begins.</summary>
    public Vector2 destinationOffset;
    public AudioClip? closeClip;
    public bool isQuiet;
    public bool isForceClose;

    /// <summary>Raised just before the door changes the level.</summary>
    public event Action? OnMoveNext;

    /// <summary>The hidden stage that it leads to; null for a door to the next floor.</summary>
    public string? HiddenStage => targetFloorName.Split('/') is [HiddenTarget, var stage, ..] ? stage : null;

    private bool LeadsSomewhere =>
        StageManager.Exists && (targetFloorName == Next || (HiddenStage is { } stage && StageManager.HasStage(stage)));

    private bool BreaksTheSeal =>
        targetFloorName == Next
        && StageManager.Instance.currentFloor == SealFloor
        && SaveManager.GetCurrent().GetValue("BossKillCount_Boss_Radarive", 0) >= 1;

    public override InteractiveType CanInteractiveWithDog() => InteractiveType.Both;

    public override bool TriggerCriteria() => targetFloorName != NoUse;

    public override void Interactive(SceneObject actor)
    {
        if (UIManager.Exists && UIManager.Instance.GUIOpened)
            return;
        if (GameManager.Exists && GameManager.Instance.isTutorial)
            TurnAwayInTutorial();
        else if (!LeadsSomewhere)
            Log.Warning($"The door to '{targetFloorName}' leads nowhere.");
        else if (BreaksTheSeal)
            UIManager.Instance.OpenPopup(
                I._("UI_Popup_UnsealRadarive"),
                () => ScreenFader.Instance.FadeOut(LoadWorld),
                null
            );
        else
            Departure.Begin(LoadWorld);
    }

    /// <summary>Points the door at the next floor, unless it leads to a hidden stage.</summary>
    public void MakeExit() => targetFloorName = HiddenStage is { } stage ? $"{HiddenTarget}/{stage}" : Next;

    public void LoadWorld()
    {
        if (!LeadsSomewhere)
            return;
        OnMoveNext?.Invoke();
        var stages = StageManager.Instance;
        stages.DeleteDungeonSave();
        if (HiddenStage is { } stage)
            stages.LoadStage(stage);
        else
            stages.LoadStage(stages.FloorBelow);
    }

    public void Close() => Get<Animator>().OrNull()?.SetTrigger("Close");

    /// <summary>Has the door shut from its first frame on, without a sound.</summary>
    public void ForcedClose() => isQuiet = isForceClose = true;

    public void PlayCloseClip()
    {
        if (!isQuiet)
            SoundManager.PlayFX(closeClip);
    }

    protected override void Started()
    {
        if (isForceClose)
            Get<Animator>().OrNull()?.SetTrigger("ForcedClose");
    }

    private static void TurnAwayInTutorial()
    {
        var dialogue = UIManager.Instance.npcDialogue;
        if (GameManager.Instance.currentPlayer.rescueNPC.FirstOrDefault() != null)
            dialogue.OpenWithLocalization(
                "NPC_Name_Odrick",
                ["Tutorial_Exit_OdrickSay_0", "Tutorial_Exit_OdrickSay_1"]
            );
        else
            dialogue.OpenWithLocalization("Tutorial_DoorToNextFloor", ["Tutorial_DoorToNextFloor_Say"]);
    }
}
