namespace Undermaw.Engine.Tests;

/// <summary>
/// The log's lines written while it lives by the test's own thread: the log belongs to the process, and other tests'
/// games write to it from threads of their own.
/// </summary>
public sealed class HeardLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<LogEntry> entries = [];

    public HeardLog() => Log.Written += Hear;

    public IEnumerable<string> Lines => entries.Select(entry => entry.Message);

    public IEnumerable<string> Warnings =>
        entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    public void Dispose() => Log.Written -= Hear;

    private void Hear(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == thread)
            entries.Add(entry);
    }
}
