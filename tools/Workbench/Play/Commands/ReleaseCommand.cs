/*
 * Sets the named switch back to 0 and steps once so the game sees it.
 */
namespace Undermaw.Workbench;

/// <summary>Ends a hold.</summary>
public sealed class ReleaseCommand() : PlayCommand("release NAME", "Lets go of what is held.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        Switch.Named(arguments.Word()).Set(0);
        play.Step();
    }
}
