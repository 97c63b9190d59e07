namespace Undermaw.Workbench;

/// <summary>How a run of the bot ended.</summary>
public enum RunOutcome
{
    /// <summary>The run was won, and its ending played to the title.</summary>
    Won,
    Home,
    Died,
    Stalled,

    /// <summary>The game logged an error, or the process crashed.</summary>
    Error,
}
