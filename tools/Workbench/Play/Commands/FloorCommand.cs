namespace Undermaw.Workbench;

/// <summary>Skips the title and the town.</summary>
public sealed class FloorCommand() : PlayCommand("floor NUMBER [SEED]", "Starts a fresh run on a floor.")
{
    public override void Run(Playthrough play, Arguments arguments) =>
        play.StartOnFloor(arguments.Integer(), arguments.Integer(play.Seed));
}
