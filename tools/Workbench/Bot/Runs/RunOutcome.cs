namespace Undermaw.Workbench;

/// <summary>How a run of the bot ended.</summary>
public enum RunOutcome
{
    /// <summary>An ending played, and the game went back to the title.</summary>
    Won,
    Home,
    Died,
    Stalled,

    /// <summary>The game logged an error, or the process crashed.</summary>
    Error,
}
