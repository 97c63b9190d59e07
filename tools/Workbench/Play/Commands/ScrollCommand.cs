/*
 * Feeds the notches to the fake wheel and steps two frames before the next command runs.
 */
namespace Undermaw.Workbench;

/// <summary>Works the mouse wheel.</summary>
public sealed class ScrollCommand() : PlayCommand("scroll NOTCHES", "Turns the wheel; positive is up.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        FakeInput.Scroll(arguments.Number());
        play.Step(2);
    }
}
