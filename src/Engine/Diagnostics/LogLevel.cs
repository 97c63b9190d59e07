namespace Undermaw.Engine;

/// <summary>How much a log line matters. An error fails a test or a workbench run; the other two do not.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
