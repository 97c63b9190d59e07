namespace Undermaw.Engine;

/// <summary>
/// The log in the data folder. At each start, and whenever it is full, it becomes the previous log and a new one
/// begins, so the two never take more than twice the limit.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    private const long DefaultLimit = 1 << 20;

    private readonly string folder;
    private readonly long limit;
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public LogFile(string folder, long limitInBytes = DefaultLimit)
    {
        (this.folder, limit) = (folder, limitInBytes);
        Attempt(BeginFile);
    }

    /// <summary>Whether the file can be written; the host tells its line elsewhere when it cannot.</summary>
    public bool IsWriting
    {
        get
        {
            lock (gate)
                return writer is not null;
        }
    }

    /// <returns>Whether the line reached the file.</returns>
    public bool Write(string line)
    {
        var isWritten = false;
        Attempt(() =>
        {
            if (writer?.BaseStream.Position >= limit)
                BeginFile();
            writer?.WriteLine(line);
            isWritten = writer is not null;
        });
        return isWritten;
    }

    /// <summary>Begins the file anew, as in a folder that was made anew without it, where the old one no longer leads.</summary>
    public void BeginAnew() => Attempt(BeginFile);

    public void Dispose() => Attempt(Close);

    private void BeginFile()
    {
        Close();
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        writer = new StreamWriter(path) { AutoFlush = true };
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Attempt(Action action)
    {
        lock (gate)
        {
            try
            {
                action();
            }
            catch (Exception error) when (SafeFile.IsDiskError(error))
            {
                // The host tells the line elsewhere, and the game is worth more than its log.
                writer = null;
            }
        }
    }
}
