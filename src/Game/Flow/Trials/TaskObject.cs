namespace Undermaw;

/// <summary>
/// Offers a trial in its room. Taking it sets the hero's run aside for a preset hero, at the normal difficulty, with a
/// fresh copy of the room's trial fight and its props as they first stood. The clear object that the fight reveals
/// records the clear; the preset hero's fall fails the attempt, and the hero may try again.
/// </summary>
public sealed class TaskObject : InteractiveObject_F
{
    private const string KeyPrefix = "TaskObject_";
    public const string ClearedSuffix = "_Cleard";
    private const int NormalDifficulty = 0;
    private const float NarrationSeconds = 4;

    [TextKey]
    public string taskName = "";

    [TextKey]
    public string[] taskStartSays = [];

    /// <summary>Where a clear object made at set-up stands, from the trial object.</summary>
    public Vector2 clearObjectPosition;

    public TaskClearObject? clearObjectPrefab;

    /// <summary>Where the preset hero appears, from the trial object.</summary>
    public Vector2 playerPosition;

    public required Player playerPrefab;

    [Transient]
    public Player? instantiatedPlayer;

    /// <summary>The hero and his run, set aside while an attempt lasts.</summary>
    [Transient]
    public SetAsideRun? playerBackUp;

    public int tutorialMessageIndex = 7;
    public AudioClip? taskStartClip;
    public AudioClip? taskEndClip;

    [Transient]
    public bool cleared;

    /// <summary>The trial's fight, inactive in the room; each attempt fights a copy of it.</summary>
    public EnemyZone? enemyZoneObject;

    [Transient]
    public EnemyZone? instantiatedEnemyZone;

    public List<SceneObject> trialProps = [];

    [Transient]
    public string saveKeyBase = "";

    [Transient]
    public int keepHardModeIdx;

    /// <summary>Whether a preset hero of this trial is out now, and no clear or failure has ended him.</summary>
    public bool IsAttempting => playerBackUp is { IsBack: false } && !ending;

    [Transient]
    private bool ending;

    public override bool TriggerCriteria() => !cleared && playerBackUp is null or { IsBack: true };

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            taskName,
            taskStartSays,
            null,
            [new(I._("NPC_Talk_Choice_Task"), Accept), new(I._("NPC_Talk_Choice_Task_No"), null)]
        );
    }

    public void Accept()
    {
        if (!TriggerCriteria())
            return;
        ending = false;
        TrialHero.BehindWhite(taskStartClip, taskName, Begin);
    }

    /// <summary>The preset hero is down: the attempt fails, and the hero comes back to try again.</summary>
    public void Fail()
    {
        if (!IsAttempting)
            return;
        Player.MouseUpDash_Slow(false);
        GameManager.Instance.currentPlayer.Inactivate();
        UIManager.Instance.NarrationAfterCover(I._("UI_Narration_Task_Fail"), NarrationSeconds);
        ResetControl(SaveRun);
        if (!instantiatedEnemyZone.IsGone())
        {
            instantiatedEnemyZone.Get<Task_EnemyZone>()?.taskClearObject.OrNull()?.SceneObject.SetActive(false);
            instantiatedEnemyZone.Inactivate();
        }
    }

    /// <summary>The clear object was used: the trial is won on this floor.</summary>
    public void Win(Action afterReturn)
    {
        if (!IsAttempting)
            return;
        GameManager.Instance.currentPlayer.Inactivate();
        ResetControl(afterReturn);
        Clear();
    }

    /// <summary>Ends the attempt: behind a white screen the preset hero and his fight go, and the hero comes back.</summary>
    public void ResetControl(Action? afterReturn = null)
    {
        ending = true;
        TrialHero.BehindWhite(
            taskEndClip,
            taskName,
            () =>
            {
                instantiatedEnemyZone.OrNull()?.SceneObject.Destroy();
                instantiatedEnemyZone = null;
                if (playerBackUp != null)
                    TrialHero.Return(playerBackUp, this);
                instantiatedPlayer = null;
                GameManager.Instance.SetDifficulty(keepHardModeIdx, save: false);
                afterReturn?.Invoke();
            }
        );
    }

    public void Clear()
    {
        cleared = true;
        if (StageManager.CurrentNode is { } node)
            node.AddObjectData(saveKeyBase + ClearedSuffix, bool.TrueString);
    }

    /// <summary>Writes the run down, now that it is the hero's own again.</summary>
    public static void SaveRun()
    {
        if (StageManager.Exists)
            StageManager.Instance.SaveCurrentDungeon();
    }

    protected override void Started()
    {
        if (clearObjectPrefab != null)
        {
            var clear = Scene.Spawn(clearObjectPrefab, SceneObject.Parent);
            clear.SceneObject.LocalPosition = Position + clearObjectPosition;
            clear.taskObject = this;
        }
        if (StageManager.CurrentNode is not { } node)
            return;
        saveKeyBase = KeyPrefix + taskName;
        cleared = bool.TryParse(node.GetObjectData(saveKeyBase + ClearedSuffix), out var wasCleared) && wasCleared;
    }

    private void Begin()
    {
        var game = GameManager.Instance;
        keepHardModeIdx = game.currentDifficulty;
        game.SetDifficulty(NormalDifficulty, save: false);
        if (enemyZoneObject != null)
        {
            instantiatedEnemyZone = Scene.Spawn(
                enemyZoneObject,
                enemyZoneObject.Position,
                enemyZoneObject.SceneObject.Rotation,
                enemyZoneObject.SceneObject.Parent
            );
            instantiatedEnemyZone.SceneObject.SetActive(true);
        }
        var preset = playerPrefab.Get<TaskPlayer>().OrNull();
        playerBackUp = TrialHero.Lend(
            playerPrefab,
            preset == null ? null : preset.costume,
            preset == null ? [] : preset.items,
            this,
            Position + playerPosition,
            fallen => fallen.Get<TaskPlayer>()?.OnDie(fallen._creature, fallen.killerName)
        );
        instantiatedPlayer = game.currentPlayer;
        instantiatedPlayer.Get<TaskPlayer>()?.taskObject = this;
        UIManager.Instance.OpenCardAfterCover(tutorialMessageIndex);
        foreach (var prop in trialProps)
            prop.OrNull()?.Get<ITrialProp>()?.ResetTrial();
    }
}
