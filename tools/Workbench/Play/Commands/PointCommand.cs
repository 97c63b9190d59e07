/*
 * Resolves a place to screen pixels, puts the fake pointer there and steps once so the game
 * reacts.
 */
namespace Undermaw.Workbench;

/// <summary>Hovers or aims.</summary>
public sealed class PointCommand()
    : PlayCommand("point PLACE", "Moves the pointer to X Y (as on a screenshot), world X Y, an object or a caption.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        FakeInput.Point(Place.Read(arguments));
        play.Step();
    }
}
