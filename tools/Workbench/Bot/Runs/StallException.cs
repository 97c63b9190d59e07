namespace Undermaw.Workbench;

/// <summary>The bot gets no further.</summary>
public sealed class StallException(string message) : ScriptException(message);
