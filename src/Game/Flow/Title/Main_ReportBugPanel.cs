namespace Undermaw;

/// <summary>Writes what the player types into the log file, beside whatever went wrong. Nothing is sent.</summary>
public sealed class Main_ReportBugPanel : UI_BasicPanel
{
    public required TextInput input;

    public void Report() => Log.Info($"Report: {input.Value}");
}
