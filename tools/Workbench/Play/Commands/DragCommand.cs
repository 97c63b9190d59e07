/*
 * Reads both places before touching the pointer, then presses at the first, moves to the second in
 * equal parts with a step after each, and releases there.
 */
namespace Undermaw.Workbench;

/// <summary>Carries something across the screen, over several steps as a hand would.</summary>
public sealed class DragCommand() : PlayCommand("drag PLACE PLACE", "Drags with the left button.")
{
    private const int Moves = 8;

    public override void Run(Playthrough play, Arguments arguments)
    {
        var (from, to) = (Place.Read(arguments), Place.Read(arguments));
        FakeInput.Point(from);
        FakeInput.Hold(MouseButton.Left);
        play.Step();
        // Counting from 1 to 8 makes the last fraction 8/8, exactly the target.
        for (var move = 1; move <= Moves; move++)
        {
            FakeInput.Point(Vector2.Lerp(from, to, (float)move / Moves));
            play.Step();
        }
        FakeInput.Release(MouseButton.Left);
        play.Step();
    }
}
