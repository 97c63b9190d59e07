using Undermaw.Workbench;

namespace Undermaw.Tests.Flow;

/// <summary>
/// A data folder where no save can be written would lose all that is played in it, so the title says so before
/// anything is.
/// </summary>
public sealed class UnwritableFolderTests
{
    /// <summary>The folder itself, its lock and its log fit below the system's longest path; a slot's save does not.</summary>
    internal const int LongPath = 4082;

    [Theory]
    [InlineData("path too long")]
    [InlineData("read only")]
    [InlineData("writable")]
    public void TheTitleSaysBeforeAnythingIsPlayedThatNothingCanBeSavedInTheFolder(string folder)
    {
        using var temporary = new TemporaryFolder();
        var data = folder == "path too long" ? FolderOfLength(temporary.Path, LongPath) : temporary.Path;
        using var play = new Playthrough(data, TextWriter.Null);
        if (folder == "read only")
            play.Begun = () => SafeFile.FailsWhen = (step, _) => step == FileStep.Write;

        play.Start(1, SceneNames.Title);

        var told = Scene.Find<UI_OKPopup>();
        Assert.Equal(folder != "writable", told != null);
        if (told != null)
            Assert.Equal(I._("UI_Main_FolderUnwritable"), told.messageText.text);
        // What it tells is so: no slot can be begun there, and the trial leaves nothing behind.
        Assert.Equal(folder == "writable", SaveManager.Save());
        Assert.DoesNotContain(Directory.GetFiles(data), file => file.EndsWith(".tmp"));
    }

    internal static string FolderOfLength(string root, int length = LongPath)
    {
        var path = root;
        // Each name well inside the longest that the system allows, and the last one never empty.
        while (length - path.Length > 202)
            path = Path.Combine(path, new string('d', 100));
        path = Path.Combine(path, new string('d', length - path.Length - 1));
        Directory.CreateDirectory(path);
        Assert.Equal(length, path.Length);
        return path;
    }
}
