namespace Undermaw.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part of either.</summary>
public static class SafeFile
{
    private const string TemporaryExtension = ".tmp";

    private static readonly PerGame<Func<FileStep, string, bool>?> Fault = new();

    /// <summary>For tests: given the step and the path being written or replaced, says whether to fail.</summary>
    public static Func<FileStep, string, bool>? FailsWhen
    {
        get => Fault.Value;
        set => Fault.Value = value;
    }

    /// <summary>Whether an exception is the disk's doing rather than a mistake in the code.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <param name="previousCopy">Where to keep what the file held before.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? previousCopy = null)
    {
        var temporary = path + TemporaryExtension;
        WriteFlushed(temporary, bytes);
        Replace(temporary, path, previousCopy);
    }

    public static void Copy(string from, string to) => Write(to, File.ReadAllBytes(from));

    /// <summary>The first half of <see cref="Write"/>: returns once the bytes are on the disk. Creates missing folders.</summary>
    public static void WriteFlushed(string temporary, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(temporary))!);
        using var file = File.Create(temporary);
        FailIfAsked(FileStep.Write, temporary);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>The second half of <see cref="Write"/>: puts the temporary file in place in one move.</summary>
    public static void Replace(string temporary, string path, string? previousCopy = null)
    {
        FailIfAsked(FileStep.Replace, path);
        if (previousCopy is not null && File.Exists(path))
            File.Replace(temporary, path, previousCopy);
        else
            File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a file to a new name, over whatever has that name.</summary>
    public static void Move(string from, string to)
    {
        FailIfAsked(FileStep.Replace, to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Removes the temporary files that a write cut short by a kill or a full disk left in a folder. Nothing reads
    /// them, and the next write of each starts afresh.
    /// </summary>
    public static void ClearLeftovers(string folder, string pattern = "*" + TemporaryExtension)
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (var file in Directory.GetFiles(folder, pattern))
            {
                File.Delete(file);
                Log.Info($"Cleared a temporary file left by an unfinished write: {Path.GetFileName(file)}");
            }
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Temporary files in {folder} could not be cleared: {error.Message}");
        }
    }

    private static void FailIfAsked(FileStep step, string path)
    {
        if (FailsWhen?.Invoke(step, path) == true)
            throw new IOException($"{step} of '{path}' was made to fail.");
    }
}
