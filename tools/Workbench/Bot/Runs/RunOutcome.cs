namespace Undermaw.Workbench;

/// <summary>How a run of the bot ended.</summary>
public enum RunOutcome
{
    Home,
    Died,
    Stalled,

    /// <summary>The game logged an error, or the process crashed.</summary>
    Error,
}
