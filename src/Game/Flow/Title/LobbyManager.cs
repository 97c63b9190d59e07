namespace Undermaw;

/// <summary>What the title's buttons do: begin a game in a slot, delete a slot, and quit.</summary>
public sealed class LobbyManager : Component
{
    private const int GoDungeonMessage = 0;
    private const int GoTownMessage = 2;
    private const float FirstGameFadeSpeed = 0.5f;

    private static readonly PerGame<bool> HasCheckedFolder = new();

    public required UI_PanelControl titleControl;
    public required Main_SaveSlotPanel slotPanel;
    public AudioClip? bgmClip;
    public AudioClip? cautionClip;

    /// <summary>Off while the slots are compared with their cloud copies.</summary>
    public bool canPlay = true;

    /// <summary>From the choice of a slot on, nothing may open another.</summary>
    public bool IsLeaving { get; private set; }

    private bool TakesOrders => canPlay && !IsLeaving;

    public void LoadGameStage(string slot)
    {
        if (!TakesOrders || !TryOpen(slot))
            return;
        IsLeaving = true;
        slotPanel.canCloseUseESC = false;
        TitleUIManager.Instance.MakeIgnoreMouse(true);
        // The title's tune plays on through the fade and the loading, which are quiet otherwise, until the town, the
        // dungeon or the opening brings its own sound.

        var save = SaveManager.GetCurrent();
        var isPastTutorial = save.GetValue(GameManager.CompleteTutorialKey, false);
        var message = isPastTutorial && save.GetValue(RunSave.SavedKey, false) ? GoDungeonMessage : GoTownMessage;
        ScreenFader.Instance.FadeOut(
            LoadMainWorld,
            isPastTutorial ? 1 : FirstGameFadeSpeed,
            time: 0,
            loadingMessageIdx: message
        );
    }

    public void DeleteSaveSlotData(string slot)
    {
        if (!TakesOrders || !SaveData.IsPresent(slot))
            return;
        PlayCautionClip();
        TitleUIManager.Instance.OpenDeletePopup(I._("UI_Main_DeleteMessage"), () => Delete(slot));
    }

    public void QuitGame()
    {
        if (TakesOrders)
            Application.Quit();
    }

    public void PlayCautionClip() => SoundManager.PlayFX(cautionClip);

    public void LoadMainWorld() => Scene.Load(SceneNames.MainWorld);

    protected override void Started()
    {
        titleControl.OpenPanel();
        SoundManager.PlayBGM(bgmClip);
        SoundManager.StopAmbient();
        Clock.Scale = 1;
        if (!HasCheckedFolder.Value)
            TellIfNothingCanBeSaved();
    }

    /// <summary>Once a game, before anything is played: a folder where no save can be written loses all play.</summary>
    private static void TellIfNothingCanBeSaved()
    {
        HasCheckedFolder.Value = true;
        if (DataFolder.WhyNothingCanBeSaved() is not { } why)
            return;
        Log.Warning($"Nothing can be saved in the data folder {DataFolder.Root}: {why}");
        TitleUIManager.Instance.OpenOKPopup(I._("UI_Main_FolderUnwritable"));
    }

    private bool TryOpen(string slot)
    {
        try
        {
            // The slot panel has already mended what it could, unless the disk would not let it.
            if (SaveData.IsPresent(slot))
                SaveManager.OpenOrRecover(slot, storeSavedGames: true);
            else
                SaveManager.Initialize(slot, storeSavedGames: true);
            return true;
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            if (slotPanel.HasCloudOffer(slot))
                TitleUIManager.Instance.OpenPopup(I._("UI_Main_TakeCloudCopy"), () => slotPanel.TakeCloudCopy(slot));
            else
                Report("UI_Main_SlotUnreadable", slot, error);
            return false;
        }
    }

    private void Delete(string slot)
    {
        // Or the next save would write the deleted game back.
        SaveManager.Clear();
        try
        {
            SaveData.DeleteFiles(slot);
            OutsideServices.Current.DeleteSave(slot, status => Log.Info($"Delete {slot}: {status}"));
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Report("UI_Main_DeleteFailed", slot, error);
        }
        slotPanel.UpdatePanel();
    }

    private void Report(string textKey, string slot, Exception error)
    {
        Log.Warning($"{slot}: {error.Message}");
        PlayCautionClip();
        TitleUIManager.Instance.OpenOKPopup(I._(textKey));
    }
}
