namespace Undermaw.Workbench;

/// <summary>Chooses the run that the rest of the script plays.</summary>
public sealed class SeedCommand()
    : PlayCommand("seed NUMBER [SCENE]", "Starts the game afresh from this seed, in the first scene or this one.")
{
    public override void Run(Playthrough play, Arguments arguments) =>
        play.Start(arguments.Integer(), arguments.HasMore ? arguments.Word() : GameStart.FirstScene);
}
