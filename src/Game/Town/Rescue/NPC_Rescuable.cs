/*
 * Carries a captive from first talk to disappearance. TriggerCriteria gates the talk, Interactive
 * opens the dialogue, and its end calls OpenExitPopup, which records the rescue through
 * RescueSystem and starts the TeleportToTown coroutine. For the tutorial's captive that coroutine
 * also sends the hero home and schedules GameEnd. Initialize, or the field itself, must supply
 * connectedData before a talk is possible.
 */
namespace Undermaw;

/// <summary>A neighbour held in the dungeon. A talk frees them, and they vanish homewards; the tutorial's takes the hero along.</summary>
public sealed class NPC_Rescuable : InteractiveObject_F
{
    public const int TutorialCaptiveId = 1;

    private const float FarewellSeconds = 0.6f;
    private const float TutorialFarewellSeconds = 0.9f;
    private const float VanishSeconds = 0.15f;
    private const float TutorialEndDelay = 3;

    public MyNPCData? connectedData;
    public bool canTalk = true;
    public AudioClip? rescueClip;
    public AudioClip? teleportClip;
    public SceneObject? teleportToTownFxPrefab;

    public bool Rescued { get; private set; }

    /// <summary>
    /// False while there is no data, since a null id does not equal the number.
    /// </summary>
    private bool EndsTutorial => connectedData?.id == TutorialCaptiveId;

    public void Initialize(MyNPCData data) => connectedData = data;

    public float GetDirection() => Maths.Sign(SceneObject.LocalScale.X);

    /// <summary>
    /// The null check here is what lets the talk and the rescue use connectedData without checking
    /// again.
    /// </summary>
    public override bool TriggerCriteria() =>
        canTalk && !Rescued && connectedData is not null && GameManager.Instance.inDungeon;

    public override void Interactive(SceneObject actor)
    {
        TalkingSpace.StandApart(Party.Leader, Position);
        SceneObject.LocalScale = SceneObject.LocalScale with { X = Maths.Sign(Party.Leader.Position.X - Position.X) };
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            connectedData!.aName,
            connectedData.saysOnRescue,
            OpenExitPopup
        );
    }

    /// <summary>The talk is over: the rescue is made and saved at once.</summary>
    public void OpenExitPopup()
    {
        if (EndsTutorial)
        {
            // Control goes now, not at the teleport, so that the hero stays put through the 1.5
            // seconds of farewell.
            Party.Leader.canControl = false;
        }
        else
        {
            UIManager.Instance.Narration(I.Convert(I._("UI_Rescue"), ":name:", I._(connectedData!.aName)), 2.5f);
            SoundManager.PlayFX(rescueClip);
        }
        // Rescue only queues the id; RescueSucceeded then writes the whole queue to the slot and
        // empties it, so the order matters.
        RescueSystem.Instance.Rescue(connectedData!.id);
        RescueSystem.Instance.RescueSucceeded();
        StageManager.SaveRunIfAny();
        // From here TriggerCriteria refuses a second talk while the captive is still in sight.
        Rescued = true;
        Get<MapObject>()?.DestroyMapObject();
        Get<Animator>()?.SetTrigger("Rescued");
        Run(TeleportToTown());
        StageManager.CurrentNode?.RoomObject.TempObjects.Add(SceneObject);
    }

    protected override void Started() => Get<AI_FollowTarget>()?.IsEnabled = false;

    private static void GameEnd()
    {
        GameManager.Instance.Run_Success(muteFX: false);
        SaveManager.GetCurrent()[GameManager.CompleteTutorialKey] = true;
        SaveManager.Save();
    }

    private IEnumerable<Wait> TeleportToTown()
    {
        // An ordinary captive is gone after 0.6 + 0.15 seconds; the tutorial's waits 0.9 more
        // before the hero leaves, and the run ends 3 seconds after that.
        yield return Wait.Seconds(FarewellSeconds);
        if (EndsTutorial)
        {
            yield return Wait.Seconds(TutorialFarewellSeconds);
            TakeHeroHome();
        }
        SoundManager.PlayFX(teleportClip);
        Feedback.Effect(teleportToTownFxPrefab, Position + Party.Waist);
        yield return Wait.Seconds(VanishSeconds);
        SceneObject.SetActive(false);
    }

    private void TakeHeroHome()
    {
        var game = GameManager.Instance;
        game.currentPlayer.canControl = false;
        game.currentPlayer.TeleportToTown();
        if (game.onSystemCheck)
            Preferences.Set("systemCheck_Fps", game.GetCurrentFPS());
        // A delayed call, since this object is switched off before it is due.
        After(TutorialEndDelay, GameEnd);
    }
}
