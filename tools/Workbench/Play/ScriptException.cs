namespace Undermaw.Workbench;

/// <summary>A script asked for something that cannot be done, or expected something that is not so.</summary>
public class ScriptException(string message) : Exception(message);
