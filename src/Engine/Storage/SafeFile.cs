namespace Undermaw.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part of either.</summary>
public static class SafeFile
{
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
        var temporary = path + ".tmp";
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

    private static void FailIfAsked(FileStep step, string path)
    {
        if (FailsWhen?.Invoke(step, path) == true)
            throw new IOException($"{step} of '{path}' was made to fail.");
    }
}
