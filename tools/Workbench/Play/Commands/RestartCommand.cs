namespace Undermaw.Workbench;

/// <summary>Shows what survives closing the game.</summary>
public sealed class RestartCommand() : PlayCommand("restart", "Quits, and starts again on the same data folder.")
{
    public override void Run(Playthrough play, Arguments arguments) => play.Start(play.Seed);
}
