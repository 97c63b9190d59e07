namespace Undermaw;

public sealed partial class GameManager
{
    private const int TutorialWeaponId = 2000;

    public static void QuitGame() => Application.Quit();

    public void LoadFirst()
    {
        if (playType != PlayType.Normal)
        {
            inDungeon = true;
            Require<TestStageManager>().GenerateRoom();
            UIManager.Instance.townObject.SetActive(false);
        }
        else if (!Slot.GetValue(CompleteTutorialKey, false))
        {
            LoadTutorial();
        }
        else if (Slot.GetValue(RunSave.SavedKey, false))
        {
            LoadSavedDungeon();
        }
        else
        {
            DungeonManager.ResetSavedDungeon();
            LoadTown();
        }
    }

    public void LoadTutorial()
    {
        ArmForTutorial();
        GameCamera.Instance.fireflyGenerator.IsEnabled = false;
        Scene.Load(SceneNames.TutorialTown);
    }

    /// <summary>Whether the opening has been watched to its end, or skipped, on this computer.</summary>
    private static bool HasSeenTutorialOpening =>
        Preferences.GetInt(CutSceneManager.SeenKey(TutorialManager.IntroId), 0) == 1;

    private void ArmForTutorial()
    {
        isTutorial = true;
        run.ClearInventoryAndEquipments();
        var weapon = new ItemOwnInfo(TutorialWeaponId, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        run.GetItem(weapon, popup: false, autoEquipment: true);
    }

    public void LoadSavedDungeon()
    {
        ScreenFader.Instance.FadeIn();
        isTutorial = false;
        StageManager.BeginRun(StageManager.SavedDungeonTarget);
    }

    public void LoadTown()
    {
        StageManager.EndRun();
        isTutorial = inDungeon = inDungeonWithDog = false;
        Builder.ClearList();
        Scene.Load(SceneNames.Town);
        if (!UIManager.Exists)
            return;
        UIManager.Instance.townObject.SetActive(true);
        UIManager.Instance.resultPanel.ClosePanel();
    }

    /// <summary>Ends the run in defeat or flight.</summary>
    public void Run(string dieReason) => FinishRun(success: false, dieReason, muteFX: false);

    public void Run_Success(bool muteFX) => FinishRun(success: true, "", muteFX);

    /// <summary>Fades from the result panel to the town: slowly, and to white, after the last ending.</summary>
    public void Leave()
    {
        var afterEnding = Slot.GetValue(ProgressSaveKeys.LastEndingKey, false);
        if (afterEnding)
            ScreenFader.Instance.SetFadeColor(Color.White);
        ScreenFader.Instance.FadeOut(_Leave, speed: afterEnding ? 0.5f : 1, time: afterEnding ? 5 : 0);
    }

    /// <summary>The town has nobody in it until the tutorial's captive is freed, so a run that ends before goes back in.</summary>
    public bool RepeatsTutorial => isTutorial && !Slot.GetValue(CompleteTutorialKey, false);

    /// <summary>Rebuilds the party from what the town remembers of it, and goes there.</summary>
    public void _Leave()
    {
        DestroyPlayer(with2P: true);
        CheckBossRushSaveData();
        CreatePlayer(with2P: true);
        PlayerControllerUpdate();
        if (RepeatsTutorial)
            RepeatTutorial();
        else
            LoadTown();
        UIManager.Instance.bgUIGroup.alpha = 1;
        FxPool.Instance.InactivateCoins();
    }

    /// <summary>Tears down what belongs to this slot; the next one chosen gets all of it anew.</summary>
    public void GoToTitle()
    {
        StageManager.EndRun();
        Scene.Load(SceneNames.Title);
        TestModeSwitch.HideRoomName();
        DestroyPlayer(with2P: true);
        FxPool.Instance.ClearPool();
        Component[] managers = [GameCamera.Instance, UIManager.Instance, UI_Cursor.Instance, FxPool.Instance, this];
        foreach (var manager in managers)
            manager.SceneObject.Destroy();
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.SceneObject.Destroy();
        Input.Second.DropPads();
        PlayerControllerUpdate();
        SaveTime(saveFileUpdate: true);
        Clock.Scale = 1;
    }

    private void RepeatTutorial()
    {
        StageManager.EndRun();
        inDungeon = inDungeonWithDog = false;
        UIManager.Instance.resultPanel.ClosePanel();
        if (!HasSeenTutorialOpening)
        {
            LoadTutorial();
            return;
        }
        // One who has seen the evening and the swallowing goes back down at once, to try the fight again.
        ArmForTutorial();
        StageManager.BeginRun(StageManager.TutorialDungeonTarget);
    }

    private void FinishRun(bool success, string dieReason, bool muteFX)
    {
        if (StageManager.Exists)
            StageManager.Instance.DeleteDungeonSave();
        SaveTime(saveFileUpdate: true);
        var ui = UIManager.Instance;
        ui.canOpenPausePanel = ui.canOpenMapPanel = false;
        run.CalculateKillInfo();
        run.DropGold();
        ui.resultPanel.OpenPanel(success, dieReason, muteFX);
    }
}
