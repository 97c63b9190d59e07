namespace Undermaw;

/// <summary>
/// Offers a course that a preset hero must cross without being touched once. It leaves the difficulty and the dog as
/// they are, and is taken once for each visit of the floor, cleared or not.
/// </summary>
public sealed class TaskObject_Mini : InteractiveObject_F
{
    public const int TutorialMessage = 8;
    private const float NarrationSeconds = 4;

    [TextKey]
    public string taskName = "";

    /// <summary>The course's own name, which its cover shows; <see cref="taskName"/> is the post's, who speaks.</summary>
    private static readonly string TrialNameKey = $"{TaskType.TASK_MINI}_Name";

    [TextKey]
    public string[] taskStartSays = [];

    /// <summary>What it says once the course has been taken.</summary>
    [TextKey]
    public string[] taskUesd = [];

    /// <summary>The preset hero, and where he starts, from the trial object.</summary>
    public required Player playerObject;

    public Vector2 playerPosition;

    public AudioClip? taskStartClip;
    public AudioClip? taskEndClip;

    [Transient]
    public Player? instantiatedPlayer;

    [Transient]
    public SetAsideRun? playerBackUp;

    [Transient]
    public bool used;

    [Transient]
    private bool ending;

    public bool IsAttempting => playerBackUp is { IsBack: false } && !ending;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var dialogue = UIManager.Instance.npcDialogue;
        if (used)
        {
            dialogue.OpenWithLocalization(taskName, taskUesd);
            return;
        }
        dialogue.OpenWithLocalization(
            taskName,
            taskStartSays,
            null,
            [new(I._("NPC_Talk_Choice_Task"), Accept), new(I._("NPC_Talk_Choice_Task_No"), null)]
        );
    }

    public void Accept()
    {
        if (used)
            return;
        used = true;
        ending = false;
        TrialHero.BehindWhite(
            taskStartClip,
            TrialNameKey,
            () =>
            {
                TaskPlayer_Create();
                UIManager.Instance.OpenCardAfterCover(TutorialMessage);
            }
        );
    }

    public void TaskPlayer_Create()
    {
        var preset = playerObject.Get<TaskPlayer_Mini>().OrNull();
        playerBackUp = TrialHero.Lend(
            playerObject,
            preset == null ? null : preset.costume,
            preset == null ? [] : preset.items,
            this,
            Position + playerPosition,
            _ => Fail()
        );
        instantiatedPlayer = GameManager.Instance.currentPlayer;
        instantiatedPlayer.Get<TaskPlayer_Mini>()?.taskObject = this;
    }

    public void TaskPlayer_Destroy()
    {
        if (playerBackUp != null)
            TrialHero.Return(playerBackUp, this);
        instantiatedPlayer = null;
    }

    /// <summary>The preset hero was touched, or fell by whatever means: the course is lost.</summary>
    public void Fail()
    {
        if (!IsAttempting)
            return;
        var stand = GameManager.Instance.currentPlayer;
        Player.MouseUpDash_Slow(false);
        stand._creature.MakeInvincible(true);
        UIManager.Instance.NarrationAfterCover(I._("UI_Narration_Task_Mini_Fail"), NarrationSeconds);
        ResetControl(clear: false);
    }

    /// <param name="clear">Tells a clear from a failure; both end the same way.</param>
    public void ResetControl(bool clear)
    {
        ending = true;
        TrialHero.BehindWhite(taskEndClip, TrialNameKey, TaskPlayer_Destroy);
    }
}
