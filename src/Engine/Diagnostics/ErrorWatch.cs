namespace Undermaw.Engine;

/// <summary>
/// Collects the errors logged while it lives, for runs that must be clean. It hears the flow of work that made it, and
/// the threads and tasks started from there, so two games run side by side each have their own.
/// </summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<LogEntry> errors = [];
    private volatile bool isDisposed;

    public ErrorWatch() => Log.Watch(this);

    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    public bool HasAny
    {
        get
        {
            lock (errors)
                return errors.Count > 0;
        }
    }

    /// <summary>Hands over the errors so far and forgets them.</summary>
    public LogEntry[] Take()
    {
        lock (errors)
        {
            LogEntry[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    public void ThrowIfAny()
    {
        if (HasAny)
            throw new InvalidOperationException(string.Join('\n', Take().DistinctBy(error => error.Message)));
    }

    public void Dispose()
    {
        isDisposed = true;
        Log.Unwatch(this);
    }

    internal void Hear(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || isDisposed)
            return;
        lock (errors)
            errors.Add(entry);
    }
}
