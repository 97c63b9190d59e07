namespace Undermaw.Engine;

/// <summary>
/// A game's hold on its data folder, so that a second game started on the same folder refuses to play the same slots.
/// The hold is the system's lock on a file in the folder, which the system lets go of when the process ends, however
/// it ends: a game that was killed never keeps the next one from starting. The file stays, and alone means nothing.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string FileName = "in-use.lock";

    // What the system says when another process has the lock: EAGAIN on Linux and on macOS, and a sharing or lock
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    // By folder, for the whole process: its games may start one after another on one folder, as a restart does, and
    // tests run many side by side.
    private static readonly Dictionary<string, (FileStream? Lock, int Holders)> Held = [];

    private readonly string folder;
    private bool isLetGo;

    private FolderClaim(string folder) => this.folder = folder;

    /// <summary>
    /// Claims a folder that exists. One where the lock cannot even be made, which is read-only, is played unclaimed:
    /// its saves fail and say so, whoever plays it.
    /// </summary>
    /// <returns>Null when another process has the folder.</returns>
    public static FolderClaim? TryTake(string folder)
    {
        var path = Path.GetFullPath(folder);
        lock (Held)
        {
            if (Held.TryGetValue(path, out var held))
                Held[path] = held with { Holders = held.Holders + 1 };
            else if (TryLock(Path.Combine(path, FileName), out var file))
                Held[path] = (file, 1);
            else
                return null;
        }
        return new FolderClaim(path);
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

    private static bool TryLock(string path, out FileStream? file)
    {
        file = null;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            return false;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return true;
        }
    }
}
