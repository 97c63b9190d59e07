namespace Undermaw;

// The slot's files: the slot itself, the copy from before the last save, and numbered backups.
public sealed partial class SaveData
{
    public const string extension = ".zud";
    public const string backExtension = ".backuml";

    /// <summary>The most that is read of a slot file or a copy of one: hundreds of times what a long game fills.</summary>
    public const long MostBytes = 16 << 20;

    private const string TemporaryExtension = extension + "temp";
    private const string PreviousExtension = "bk" + extension;
    private const string DamagedExtension = extension + "damaged";
    private const string BackUpFolder = "BackUps";

    private readonly Dictionary<string, SaveData?> readCopies = [];
    private bool hasToldOfKeptPrevious;

    public static string GetAssetPath() => DataFolder.Root;

    public static string GetPath(string fileName, string extension = extension) =>
        Path.Combine(GetAssetPath(), fileName + extension);

    public static string GetBackUpPath(string fileName, int number) =>
        Path.Combine(GetAssetPath(), BackUpFolder, fileName + backExtension + number);

    /// <summary>The slot as it was before its last save.</summary>
    public static string GetPreviousPath(string fileName) => GetPath(fileName, PreviousExtension);

    /// <summary>Whether anything has the name, be it only a folder or a pipe: that is a damaged file, not a missing one.</summary>
    public static bool Exists(string path, string extension) =>
        SafeFile.IsThere(path) && Path.GetExtension(path) == extension;

    public static bool ExistsInStreamingAssets(string fileName, string extension = extension) =>
        Exists(GetPath(fileName, extension), extension);

    public static bool ExistsInStreamingAssets_BackUp(string fileName, string extension) =>
        Exists(Path.Combine(GetAssetPath(), BackUpFolder, fileName + extension), extension);

    /// <summary>How many backups the slot has, counted up to the first gap.</summary>
    public static int CountBackUps(string fileName)
    {
        var count = 0;
        while (ExistsInStreamingAssets_BackUp(fileName, backExtension + (count + 1)))
            count++;
        return count;
    }

    /// <summary>Whether choosing the slot would carry on an earlier game.</summary>
    public static bool IsPresent(string fileName) => ExistsInStreamingAssets(fileName) || CountBackUps(fileName) > 0;

    public static SaveData LoadFromStreamingAssets(string fileName) => Load(GetPath(fileName), extension);

    public static SaveData LoadFromStreamingAssets_BackUp(string fileName, int backIdx) =>
        Load(GetBackUpPath(fileName, backIdx), backExtension + backIdx);

    /// <exception cref="InvalidDataException">The file is damaged, or is no file. It is left as it is.</exception>
    public static SaveData Load(string path, string extension) =>
        Exists(path, extension)
            ? FromBytes(ReadBytes(path))
            : throw new InvalidOperationException("File does not exist!");

    /// <summary>The bytes of a slot file or of a copy, read only from a file and only up to <see cref="MostBytes"/>.</summary>
    /// <exception cref="InvalidDataException">It is a folder, a device or a pipe, or is too large.</exception>
    public static byte[] ReadBytes(string path) => SafeFile.ReadAtMost(path, MostBytes);

    /// <summary>A slot as today's game reads it: one written by an older game is brought up to date on the way.</summary>
    /// <exception cref="InvalidDataException">The bytes are no slot file.</exception>
    public static SaveData FromBytes(byte[] bytes)
    {
        var save = SaveDocument.Read(SaveCipher.Current.Decrypt(bytes));
        SaveRanges.BringInside(save);
        save.unread.UnionWith(save._data.Keys);
        save.IsUpgraded = SaveMigrations.Upgrade(save);
        return save;
    }

    /// <summary>Whether an exception comes from a damaged file or a failing disk, rather than from a bug.</summary>
    public static bool IsFileError(Exception error) => error is InvalidDataException || SafeFile.IsDiskError(error);

    /// <summary>Puts new bytes in the slot file's place in one move, and keeps the old file as the previous copy.</summary>
    /// <param name="keepsPrevious">The previous copy stays as it is, and the old file goes.</param>
    public static void ReplaceFile(string fileName, byte[] bytes, bool keepsPrevious = false)
    {
        var (temporary, previous) = (GetPath(fileName, TemporaryExtension), GetPreviousPath(fileName));
        SafeFile.WriteFlushed(temporary, bytes);
        try
        {
            // A folder in the previous copy's place would refuse every save's move; it is no copy the game wrote.
            if (!keepsPrevious && Directory.Exists(previous))
                SafeFile.SetAside(previous, GetPath(fileName, DamagedExtension));
            SafeFile.ReplaceOrClear(temporary, GetPath(fileName), keepsPrevious ? null : previous);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning(ExistsInStreamingAssets(fileName) ? "Oops, File Replace Failed" : "Oops, File Move Failed");
            throw;
        }
    }

    /// <summary>
    /// Puts a copy's bytes in the slot file's place, where that is missing or damaged, and keeps whatever was there, be
    /// it even a folder or a pipe, as the damaged copy. The previous copy is left as it is, since the damaged file was
    /// never a save of the game.
    /// </summary>
    /// <exception cref="IOException">The disk failed. What was there is still there.</exception>
    public static void RestoreFile(string fileName, byte[] bytes)
    {
        var (temporary, path, damaged) = (
            GetPath(fileName, TemporaryExtension),
            GetPath(fileName),
            GetPath(fileName, DamagedExtension)
        );
        SafeFile.WriteFlushed(temporary, bytes);
        try
        {
            // What stood there goes aside first, over the damage kept before, be it a folder; a kill in between
            // leaves the whole temporary file beside no slot file, which the next start puts in place.
            if (SafeFile.IsThere(path))
                SafeFile.SetAside(path, damaged);
            SafeFile.Move(temporary, path);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            if (SafeFile.IsThere(path))
                SafeFile.ClearLeftovers(GetAssetPath(), Path.GetFileName(temporary));
            throw;
        }
    }

    /// <summary>
    /// Clears the temporary files that saves and backups cut short by a kill or a full disk left behind. A whole slot
    /// beside no slot file is the newest save of a slot, cut short between its last two moves, and is put in place.
    /// </summary>
    public static void ClearLeftovers()
    {
        foreach (var fileName in SaveManager.SlotNames)
            FinishSwap(fileName);
        SafeFile.ClearLeftovers(GetAssetPath(), "*" + TemporaryExtension);
        SafeFile.ClearLeftovers(Path.Combine(GetAssetPath(), BackUpFolder));
    }

    private static void FinishSwap(string fileName)
    {
        var (temporary, path) = (GetPath(fileName, TemporaryExtension), GetPath(fileName));
        if (!File.Exists(temporary) || SafeFile.IsThere(path))
            return;
        try
        {
            FromBytes(ReadBytes(temporary));
            SafeFile.Move(temporary, path);
            Log.Info($"Put in place the last save of {fileName}, which a stop had cut short");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Info($"{Path.GetFileName(temporary)} is no whole save, and is cleared: {error.Message}");
        }
    }

    /// <summary>
    /// Removes every file of the slot. The slot file goes last, so a failure never brings an older game back. A folder
    /// in its place is not emptied but set aside, as the damaged copy.
    /// </summary>
    public static void DeleteFiles(string fileName)
    {
        var backUps = Path.Combine(GetAssetPath(), BackUpFolder);
        if (Directory.Exists(backUps))
            Array.ForEach(Directory.GetFiles(backUps, $"{fileName}{backExtension}*"), File.Delete);
        File.Delete(GetPath(fileName, TemporaryExtension));
        File.Delete(GetPath(fileName, DamagedExtension));
        File.Delete(GetPreviousPath(fileName));
        if (Directory.Exists(GetPath(fileName)))
            SafeFile.SetAside(GetPath(fileName), GetPath(fileName, DamagedExtension));
        else
            File.Delete(GetPath(fileName));
    }

    /// <param name="isOverDamaged">The slot file is damaged, so it is kept as the damaged copy rather than as the previous.</param>
    /// <exception cref="IOException">The disk failed. The slot file still holds what it held.</exception>
    public void Save(string fileName, bool isOverDamaged = false)
    {
        var bytes = SaveCipher.Current.Encrypt(SaveDocument.Write(this));
        // A value of the wrong kind not yet asked for is still to be found in the previous copy that this save
        // pushes out, so that copy is kept in memory first.
        var previous = fileName == SlotName ? CopyAt(GetPreviousPath(fileName)) : null;
        if (isOverDamaged)
            RestoreFile(fileName, bytes);
        else
            ReplaceFile(fileName, bytes, keepsPrevious: previous is not null && HoldsWhatOnlyItCanMend(previous));
        IsUpgraded = false;
    }

    // A key that this game has neither read nor written, and that the previous copy holds as another kind, may hold a
    // value of the wrong kind that only the copy can mend once it is asked for. So that the copy outlives this game,
    // it is not pushed out: the old slot file, which this save carries on from, goes in its stead.
    private bool HoldsWhatOnlyItCanMend(SaveData previous)
    {
        var doubtful = unread.FirstOrDefault(key =>
            previous._data.TryGetValue(key, out var held) && held.GetType() != _data[key].GetType()
        );
        if (doubtful is not null && !hasToldOfKeptPrevious)
            Log.Info(
                $"The previous copy of {SlotName} is kept, since it holds {doubtful} as another kind than the slot"
            );
        hasToldOfKeptPrevious |= doubtful is not null;
        return doubtful is not null;
    }

    /// <summary>The newest copy of the slot, previous copy first and then the backups, that holds the key as that kind.</summary>
    private (string Name, T Value)? FindInCopies<T>(string key)
    {
        if (SlotName is null)
            return null;
        foreach (var path in CopyPaths(SlotName))
            if (CopyAt(path) is { } copy && copy._data.TryGetValue(key, out var held) && TryRead(held, out T value))
                return (Path.GetFileName(path), value);
        return null;
    }

    /// <summary>The copies of a slot, newest first: the previous copy, and then the backups.</summary>
    public static IEnumerable<string> CopyPaths(string fileName) =>
        BackUpPaths(fileName).Prepend(GetPreviousPath(fileName));

    /// <summary>The slot's backups, newest first.</summary>
    public static IEnumerable<string> BackUpPaths(string fileName) =>
        Enumerable.Range(1, CountBackUps(fileName)).Reverse().Select(number => GetBackUpPath(fileName, number));

    // Each copy is read once, and only when a value of the wrong kind asks for it or a save is to push it out.
    private SaveData? CopyAt(string path)
    {
        if (readCopies.TryGetValue(path, out var known))
            return known;
        SaveData? copy = null;
        try
        {
            if (SafeFile.IsThere(path))
                copy = FromBytes(ReadBytes(path));
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Info($"{Path.GetFileName(path)} cannot stand in for a value: {error.Message}");
        }
        return readCopies[path] = copy;
    }

    /// <summary>Copies the slot file, as it is on disk, to the lowest free backup number.</summary>
    public void MakeBackUp(string fileName)
    {
        if (ExistsInStreamingAssets(fileName))
            SafeFile.Copy(GetPath(fileName), GetBackUpPath(fileName, CountBackUps(fileName) + 1), MostBytes);
    }
}
