namespace Undermaw;

// The slot's files: the slot itself, the copy from before the last save, and numbered backups.
public sealed partial class SaveData
{
    public const string extension = ".zud";
    public const string backExtension = ".backuml";

    private const string TemporaryExtension = extension + "temp";
    private const string PreviousExtension = "bk" + extension;
    private const string DamagedExtension = extension + "damaged";
    private const string BackUpFolder = "BackUps";

    public static string GetAssetPath() => DataFolder.Root;

    public static string GetPath(string fileName, string extension = extension) =>
        Path.Combine(GetAssetPath(), fileName + extension);

    public static string GetBackUpPath(string fileName, int number) =>
        Path.Combine(GetAssetPath(), BackUpFolder, fileName + backExtension + number);

    /// <summary>The slot as it was before its last save.</summary>
    public static string GetPreviousPath(string fileName) => GetPath(fileName, PreviousExtension);

    public static bool Exists(string path, string extension) =>
        File.Exists(path) && Path.GetExtension(path) == extension;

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

    /// <exception cref="InvalidDataException">The file is damaged. It is left as it is.</exception>
    public static SaveData Load(string path, string extension) =>
        Exists(path, extension)
            ? FromBytes(File.ReadAllBytes(path))
            : throw new InvalidOperationException("File does not exist!");

    /// <summary>A slot as today's game reads it: one written by an older game is brought up to date on the way.</summary>
    /// <exception cref="InvalidDataException">The bytes are no slot file.</exception>
    public static SaveData FromBytes(byte[] bytes)
    {
        var save = SaveDocument.Read(SaveCipher.Current.Decrypt(bytes));
        save.IsUpgraded = SaveMigrations.Upgrade(save);
        return save;
    }

    /// <summary>Whether an exception comes from a damaged file or a failing disk, rather than from a bug.</summary>
    public static bool IsFileError(Exception error) => error is InvalidDataException || SafeFile.IsDiskError(error);

    /// <summary>Puts new bytes in the slot file's place in one move, and keeps the old file as the previous copy.</summary>
    public static void ReplaceFile(string fileName, byte[] bytes)
    {
        var temporary = GetPath(fileName, TemporaryExtension);
        SafeFile.WriteFlushed(temporary, bytes);
        try
        {
            SafeFile.Replace(temporary, GetPath(fileName), GetPreviousPath(fileName));
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning(ExistsInStreamingAssets(fileName) ? "Oops, File Replace Failed" : "Oops, File Move Failed");
            throw;
        }
    }

    /// <summary>Clears the temporary files that saves and backups cut short by a kill or a full disk left behind.</summary>
    public static void ClearLeftovers()
    {
        SafeFile.ClearLeftovers(GetAssetPath(), "*" + TemporaryExtension);
        SafeFile.ClearLeftovers(Path.Combine(GetAssetPath(), BackUpFolder));
    }

    /// <summary>Keeps a damaged slot file's bytes, before something older is put in its place.</summary>
    public static void KeepDamagedCopy(string fileName) =>
        SafeFile.Copy(GetPath(fileName), GetPath(fileName, DamagedExtension));

    /// <summary>Removes every file of the slot. The slot file goes last, so a failure never brings an older game back.</summary>
    public static void DeleteFiles(string fileName)
    {
        var backUps = Path.Combine(GetAssetPath(), BackUpFolder);
        if (Directory.Exists(backUps))
            Array.ForEach(Directory.GetFiles(backUps, $"{fileName}{backExtension}*"), File.Delete);
        File.Delete(GetPath(fileName, TemporaryExtension));
        File.Delete(GetPath(fileName, DamagedExtension));
        File.Delete(GetPreviousPath(fileName));
        File.Delete(GetPath(fileName));
    }

    /// <exception cref="IOException">The disk failed. The slot file still holds what it held.</exception>
    public void Save(string fileName)
    {
        ReplaceFile(fileName, SaveCipher.Current.Encrypt(SaveDocument.Write(this)));
        IsUpgraded = false;
    }

    /// <summary>Copies the slot file, as it is on disk, to the lowest free backup number.</summary>
    public void MakeBackUp(string fileName)
    {
        if (ExistsInStreamingAssets(fileName))
            SafeFile.Copy(GetPath(fileName), GetBackUpPath(fileName, CountBackUps(fileName) + 1));
    }
}
