namespace Undermaw.Workbench;

/// <summary>Puts something into the world to look at.</summary>
public sealed class SpawnCommand() : PlayCommand("spawn TEMPLATE X Y", "Spawns a template at a world position.")
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        Scene.Spawn(Resources.Load<SceneObject>(arguments.Word()), arguments.Vector());
        play.Step();
    }
}
