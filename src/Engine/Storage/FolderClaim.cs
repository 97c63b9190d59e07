namespace Undermaw.Engine;

/// <summary>
/// A game's hold on its data folder, so that a second game started on the same folder refuses to play the same slots.
/// The hold is the system's lock on a file in the folder, which the system lets go of when the process ends, however
/// it ends: a game that was killed never keeps the next one from starting. The file stays, and alone means nothing.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string FileName = "in-use.lock";

    /// <summary>What stood in the lock file's place, a folder or a link, is kept under this name.</summary>
    public const string AsideFileName = "in-use.damaged.lock";

    // What the system says when another process has the lock: EAGAIN on Linux and on macOS, and a sharing or lock
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    // By folder, for the whole process: its games may start one after another on one folder, as a restart does, and
    // tests run many side by side.
    private static readonly Dictionary<string, (FileStream? Lock, int Holders)> Held = [];

    private readonly string folder;
    private bool isLetGo;

    private FolderClaim(string folder, string? warning) => (this.folder, Warning) = (folder, warning);

    /// <summary>What the log should say of the claim: that the folder is played unlocked, or what stood in the way.</summary>
    public string? Warning { get; }

    /// <summary>
    /// Claims a folder that exists. Whatever stands in the lock file's place, a folder or a link, is set aside first,
    /// and the file is never made through a link. Only a folder where no lock can be made at all, which is read-only,
    /// is played unclaimed: its saves fail and say so, whoever plays it.
    /// </summary>
    /// <returns>Null when another process has the folder.</returns>
    public static FolderClaim? TryTake(string folder)
    {
        var path = Path.GetFullPath(folder);
        string? warning = null;
        lock (Held)
        {
            if (Held.TryGetValue(path, out var held))
                Held[path] = held with { Holders = held.Holders + 1 };
            else if (TryLock(path, out var file, out warning))
                Held[path] = (file, 1);
            else
                return null;
        }
        return new FolderClaim(path, warning);
    }

    /// <summary>
    /// Makes the lock anew in a folder that was made anew, its lock file gone with the old one: the system's lock on a
    /// file that no name leads to any more keeps no other game out.
    /// </summary>
    /// <returns>What the log should say, as <see cref="Warning"/>.</returns>
    public static string? Renew(string folder)
    {
        var path = Path.GetFullPath(folder);
        lock (Held)
        {
            if (!Held.TryGetValue(path, out var held))
                return null;
            if (!TryLock(path, out var file, out var warning))
                return "Another game has taken the data folder since it was made anew";
            held.Lock?.Dispose();
            Held[path] = held with { Lock = file };
            return warning;
        }
    }

    public void Dispose()
    {
        lock (Held)
        {
            if (isLetGo)
                return;
            isLetGo = true;
            var (file, holders) = Held[folder];
            if (holders > 1)
                Held[folder] = (file, holders - 1);
            else
            {
                Held.Remove(folder);
                file?.Dispose();
            }
        }
    }

    /// <returns>False when another process has the lock.</returns>
    private static bool TryLock(string folder, out FileStream? file, out string? warning)
    {
        (file, warning) = (null, null);
        var path = Path.Combine(folder, FileName);
        try
        {
            if (SafeFile.IsThere(path) && !IsPlainFile(path))
            {
                SafeFile.SetAside(path, Path.Combine(folder, AsideFileName));
                warning = $"Something other than a file stood at {FileName}, and was kept as {AsideFileName}";
            }
            file = Open(path);
            return true;
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            return false;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            warning =
                $"The data folder is played unlocked, since no lock can be made in it ({error.Message}): "
                + "a second game started on it would not be stopped";
            return true;
        }
    }

    // Made anew where there is nothing, which never goes through a link, or else the file that is there opened.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (IsPlainFile(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
    }

    private static bool IsPlainFile(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null;
}
