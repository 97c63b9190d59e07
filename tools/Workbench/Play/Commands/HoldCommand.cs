namespace Undermaw.Workbench;

/// <summary>Keeps something down while the script goes on.</summary>
public sealed class HoldCommand()
    : PlayCommand("hold NAME [VALUE]", "Holds it until release; an axis takes a value from -1 to 1.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        Switch.Named(arguments.Word()).Set(arguments.Number(1));
        play.Step();
    }
}
