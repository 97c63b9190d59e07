namespace Undermaw.Engine;

// Reading, trusting nothing that lies on the disk: the game's own files as much as the player's.
public static partial class SafeFile
{
    // As many as the system itself follows before it gives up.
    private const int MostLinks = 40;

    private const StringSplitOptions SplitParts = StringSplitOptions.RemoveEmptyEntries;
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>Whether anything at all has the name: a file, a folder, a pipe, or a link, even one that leads nowhere.</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Reads a whole file, provided that it is one: only a file with a size is opened, which a folder, a device or a
    /// named pipe never has, nor a link to one, so that nothing waits for a writer or reads without end. No more than
    /// the file's size, nor than <paramref name="mostBytes"/>, is ever read.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="InvalidDataException">It is no file with content, is larger than allowed, or grew while it was read.</exception>
    public static byte[] ReadAtMost(string path, long mostBytes)
    {
        var name = Path.GetFileName(path);
        if (!IsThere(path))
            throw new FileNotFoundException($"There is no '{name}'.", path);
        var target = new FileInfo(RealPath(Path.GetFullPath(path)));
        Demand(!Directory.Exists(target.FullName), $"'{name}' is a folder, not a file");
        Demand(target.Exists, $"'{name}' leads nowhere");
        var length = target.Length;
        Demand(length > 0, $"'{name}' is empty, or is not a file");
        Demand(length <= mostBytes, $"'{name}' is larger than {Size(mostBytes)}");
        using var file = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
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

    private static IEnumerable<string> Parts(string path, string root) =>
        path[root.Length..].Split(Separators, SplitParts).Where(part => part != ".");

    private static void Demand(bool holds, string reason)
    {
        if (!holds)
            throw new InvalidDataException(reason);
    }
}
