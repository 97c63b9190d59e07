namespace Undermaw.Engine;

/// <summary>Collects the errors logged while it lives, for runs that must be clean.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<LogEntry> errors = [];

    public ErrorWatch() => Log.Written += Collect;

    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>Hands over the errors so far and forgets them.</summary>
    public LogEntry[] Take()
    {
        LogEntry[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void ThrowIfAny()
    {
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', Take().DistinctBy(error => error.Message)));
    }

    public void Dispose() => Log.Written -= Collect;

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry);
    }
}
