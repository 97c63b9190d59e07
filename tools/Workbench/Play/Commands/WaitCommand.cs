namespace Undermaw.Workbench;

/// <summary>Lets game time pass, as fast as the machine can.</summary>
public sealed class WaitCommand() : PlayCommand("wait TIME", "Waits for seconds (1.5) or frames (10f).")
{
    public override void Run(Playthrough play, Arguments arguments) => play.Step(arguments.Duration());
}
