namespace Undermaw;

/// <summary>
/// Reads the files that a player put in the data folder, trusting none of them: a file is read only from inside its
/// folder, also where links lead, only when it has a size, which a device or a named pipe never has, and never past a
/// limit. So a link to an endless device or a pipe that waits for a writer fails with a reason instead of stopping the
/// game.
/// </summary>
public static class PlayerFiles
{
    // As many as the system itself follows before it gives up.
    private const int MostLinks = 40;

    private const StringSplitOptions SplitParts = StringSplitOptions.RemoveEmptyEntries;
    private static readonly char[] Separators = ['/', '\\'];

    /// <exception cref="InvalidDataException">It may not be read, with the reason.</exception>
    /// <param name="place">The folder as the player knows it, such as "the costume's folder".</param>
    public static void Check(string folder, string fileName, long mostBytes, string place)
    {
        var real = RealPath(Path.Combine(folder, fileName));
        Demand(
            real.StartsWith(RealPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal),
            $"'{fileName}' leads outside {place}"
        );
        var length = new FileInfo(real).Length;
        Demand(length > 0, $"'{fileName}' is empty, or is not a file");
        Demand(length <= mostBytes, $"'{fileName}' is larger than {Size(mostBytes)}");
    }

    /// <summary>Reads no more than a file may hold, whatever its length said when it was checked.</summary>
    /// <exception cref="InvalidDataException">It grew past what it was checked to hold.</exception>
    public static byte[] ReadAtMost(string path, long mostBytes)
    {
        var expected = Math.Min(new FileInfo(RealPath(path)).Length, mostBytes);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[expected + 1];
        var read = 0;
        for (int got; read < bytes.Length && (got = file.Read(bytes, read, bytes.Length - read)) > 0; )
            read += got;
        Demand(read <= expected, $"'{Path.GetFileName(path)}' grew while it was read");
        return bytes[..read];
    }

    /// <summary>Unpacks a picture, once its header says that it is not too large to unpack.</summary>
    /// <exception cref="InvalidDataException">It is too large, or is no picture.</exception>
    public static Bitmap DecodePicture(byte[] bytes, string fileName, int mostPixels)
    {
        Demand(
            ImageFile.SizeOf(bytes) is not { } size || (size.X <= mostPixels && size.Y <= mostPixels),
            $"'{fileName}' is larger than {mostPixels} pixels a side"
        );
        try
        {
            return ImageFile.Decode(bytes);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"'{fileName}' is not a picture: {error.Message}", error);
        }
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

    private static IEnumerable<string> Parts(string path, string root) =>
        path[root.Length..].Split(Separators, SplitParts).Where(part => part != ".");

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    private static void Demand(bool holds, string reason)
    {
        if (!holds)
            throw new InvalidDataException(reason);
    }
}
