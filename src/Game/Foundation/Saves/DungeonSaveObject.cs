namespace Undermaw;

/// <summary>A shrine between floors at which the player saves the run and leaves for the title.</summary>
public sealed class DungeonSaveObject : InteractiveObject_F
{
    private const float SecondsBeforeFade = 1.5f;
    private const float FadeSpeed = 0.45f;

    /// <summary>Saves the run for the stage named below, rather than for the next floor.</summary>
    public bool targetFloor;
    public string targetFloorName = "";
    public AudioClip? saveClip;
    public Animator? animator;

    private bool used;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        AllowPlay(false);
        UIManager.Instance.OpenNegativePopup_NoDelay(I._("UI_Popup_MiddleSave"), SaveAndLeave, () => AllowPlay(true));
    }

    private static void AllowPlay(bool allowed)
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.activated = allowed;
        UIManager.Instance.canOpenMapPanel = allowed;
        GameManager.Instance.currentPlayer.canControl = allowed;
    }

    private static void GoToTitle()
    {
        GameManager.Instance.GoToTitle();
        ScreenFader.Instance.SetSpeed(1);
    }

    private void SaveAndLeave()
    {
        if (!SaveRun())
        {
            // Play goes on here, so the slot must describe this floor again; the player may still leave without it.
            StageManager.SaveRunIfAny();
            UIManager.Instance.OpenNegativePopup(I._("UI_Popup_LeaveUnsaved"), Leave, () => AllowPlay(true));
            return;
        }
        Leave();
    }

    private void Leave()
    {
        used = true;
        SoundManager.StopBGM();
        SoundManager.PlayFX(saveClip);
        animator.OrNull()?.SetTrigger("TurnOn");
        After(SecondsBeforeFade, () => ScreenFader.Instance.FadeOut(GoToTitle, FadeSpeed));
    }

    private bool SaveRun()
    {
        GameManager.Instance.SaveTime(saveFileUpdate: false);
        if (!StageManager.Exists)
            return SaveManager.Save();

        var stage = StageManager.Instance;
        stage.DeleteDungeonSave();
        return targetFloor
            ? stage.SaveDungeon(targetFloorName, stage.currentFloor)
            : stage.SaveDungeon(stage.FloorBelow);
    }
}
