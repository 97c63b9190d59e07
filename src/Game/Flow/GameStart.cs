namespace Undermaw;

/// <summary>The one way into the game, for the desktop program, the workbench and the tests alike.</summary>
public static class GameStart
{
    public const string Title = "Undermaw";
    public const string FirstScene = "Intro";

    /// <summary>
    /// The files that the intro and the title are made from, parsed and painted side by side while the window opens:
    /// the thread that builds the two scenes would otherwise meet them one at a time.
    /// </summary>
    private static readonly string[] OpeningContent =
    [
        "Scenes/Intro",
        "Scenes/Title",
        "Managers",
        "Interface",
        "Title",
        "UI",
        "Input",
        "Localization",
        "Fonts/english",
        "Art/Title",
        "Art/Interface",
        "Art/Localization",
        "Art/Hud/Pad",
        "Art/Hud/Frames",
        "Music/Title",
        "Sound/Objects",
        "Sound/Creatures",
        "Sound/Impacts",
        "Sound/Interface",
    ];

    /// <summary>Forgets any earlier game and starts a new one. The scene is there once the first step has run.</summary>
    public static void Begin(int seed, string dataFolder, string scene = FirstScene)
    {
        GameLoop.Start(seed);
        DataFolder.Open(dataFolder);
        SaveData.ClearLeftovers();
        Scene.Load(scene);
    }

    /// <summary>
    /// Loads the intro and the title on other threads, for a host that has a window to open meanwhile. The game must not
    /// be stepped, nor its resources used, until this has ended.
    /// </summary>
    public static Task LoadOpening()
    {
        // The two scenes are what the window waits for, so they are begun first; the texts of every language are read
        // beside them, on a thread of their own.
        var texts = Warmup.MakeAssetsNow(ContentLibrary.Installed, TextTable.Folder);
        var scenes = Task.Run(() =>
        {
            Scene.Source(FirstScene);
            // A table that could not be made aside is made here, where its faults are reported.
            Task.WaitAny(texts);
            Resources.Find<TextTable>(TextTable.Path);
            Scene.Source(SceneNames.Title);
        });
        Warmup.RehearseAnimation();
        Warmup.PrepareContent(OpeningContent);
        return scenes;
    }

    /// <summary>
    /// Gets all content and code ready on spare cores while the intro plays. Nothing has to wait for it: whatever the
    /// game needs sooner, it makes itself.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() =>
            Task.WhenAll(
                Warmup.PrepareContent(""),
                Warmup.MakeAssets(ContentLibrary.Installed, ""),
                Warmup.CompileCode(typeof(GameStart).Assembly)
            )
        );
}
