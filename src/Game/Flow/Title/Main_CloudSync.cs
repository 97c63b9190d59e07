namespace Undermaw;

/// <summary>Brings each slot and its cloud copy into line before the player picks one. More played time wins.</summary>
public sealed class Main_CloudSync : Component
{
    // A quick comparison passes unannounced, rather than flash a line that nobody can read.
    private const float SecondsBeforeNotice = 0.3f;
    private const float NoticeSeconds = 999;

    public required LobbyManager lobbyManager;

    private bool wasSignedIn;
    private bool isSlotPanelOpened;

    public bool IsSyncing { get; private set; }

    public void Sync()
    {
        if (!IsSyncing && !lobbyManager.IsLeaving)
            Run(Reconcile());
    }

    protected override void Tick()
    {
        var isSignedIn = OutsideServices.Current.IsSignedIn;
        var isOpen = lobbyManager.slotPanel.IsOpened();
        if (isSignedIn && (!wasSignedIn || (isSlotPanelOpened && !isOpen)))
            Sync();
        (wasSignedIn, isSlotPanelOpened) = (isSignedIn, isOpen);
    }

    private static IEnumerable<Wait> SlotCheck(string slotName)
    {
        var isAnswered = false;
        CloudSave? copy = null;
        OutsideServices.Current.OpenSave(slotName, (_, opened) => (copy, isAnswered) = (opened, true));
        yield return Wait.Until(() => isAnswered);

        if (copy is null || LocalPlayTime(slotName) is not { } playTime)
            yield break;
        // The file wins a tie: a save that added no played time may never have been uploaded.
        if (SaveData.ExistsInStreamingAssets(slotName) && playTime >= CloudCopy.SecondsOf(copy))
            CloudCopy.UploadAtStepEnd(copy, playTime);
        else
            yield return Wait.For(Download(copy));
    }

    private static IEnumerable<Wait> Download(CloudSave copy)
    {
        var isAnswered = false;
        byte[]? bytes = null;
        OutsideServices.Current.ReadSave(copy, (_, read) => (bytes, isAnswered) = (read, true));
        yield return Wait.Until(() => isAnswered);

        if (bytes is not null)
            CloudCopy.RewriteSaveFile(copy, bytes);
    }

    /// <summary>0 for a missing file, which any copy beats; null for an unreadable one, which is left alone.</summary>
    private static float? LocalPlayTime(string slotName)
    {
        try
        {
            return SaveData.ExistsInStreamingAssets(slotName)
                ? SaveData.LoadFromStreamingAssets(slotName).GetValue(SaveData.PlayTimeKey, 0f)
                : 0;
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"{slotName} cannot be compared with its cloud copy: {error.Message}");
            return null;
        }
    }

    private IEnumerable<Wait> Reconcile()
    {
        (IsSyncing, lobbyManager.canPlay) = (true, false);
        After(SecondsBeforeNotice, ShowNotice);
        foreach (var slotName in SaveManager.SlotNames)
            yield return Wait.For(SlotCheck(slotName));

        CancelCalls();
        TitleUIManager.Instance.narration.Close();
        (IsSyncing, lobbyManager.canPlay) = (false, true);
        if (lobbyManager.slotPanel.IsOpened())
            lobbyManager.slotPanel.UpdatePanel();
    }

    private void ShowNotice() =>
        TitleUIManager.Instance.narration.Open(I._("UI_SyncCloud"), NoticeSeconds, Color.White);
}
