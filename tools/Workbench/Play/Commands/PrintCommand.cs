/*
 * Reads each remaining word as a value path and writes one `path = value` line for it, without
 * stepping the game.
 */
namespace Undermaw.Workbench;

/// <summary>Shows values of the running game.</summary>
public sealed class PrintCommand() : PlayCommand("print PATH...", "Prints values, such as Hero.Position or Clock.Time.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        foreach (var path in arguments.Rest())
            play.Output.WriteLine($"{path} = {ValuePath.Show(ValuePath.Read(path))}");
    }
}
