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

    /// <summary>What the title makes that takes longest, apart from its own objects: made beside the intro.</summary>
    private static readonly string[] TitleAssets =
    [
        "Art/Localization/TitleLogo.english",
        "Music/Title",
        "Art/Hud/Pad",
        "Art/Hero/idle",
    ];

    /// <summary>Forgets any earlier game and starts a new one. The scene is there once the first step has run.</summary>
    public static void Begin(int seed, string dataFolder, string scene = FirstScene)
    {
        GameLoop.Start(seed);
        DataFolder.Open(dataFolder);
        SaveData.ClearLeftovers();
        Scene.Load(scene);
        // The intro and the title come up with the program; whatever the title opens ages all that the start has made.
        if (scene == FirstScene)
            GameLoop.PutOffAging(loads: 2);
    }

    /// <summary>
    /// What a game started on a data folder that another game has tells the player, in the language of the folder's
    /// preferences, or else of the system. Nothing in the folder is changed.
    /// </summary>
    /// <param name="systemLanguage">A tag, such as "pt-BR".</param>
    public static string FolderInUseMessage(string dataFolder, string? systemLanguage)
    {
        GameLoop.Start(seed: 0);
        Application.SystemLanguage = systemLanguage ?? Application.SystemLanguage;
        // Set where no folder is open, so it is never written.
        if (Preferences.TextIn(dataFolder, MyLocalization.LanguageKey) is { Length: > 0 } chosen)
            Preferences.Set(MyLocalization.LanguageKey, chosen);
        return I._("UI_DataFolderInUse");
    }

    /// <summary>
    /// Loads the intro and the title on other threads, for a host that has a window to open meanwhile. The game must not
    /// be stepped, nor its resources used, until this has ended.
    /// </summary>
    public static Task LoadOpening()
    {
        // The two scenes are what the window waits for, so they are begun first. Beside them, each on a thread of its
        // own: the texts of every language, which the title does not need until it is shown, and the largest of the
        // title's pictures and its music, which would otherwise wait for the intro's own.
        var texts = Warmup.MakeAssetsNow(ContentLibrary.Installed, TextTable.Folder);
        Warmup.MakeSharedNow(ContentLibrary.Installed, TitleAssets);
        var scenes = Task.Run(() =>
        {
            Scene.Source(FirstScene);
            Scene.Source(SceneNames.Title);
            // A table that could not be made aside is made here, where its faults are reported.
            Task.WaitAny(texts);
            Resources.Find<TextTable>(TextTable.Path);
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
