/*
 * Holds a named switch at 1 for the given time, one frame by default, then sets it to 0 and steps
 * again so the game sees the release.
 */
namespace Undermaw.Workbench;

/// <summary>A tap, or a press of some length.</summary>
public sealed class PressCommand()
    : PlayCommand("press NAME [TIME]", "Presses and lets go an action (Jump), key (Space), Mouse.Left or Pad.A.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var pressed = Switch.Named(arguments.Word());
        pressed.Set(1);
        play.Step(arguments.HasMore ? arguments.Duration() : 1);
        pressed.Set(0);
        play.Step();
    }
}
