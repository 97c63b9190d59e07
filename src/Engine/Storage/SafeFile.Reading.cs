using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Undermaw.Engine;

// Reading, trusting nothing that lies on the disk: the game's own files as much as the player's.
public static partial class SafeFile
{
    // As many as the system itself follows before it gives up.
    private const int MostLinks = 40;

    // For reading only: never the game's terminal, never waiting for a pipe's writer, and not handed to a child process.
    private const int LinuxReadingFlags = 0x100 | 0x800 | 0x80000;
    private const int MacReadingFlags = 0x20000 | 0x4 | 0x1000000;

    // The system's own numbers for its refusals, the same on both.
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int PermissionDenied = 13;

    private static readonly PerGame<Action<string>?> Opening = new();

    /// <summary>
    /// For tests: called with where a file really leads just before it is opened for reading, the moment in which the
    /// disk may change under the game; throwing here is the system refusing to open it.
    /// </summary>
    public static Action<string>? BeforeOpening
    {
        get => Opening.Value;
        set => Opening.Value = value;
    }

    private const StringSplitOptions SplitParts = StringSplitOptions.RemoveEmptyEntries;
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>Whether anything at all has the name: a file, a folder, a pipe, or a link, even one that leads nowhere.</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Reads a whole file, provided that it is one: only a file with a size is read, which a folder, a device or a
    /// named pipe never has, nor a link to one, so that nothing waits for a writer or reads without end. What counts is
    /// what was opened, not what the name showed a moment before, and the opening never waits, so a pipe swapped in
    /// between is refused as well. No more than the file's size, nor than <paramref name="mostBytes"/>, is ever read.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="InvalidDataException">It is no file with content, is larger than allowed, or grew while it was read.</exception>
    /// <exception cref="UnauthorizedAccessException">The system will not let the game read it.</exception>
    public static byte[] ReadAtMost(string path, long mostBytes)
    {
        var name = Path.GetFileName(path);
        if (!IsThere(path))
            throw new FileNotFoundException($"There is no '{name}'.", path);
        var target = RealPath(Path.GetFullPath(path));
        Demand(!Directory.Exists(target), $"'{name}' is a folder, not a file");
        Demand(File.Exists(target), $"'{name}' leads nowhere");
        BeforeOpening?.Invoke(target);
        using var handle = OpenWithoutWaiting(target);
        Demand(!File.GetAttributes(handle).HasFlag(FileAttributes.Directory), $"'{name}' is a folder, not a file");
        using var file = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // A pipe cannot seek, and a device has no size.
        var length = file.CanSeek ? file.Length : 0;
        Demand(length > 0, $"'{name}' is empty, or is not a file");
        Demand(length <= mostBytes, $"'{name}' is larger than {Size(mostBytes)}");
        var bytes = new byte[length + 1];
        var read = 0;
        for (int got; read < bytes.Length && (got = file.Read(bytes, read, bytes.Length - read)) > 0; )
            read += got;
        Demand(read <= length, $"'{name}' grew while it was read");
        return bytes[..read];
    }

    /// <summary>Where a path really leads, with every link on the way followed, as the system will when it opens it.</summary>
    /// <exception cref="InvalidDataException">The links go round.</exception>
    public static string RealPath(string path)
    {
        var links = 0;
        var current = Path.GetPathRoot(path)!;
        var left = new Queue<string>(Parts(path, current));
        while (left.TryDequeue(out var part))
        {
            // A ".." after a link leaves the link's target, not the folder that holds the link.
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MostLinks)
                throw new InvalidDataException($"'{Path.GetFileName(path)}' leads through too many links");
            if (Path.IsPathRooted(target))
                current = Path.GetPathRoot(target)!;
            left = new Queue<string>(Parts(target, Path.GetPathRoot(target) ?? "").Concat(left));
        }
        return Path.TrimEndingDirectorySeparator(current);
    }

    /// <summary>"4 MB", "256 KB": a limit as a player reads it.</summary>
    public static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    // Where the system has named pipes, they are opened without waiting for a writer, which the platform's own open
    // would do for ever; elsewhere that open is safe.
    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        var flags =
            OperatingSystem.IsLinux() ? LinuxReadingFlags
            : OperatingSystem.IsMacOS() ? MacReadingFlags
            : (int?)null;
        if (flags is null)
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var descriptor = OpenNatively(path, flags.Value);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        var message = $"'{Path.GetFileName(path)}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        throw error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotPermitted or PermissionDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNatively(string path, int flags);

    private static IEnumerable<string> Parts(string path, string root) =>
        path[root.Length..].Split(Separators, SplitParts).Where(part => part != ".");

    private static void Demand(bool holds, string reason)
    {
        if (!holds)
            throw new InvalidDataException(reason);
    }
}
