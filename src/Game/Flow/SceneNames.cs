/*
 * Fixes how scene names are spelled; whether such a scene exists is for the caller to ask.
 */
namespace Undermaw;

/// <summary>The scenes that code loads or asks about.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string MainWorld = "MainWorld";
    public const string Town = "[World]Town";
    public const string TutorialTown = "[World]TutorialTown";
    public const string Dungeon = "[World]Dungeon";
    public const string TutorialDungeon = "[World]Tutorial";

    /// <summary>
    /// The variant brings its own underscore: 6 with "_Hidden" gives "[World]6F_Hidden".
    /// </summary>
    public static string Floor(int number, string variant = "") => $"[World]{number}F{variant}";

    /// <summary>
    /// Inserts the name unchecked, so a saved one goes through StageManager.HasStage first.
    /// </summary>
    public static string HiddenStage(string name) => $"[World]Hidden_{name}";
}
