namespace Undermaw;

/// <summary>Holds the open save slot: opens it, saves it, restores it from backups and keeps its cloud copy up to date.</summary>
public sealed class SaveManager
{
    private const string NoBackUp = "File Does Not Exist";

    private static readonly PerGame<SaveManager> instance = new(() => new SaveManager());

    private SaveData? saveData;
    private CloudSave? initializedMetadata;
    private string openFileName = "";

    // The slot was opened from a copy that the disk would not put in the damaged file's place.
    private bool isFileDamaged;

    // How often the data folder had been made anew when the slot last had a backup there.
    private int backedUpInFolder = DataFolder.IsOpen ? DataFolder.RemadeCount : 0;

    public static IReadOnlyList<string> SlotNames { get; } = ["Slot1", "Slot2", "Slot3"];

    public static SaveManager Instance => instance.Value;

    /// <summary>The name of the open slot; empty while none is open.</summary>
    public static string initializedFileName => Instance.openFileName;

    /// <summary>The open slot. When none is open, the first is opened.</summary>
    public static SaveData GetCurrent()
    {
        if (Instance.saveData is null)
            Initialize(SlotNames[0], storeSavedGames: true);
        return Instance.saveData!;
    }

    /// <summary>Opens a slot. Without its file it takes the newest readable backup, or else begins a new game.</summary>
    /// <param name="storeSavedGames">Whether later saves also go to the cloud copy.</param>
    /// <exception cref="InvalidDataException">The slot file is damaged. The slot that was open stays open.</exception>
    public static void Initialize(string fileName, bool storeSavedGames)
    {
        if (SaveData.ExistsInStreamingAssets(fileName))
            Open(fileName, SaveData.LoadFromStreamingAssets(fileName));
        else if (!TryRestoreBackUp(fileName))
            CreateSlot(fileName);

        if (storeSavedGames)
            OpenCloudCopy(fileName);
    }

    /// <summary>Puts the newest readable backup in the slot file's place, and opens it.</summary>
    /// <exception cref="FileNotFoundException">No backup can be read.</exception>
    public static void InitializeBackUp(string fileName)
    {
        if (!TryRestoreBackUp(fileName))
            throw new FileNotFoundException(NoBackUp);
    }

    /// <summary>
    /// Opens a slot that is present. A damaged file gives way to the copy from before its last save, or else to the
    /// newest readable backup, and is kept as the damaged copy where the disk allows. One that the system will not
    /// open just now gives way to that copy too, but only in memory: it stays as it is until a save puts the game in
    /// its place, so that a look at the slots changes nothing.
    /// </summary>
    /// <param name="storeSavedGames">Whether later saves also go to the cloud copy.</param>
    /// <exception cref="InvalidDataException">The slot file is damaged, and no copy of it reads.</exception>
    /// <exception cref="IOException">The disk failed, or there is nothing to recover from.</exception>
    /// <exception cref="UnauthorizedAccessException">The system will not open the slot file, and no copy of it reads.</exception>
    public static void OpenOrRecover(string fileName, bool storeSavedGames = false)
    {
        if (!SaveData.ExistsInStreamingAssets(fileName))
            InitializeBackUp(fileName);
        else if (ReadSlot(fileName, out var refusal) is { } slot)
            Open(fileName, slot);
        // Only a copy that reads may take the file's place, so it is sought before anything is written.
        else if (!SaveData.CopyPaths(fileName).Any(copy => TryRestore(fileName, copy, isPutInPlace: refusal is null)))
            throw refusal ?? new InvalidDataException($"{fileName} is damaged, and no copy of it reads.");
        if (storeSavedGames)
            OpenCloudCopy(fileName);
    }

    /// <summary>Writes the open slot. On a failure the old file stays whole, play goes on, and the player is told.</summary>
    /// <returns>Whether it was written.</returns>
    public static bool Save()
    {
        try
        {
            GetCurrent().Save(initializedFileName, Instance.isFileDamaged);
            Instance.isFileDamaged = false;
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"The slot could not be saved: {error.Message}");
            SaveFailureNotice.Show();
            return false;
        }
        // A data folder made anew since holds the slot alone, which is backed up again at once.
        if (Instance.backedUpInFolder != DataFolder.RemadeCount)
        {
            Instance.backedUpInFolder = DataFolder.RemadeCount;
            MakeBackUp();
        }

        var playTime = GetCurrent().GetValue(SaveData.PlayTimeKey, 0f);
        // A tie is uploaded too, since not every save adds to the played time.
        if (Instance.initializedMetadata is { } copy && CloudCopy.SecondsOf(copy) <= playTime)
            CloudCopy.UploadAtStepEnd(copy, playTime);
        return true;
    }

    public static void MakeBackUp()
    {
        try
        {
            GetCurrent().MakeBackUp(initializedFileName);
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"{initializedFileName} could not be backed up: {error.Message}");
        }
    }

    /// <summary>Forgets the open slot without saving it.</summary>
    public static void Clear() => instance.Value = new SaveManager();

    private static void Open(string fileName, SaveData data, bool isFileDamaged = false)
    {
        data.SlotName = fileName;
        instance.Value = new SaveManager
        {
            saveData = data,
            openFileName = fileName,
            isFileDamaged = isFileDamaged,
        };
    }

    private static void CreateSlot(string fileName)
    {
        Log.Info($"{NoBackUp} : so a new slot is made");
        var slot = new SaveData();
        SaveMigrations.Stamp(slot);
        Open(fileName, slot);
        Save();
    }

    // The answer goes to the manager that asked, so one that comes after another slot was opened changes nothing.
    private static void OpenCloudCopy(string fileName)
    {
        var asker = Instance;
        OutsideServices.Current.OpenSave(fileName, (_, copy) => asker.initializedMetadata = copy);
    }

    private static bool TryRestoreBackUp(string fileName) =>
        SaveData.BackUpPaths(fileName).Any(backUp => TryRestore(fileName, backUp, isPutInPlace: true));

    /// <summary>Opens a copy in the slot's place, and, if asked, puts it in the slot file's place where the disk allows.</summary>
    private static bool TryRestore(string fileName, string copyPath, bool isPutInPlace)
    {
        if (!SafeFile.IsThere(copyPath) || ReadCopy(copyPath) is not { } copy)
            return false;
        var copyName = Path.GetFileName(copyPath);
        if (isPutInPlace)
            isPutInPlace = TryPutInPlace(fileName, copy.Bytes, copyName);
        else
            Log.Warning(
                $"{fileName} is opened from {copyName} until a save puts the game in the place of the slot file"
            );
        // Until a save gets through, the copy is played from memory: the player is told at each failed save.
        Open(fileName, copy.Save, isFileDamaged: !isPutInPlace && SaveData.ExistsInStreamingAssets(fileName));
        return true;
    }

    private static bool TryPutInPlace(string fileName, byte[] bytes, string copyName)
    {
        try
        {
            SaveData.RestoreFile(fileName, bytes);
            Log.Info($"{fileName} was put back from {copyName}");
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"{fileName} is opened from {copyName}, which could not be put in place: {error.Message}");
            return false;
        }
    }

    /// <summary>The slot file, or null when it is damaged or the system will not open it, which is told apart.</summary>
    private static SaveData? ReadSlot(string fileName, out Exception? refusal)
    {
        refusal = null;
        try
        {
            return SaveData.LoadFromStreamingAssets(fileName);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{fileName} is damaged: {error.Message}");
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"{fileName} cannot be opened just now: {error.Message}");
            refusal = error;
        }
        return null;
    }

    private static (SaveData Save, byte[] Bytes)? ReadCopy(string path)
    {
        try
        {
            var bytes = SaveData.ReadBytes(path);
            return (SaveData.FromBytes(bytes), bytes);
        }
        catch (Exception error) when (SaveData.IsFileError(error))
        {
            Log.Warning($"{Path.GetFileName(path)} cannot stand in for the slot: {error.Message}");
            return null;
        }
    }
}
