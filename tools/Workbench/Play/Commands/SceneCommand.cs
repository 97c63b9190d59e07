/*
 * Requests a scene by name, then takes the two steps that load it and start its objects.
 */
namespace Undermaw.Workbench;

/// <summary>Goes straight to a scene.</summary>
public sealed class SceneCommand() : PlayCommand("scene NAME", "Loads a scene.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        Scene.Load(arguments.Word());
        play.Step(Playthrough.StepsToLoad);
    }
}
