namespace Undermaw.Engine;

/// <summary>Notes for developers. The host decides where they go: a file, a terminal or a test's verdict.</summary>
public static class Log
{
    /// <summary>Belongs to the process, so a listener hears every game until it unsubscribes.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <param name="context">What was running; a scene object or component is named by its path.</param>
    public static void Exception(Exception exception, object? context)
    {
        var where = context switch
        {
            Component component => $"{component.GetType().Name} on {component.SceneObject.Path}",
            SceneObject sceneObject => sceneObject.Path,
            _ => context?.ToString() ?? "Unexpected failure",
        };
        Written?.Invoke(new LogEntry(LogLevel.Error, where, exception));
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
