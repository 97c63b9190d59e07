namespace Undermaw.Workbench;

/// <summary>Puts a finger on the screen, or moves one that is down, as a touch screen reports it.</summary>
public sealed class TouchCommand()
    : PlayCommand(
        "touch PLACE [finger N]",
        "Puts a finger down there, or slides it there if it is down; lift takes it off."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var place = Place.Read(arguments);
        FakeInput.Touch(place, Finger.Read(arguments));
        play.Step();
    }
}

/// <summary>Takes a finger off the screen where it is.</summary>
public sealed class LiftCommand() : PlayCommand("lift [finger N]", "Lifts a finger that touch put down.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var id = Finger.Read(arguments);
        var touch = Input.Touches.FirstOrDefault(touch => touch.Id == id);
        if (touch == default)
            throw new ScriptException($"finger {id} is not on the screen");
        FakeInput.Lift(touch.Position, id);
        play.Step();
    }
}

/// <summary>A short touch, down and up, as a finger taps a button.</summary>
public sealed class TapCommand() : PlayCommand("tap PLACE [finger N]", "Touches a place for a few frames and lifts.")
{
    private const int HeldFrames = 3;

    public override void Run(Playthrough play, Arguments arguments)
    {
        var place = Place.Read(arguments);
        var id = Finger.Read(arguments);
        FakeInput.Touch(place, id);
        play.Step(HeldFrames);
        FakeInput.Lift(place, id);
        play.Step();
    }
}

/// <summary>Slides a finger from one place to another over a time, and keeps it down at the end.</summary>
public sealed class SwipeCommand()
    : PlayCommand(
        "swipe PLACE PLACE|by DX DY [TIME] [finger N]",
        "Puts a finger down and slides it, to a place or by interface units (y up), over 0.2 s unless told; it stays down."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var from = Place.Read(arguments);
        var to = arguments.Take("by") ? from + arguments.Vector() * Canvas.ScreenScale : Place.Read(arguments);
        var frames = arguments.IsNumberNext ? Math.Max(1, arguments.Duration()) : 12;
        var id = Finger.Read(arguments);
        FakeInput.Touch(from, id);
        play.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            FakeInput.Touch(Vector2.Lerp(from, to, (float)frame / frames), id);
            play.Step();
        }
    }
}

internal static class Finger
{
    public static int Read(Arguments arguments) => arguments.Take("finger") ? arguments.Integer() : 0;
}
