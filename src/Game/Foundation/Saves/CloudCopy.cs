namespace Undermaw;

/// <summary>Moves slot files to and from their cloud copies. A failure here never harms the file on this computer.</summary>
internal static class CloudCopy
{
    // The town saves after each of several changes that one press can make, so a step's saves send one copy, of the
    // last, as the step ends; the game's last step and its closing send theirs too, so the last save is never left.
    private static readonly PerGame<(CloudSave Copy, float PlayTime)?> waiting = new();

    public static float SecondsOf(CloudSave copy) => (float)copy.PlayedTime.TotalSeconds;

    /// <summary>Sends the slot file to its cloud copy once the step ends, as it then stands.</summary>
    public static void UploadAtStepEnd(CloudSave copy, float playTime)
    {
        if (waiting.Value is { } earlier && earlier.Copy.Name != copy.Name)
            SendWaiting();
        if (waiting.Value is null)
            GameLoop.StepEnding += SendWaiting;
        waiting.Value = (copy, playTime);
    }

    private static void SendWaiting()
    {
        GameLoop.StepEnding -= SendWaiting;
        if (waiting.Value is not { } upload)
            return;
        waiting.Value = null;
        Send(upload.Copy, upload.PlayTime);
    }

    private static void Send(CloudSave copy, float playTime) =>
        Attempt(
            copy,
            () =>
            {
                var update = copy with
                {
                    PlayedTime = SaveRanges.PlayedTime(playTime),
                    Description = $"Playtime {playTime}",
                };
                OutsideServices.Current.CommitSave(
                    update,
                    SaveData.ReadBytes(SaveData.GetPath(copy.Name)),
                    OnUpdatedCloudData
                );
            }
        );

    /// <summary>Whether downloaded bytes are a slot that this game can open.</summary>
    public static bool IsReadable(byte[] bytes)
    {
        try
        {
            SaveData.FromBytes(bytes);
            return true;
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"A cloud copy cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>Makes downloaded bytes the slot file, provided that they differ from it and can be loaded.</summary>
    /// <param name="isOverDamaged">The slot file is damaged: it is kept as the damaged copy, not as the previous one.</param>
    public static void RewriteSaveFile(CloudSave copy, byte[] bytes, bool isOverDamaged = false) =>
        Attempt(
            copy,
            () =>
            {
                if (bytes.Length == 0 || (!isOverDamaged && bytes.SequenceEqual(LocalBytes(copy.Name))))
                    return;
                Log.Info($"Read For Rewrite  : {copy.Name}");
                SaveData.FromBytes(bytes);
                if (isOverDamaged)
                    SaveData.RestoreFile(copy.Name, bytes);
                else
                    SaveData.ReplaceFile(copy.Name, bytes);
            }
        );

    private static byte[] LocalBytes(string slot) =>
        SaveData.ExistsInStreamingAssets(slot) ? SaveData.ReadBytes(SaveData.GetPath(slot)) : [];

    private static void OnUpdatedCloudData(ServiceStatus status, CloudSave? copy)
    {
        if (status == ServiceStatus.Success)
            Log.Info($"Cloud Data Updated : {status} : {copy}");
        else if (status == ServiceStatus.Failed)
            Log.Warning("A cloud copy could not be updated.");
    }

    private static void Attempt(CloudSave copy, Action transfer)
    {
        try
        {
            transfer();
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"{copy.Name} and its cloud copy were left as they are: {error.Message}");
        }
    }
}
