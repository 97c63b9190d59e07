/*
 * Starts a run once the hero touches the trigger: TriggerEntered starts the Swallow sequence,
 * which takes away his control, closes open panels, plays the jaws and fades the screen out.
 * LoadDungeon, handed to that fade as its callback, gives control back and has StageManager begin
 * the run named by type. Between the two the hero can't be steered, so play only goes on if the
 * sequence reaches LoadDungeon.
 */
namespace Undermaw;

/// <summary>The mouth in the town's street, which swallows the hero and so begins a run.</summary>
public sealed class DungeonEntrance : Component
{
    private const float RumbleSeconds = 0.05f;
    private const float SecondsUntilBite = 0.61f;
    private const float SinkSeconds = 2;

    /// <summary>The run that the stage manager is to start.</summary>
    public string type = StageManager.DungeonTarget;
    public required Animator _dungeonAnimator;
    public AudioClip? appearClip;
    public AudioClip? hideClip;

    /// <summary>
    /// Set on the hero's first touch and not cleared in this class, so a second touch can't start
    /// another Swallow over the first.
    /// </summary>
    private bool triggered;

    private static Player Hero => GameManager.Instance.currentPlayer;

    public void LoadDungeon()
    {
        // The report is sent before BeginRun, so it holds the level, points and abilities the hero
        // sets out with.
        ReportStart();
        UIManager.Instance.canOpenPausePanel = UIManager.Instance.canOpenMapPanel = true;
        Hero.Activate(true);
        Hero.canControl = true;
        StageManager.BeginRun(type);
    }

    protected override void Started()
    {
        if (
            GameManager.Exists
            && !GameManager.Instance.inDungeon
            && UIManager.Instance.mapPanel.npcList.TryGetValue("Dungeon", out var marker)
        )
            marker.SceneObject.SetActive(true);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (triggered || !GameManager.Exists || !GameManager.Instance.IsHero(other.SceneObject))
            return;
        triggered = true;
        Run(Swallow());
    }

    /// <summary>
    /// The waits add up: 0.05 s to the opening, 0.61 s more to the bite and 2 s more to the fade,
    /// which is asked for about 2.66 s after the touch.
    /// </summary>
    private IEnumerable<Wait> Swallow()
    {
        Rumble();
        yield return Wait.Seconds(RumbleSeconds);
        OpenMouth();
        yield return Wait.Seconds(SecondsUntilBite);
        Bite();
        yield return Wait.Seconds(SinkSeconds);

        var isTutorial = type == StageManager.TutorialDungeonTarget;
        ScreenFader.Instance.FadeOut(LoadDungeon, 1, 0, false, isTutorial ? -1 : 0, !isTutorial);
        Hero.run.SavePlayerInfo();
    }

    private void Rumble()
    {
        SoundManager.StopBGM(false);
        ShutInterface(UIManager.Instance);
        Hero.canControl = false;
        // The jaws rise from under the street, so he must stand among them to be bitten rather than over them.
        Hero.IsDrawnInFront = false;
        SoundManager.PlayFX(appearClip);
        Hero.CurrentMainHand.OrNull()?.ApplyStun();
        GameCamera.Shake(0.1f, 0.1f);
    }

    private void OpenMouth()
    {
        // Only X follows the hero, so the mouth opens where he stopped along the street but keeps
        // its own height. Rumble has taken his control by then.
        _dungeonAnimator.Position = _dungeonAnimator.Position with { X = Hero.Position.X };
        _dungeonAnimator.SetTrigger("Eat");
        if (TownManager.Exists)
            TownManager.Instance.hardModeAltar.OrNull()?.InativateAllDungeonKey();
    }

    private void Bite()
    {
        SoundManager.PlayFX(hideClip);
        SoundManager.PlayFX(appearClip);
        GameCamera.Shake(0.2f, 0.2f);
        Hero.Inactivate(true);
        foreach (var companion in Party.Companions)
            Scene.Spawn(GameManager.Instance.spawnFxPrefab, companion.Position);
    }

    private static void ShutInterface(UIManager ui)
    {
        if (ui.pausePanel.IsOpened())
            ui.pausePanel.ClosePanel();
        if (ui.quickStartPanel != null && ui.quickStartPanel.IsOpened())
        {
            ui.quickStartPanel.StopSequences();
            ui.quickStartPanel.ClosePanel();
        }
        if (ui.npcDialogue.IsOpened())
        {
            ui.tributeProgressBar.SceneObject.SetActive(false);
            ui.npcDialogue.CLose();
        }
        ui.canOpenQuickStartPanel = ui.canOpenMapPanel = false;
    }

    private static void ReportStart()
    {
        var entries = new Dictionary<string, object>
        {
            ["level"] = Hero._ability.heroLevel,
            ["heroPoint"] = SaveManager.GetCurrent().GetValue(HeroSaveKeys.HeroPointKey, 0),
        };
        // One entry for each ability: an id of 12 at level 3 becomes "ability_12" = 3.
        foreach (var (id, ability) in Hero._ability.abilityInstances)
            entries[$"ability_{id}"] = ability.level;
        AnalyticsManager.CustomEvent("PlayerStartingData", entries);
    }
}
