namespace Undermaw.Workbench;

/// <summary>Skips the title and the town.</summary>
public sealed class FloorCommand()
    : PlayCommand(
        "floor NUMBER [SEED] [events]",
        "Starts a fresh run on a floor; with events, every event room is placed."
    )
{
    public override void Run(Playthrough play, Arguments arguments) =>
        play.StartOnFloor(
            arguments.Integer(),
            arguments.Integer(play.Seed),
            allEvents: arguments.HasMore && arguments.Word() == "events"
        );
}
