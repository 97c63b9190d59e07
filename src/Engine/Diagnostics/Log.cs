namespace Undermaw.Engine;

/// <summary>Notes for developers. The host decides where they go: a file, a terminal or a test's verdict.</summary>
public static class Log
{
    /// <summary>Belongs to the process, so a listener hears every game until it unsubscribes.</summary>
    public static event Action<LogEntry>? Written;

    // The watches of the current flow of work, and of the flows it started: a test hears its own game, not its neighbours'.
    private static readonly AsyncLocal<ErrorWatch[]?> Watches = new();

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <param name="context">What was running; a scene object or component is named by its path.</param>
    public static void Exception(Exception exception, object? context)
    {
        var where = context switch
        {
            Component component => $"{component.GetType().Name} on {component.SceneObject.Path}",
            SceneObject sceneObject => sceneObject.Path,
            _ => context?.ToString() ?? "Unexpected failure",
        };
        Write(new LogEntry(LogLevel.Error, where, exception));
    }

    internal static void Watch(ErrorWatch watch) => Watches.Value = [.. Watches.Value ?? [], watch];

    internal static void Unwatch(ErrorWatch watch)
    {
        if (Watches.Value is { } watches && watches.Contains(watch))
            Watches.Value = [.. watches.Where(other => other != watch)];
    }

    private static void Write(LogEntry entry)
    {
        Written?.Invoke(entry);
        if (Watches.Value is not { } watches)
            return;
        foreach (var watch in watches)
            watch.Hear(entry);
    }

    /// <summary>Runs a callback; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action callback, object? context)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }
}
