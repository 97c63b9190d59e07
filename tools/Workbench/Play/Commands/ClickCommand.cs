namespace Undermaw.Workbench;

/// <summary>Clicks through the real pointer, so whatever covers the place gets the click.</summary>
public sealed class ClickCommand() : PlayCommand("click PLACE [right]", "Points and clicks.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        FakeInput.Point(Place.Read(arguments));
        play.Step();
        FakeInput.Press(arguments.Take("right") ? MouseButton.Right : MouseButton.Left);
        play.Step(2);
    }
}
