namespace Undermaw.Engine;

/// <summary>
/// Writes files so that a crash or a full disk leaves the old content or the new, never a part of either, and reads
/// them without trusting what lies on the disk.
/// </summary>
public static partial class SafeFile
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
        ReplaceOrClear(temporary, path, previousCopy);
    }

    /// <summary>Copies a file of at most <paramref name="mostBytes"/>, read as <see cref="ReadAtMost"/> reads.</summary>
    public static void Copy(string from, string to, long mostBytes) => Write(to, ReadAtMost(from, mostBytes));

    /// <summary>
    /// The first half of <see cref="Write"/>: returns once the bytes are on the disk. Creates missing folders. What a
    /// full disk leaves of the temporary file is removed.
    /// </summary>
    public static void WriteFlushed(string temporary, ReadOnlySpan<byte> bytes)
    {
        DataFolder.MendIfGone(temporary);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(temporary))!);
        // Whatever has the temporary name is a leftover. It goes, and the file is made anew rather than opened, so
        // that a folder cannot refuse the write, a pipe cannot hold it and a link cannot lead it out of the folder.
        Remove(temporary);
        // Unbuffered, so that closing it after a failure has nothing left to write and fail on.
        var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            FailIfAsked(FileStep.Write, temporary);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            file.Dispose();
            Clear(temporary);
            throw;
        }
        file.Dispose();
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

    /// <summary>
    /// <see cref="Replace"/>, and if that fails, removes the temporary file rather than leave it for the next start.
    /// </summary>
    public static void ReplaceOrClear(string temporary, string path, string? previousCopy = null)
    {
        try
        {
            Replace(temporary, path, previousCopy);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Clear(temporary);
            throw;
        }
    }

    /// <summary>Moves a file to a new name, over whatever has that name.</summary>
    public static void Move(string from, string to)
    {
        FailIfAsked(FileStep.Replace, to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Moves whatever has a name, be it a file, a folder, a pipe or a link, to another name, over a file of that name,
    /// so that the first name is free for a file. Nothing is read or copied, so it works on a full disk.
    /// </summary>
    public static void SetAside(string path, string aside)
    {
        FailIfAsked(FileStep.Replace, aside);
        // Only the latest damage is kept: what was set aside before goes, a folder too, or it would refuse the move.
        Remove(aside);
        if (IsRealFolder(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside, overwrite: true);
    }

    /// <summary>Removes whatever has the name: a file, a pipe or a link itself, and not what it leads to; or a folder.</summary>
    private static void Remove(string path)
    {
        if (IsRealFolder(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    /// <summary>A folder, and not a link to one, which goes as a file does.</summary>
    private static bool IsRealFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget is null;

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

    // What could not be put in place is worth nothing, and its name is kept free for the next try.
    private static void Clear(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"{Path.GetFileName(temporary)} could not be cleared: {error.Message}");
        }
    }

    private static void FailIfAsked(FileStep step, string path)
    {
        if (FailsWhen?.Invoke(step, path) == true)
            throw new IOException($"{step} of '{path}' was made to fail.");
    }
}
