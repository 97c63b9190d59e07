namespace Undermaw;

/// <summary>The one way into the game, for the desktop program, the workbench and the tests alike.</summary>
public static class GameStart
{
    public const string Title = "Undermaw";
    public const string FirstScene = "Intro";

    /// <summary>Forgets any earlier game and starts a new one. The scene is there once the first step has run.</summary>
    public static void Begin(int seed, string dataFolder, string scene = FirstScene)
    {
        GameLoop.Start(seed);
        DataFolder.Open(dataFolder);
        Scene.Load(scene);
    }
}
