namespace Undermaw;

/// <summary>
/// Reads the files that a player put in the data folder, trusting none of them: a file is read only from inside its
/// folder, also where links lead, only when it has a size, which a device or a named pipe never has, and never past a
/// limit. So a link to an endless device or a pipe that waits for a writer fails with a reason instead of stopping the
/// game.
/// </summary>
public static class PlayerFiles
{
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
        Demand(length <= mostBytes, $"'{fileName}' is larger than {SafeFile.Size(mostBytes)}");
    }

    /// <summary>Reads no more than a file may hold, whatever its length said when it was checked.</summary>
    /// <exception cref="InvalidDataException">It is no file, or grew past what it was checked to hold.</exception>
    public static byte[] ReadAtMost(string path, long mostBytes) => SafeFile.ReadAtMost(path, mostBytes);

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

    /// <inheritdoc cref="SafeFile.RealPath"/>
    public static string RealPath(string path) => SafeFile.RealPath(path);

    private static void Demand(bool holds, string reason)
    {
        if (!holds)
            throw new InvalidDataException(reason);
    }
}
