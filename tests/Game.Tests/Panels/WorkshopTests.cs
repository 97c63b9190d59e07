/*
 * Writes costume folders to a scratch directory, points the workshop panel at them and drives it
 * by clicks from the title. A good folder has to be listed and exported to the wardrobe's folder,
 * while a bad one has to end in a popup that gives the reason. The constructor redirects the
 * panel's upload folder before a test opens it, and most tests then call WriteFolder before the
 * click on Workshop. Cases with a fault take the valid Metadata and change one piece of it, or one
 * file.
 */
using System.Runtime.InteropServices;

namespace Undermaw.Tests;

/// <summary>The workshop on the title, reading costume folders that players made, carelessly or with spite.</summary>
public sealed class WorkshopTests : IDisposable
{
    /// <summary>
    /// A valid costume, from which the faulty cases are made by text replacement. An animation's
    /// frames are its filename plus an index from 0, so two scenes of "body" mean body0.png and
    /// body1.png. The id is larger than 32 bits can hold.
    /// </summary>
    private const string Metadata = """
        {
          "id": 9100000000, "name_english": "Tinker", "description_english": "Oil on every sleeve.",
          "stats": ["POWER/5"], "filename_hand": "hand", "ppu_hand": 16, "filename_icon": "icon",
          "idle": {"scene": 2, "fps": 6, "filename": "body", "ppu": 16},
          "run": {"scene": 1, "fps": 9, "filename": "body", "ppu": 16},
          "jump": {"scene": 1, "filename": "body", "ppu": 16},
          "die": {"scene": 1, "filename": "body", "ppu": 16}
        }
        """;

    private readonly TestGame game = TestGame.Fresh();
    private readonly TemporaryFolder scratch = new();

    public WorkshopTests()
    {
        // The panel is looked up in the title scene, so that scene has to be there before the
        // upload folder can be set.
        game.WaitUntil(() => Scene.Name == SceneNames.Title);
        game.Wait(1);
        Directory.CreateDirectory(Upload);
        Panel.uploadFolder = Upload;
    }

    private string Upload => Path.Combine(scratch.Path, "Upload");

    /// <summary>
    /// Searched for on each access, inactive objects included, because the constructor needs it
    /// before it has been opened.
    /// </summary>
    private static UI_SteamWorkshopPanel Panel => Scene.Find<UI_SteamWorkshopPanel>(includeInactive: true)!;

    public void Dispose()
    {
        scratch.Dispose();
        game.Dispose();
    }

    [Fact]
    public void AGoodFolderIsListedShownAndExportedWhereTheWardrobeLooks()
    {
        WriteFolder(Metadata, thumbnail: true);

        game.Do("click Workshop; wait 0.5");

        var chosen = Assert.Single(Panel.myCostumeIconList).costumeData!;
        Assert.Same(chosen, Panel.curSelectedCostumeData);
        Assert.Equal(2, chosen.idleSpritePaths.Count);
        Assert.True(chosen.useCustomThumbnail);
        Assert.Equal(("Tinker", true), (Panel.costumeTitle.text, Panel.iconImage.SceneObject.IsActive));
        Assert.True(Panel.uploadButton.interactable);

        game.Do("click Export; wait 0.5");

        // The exported folder is named after the id in the metadata.
        var copy = DataFolder.PathOf(MyCostumesManager.Folder, "Workshop_9100000000");
        Assert.True(File.Exists(Path.Combine(copy, "Thumbnail.png")));
        Assert.Equal("Tinker", new UserCostumeFolder(copy).Metadata.GetName("english"));
        Assert.Single(Panel.subCostumeIconList);
    }

    /// <summary>
    /// Each row gives a piece of Metadata, its replacement and a part of the expected message. With
    /// four scenes the panel needs body0 to body3, and body2.png is the first one that WriteFolder
    /// has not written.
    /// </summary>
    [Theory]
    [InlineData("\"hand\"", "\"../outside\"", "'../outside.png' is outside the costume's folder")]
    [InlineData("\"icon\"", "\"/etc/passwd\"", "is outside the costume's folder")]
    [InlineData("\"icon\"", "\"nothing\"", "File Does Not Exist : nothing.png")]
    [InlineData("\"scene\": 2", "\"scene\": 4", "Image doesn't exists : body2.png")]
    [InlineData("\"scene\": 2", "\"scene\": 99999", "'idle' has 99999 frames, and 64 is the most")]
    [InlineData("\"jump\": {\"scene\": 1, \"filename\": \"body\", \"ppu\": 16},", "", "'jump' needs a scene")]
    [InlineData("\"POWER/5\"", "\"POWER/lots\"", "The stat 'POWER/lots' is malformed")]
    [InlineData("\"POWER/5\"", "\"GODMODE/1\"", "The stat 'GODMODE/1' is not one that the game knows")]
    [InlineData(
        "\"POWER/5\"",
        "\"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\", \"POWER/1\"",
        "It has 13 stats, and 12 is the most"
    )]
    [InlineData("\"id\": 9100000000", "\"id\": -3", "JSON")]
    [InlineData("{", "[", "JSON")]
    public void AHostileFolderIsRefusedWithAReadableError(string good, string bad, string reason)
    {
        // Replace swaps every occurrence, so the "{" row breaks all the objects at once. It
        // changes nothing when the text is not found, so after an edit of Metadata the rows must
        // still match it to the space.
        WriteFolder(Metadata.Replace(good, bad));

        game.Do("click Workshop; wait 0.5");

        var popup = Scene.Find<UI_OKPopup>()!;
        Assert.StartsWith("Upload Costume Data Load ERROR : ", popup.messageText.text);
        Assert.Contains(reason, popup.messageText.text);
        Assert.Empty(Panel.myCostumeIconList);
        Assert.True(Panel.subSkinListObject.IsActive);
    }

    [Fact]
    public void AMissingMetadataAndAnOversizedPictureAreRefusedToo()
    {
        // The folder exists and is not empty, but its one file is not the metadata.
        File.WriteAllText(Path.Combine(Upload, "notes.txt"), "nothing here");
        Assert.Null(Panel.LoadCostume(Upload, isUploadCostume: true));
        Assert.Contains("metadata.json doesn't exists", Scene.Find<UI_OKPopup>()!.messageText.text);

        WriteFolder(Metadata);
        // 5 << 20 is 5,242,880 bytes, written over the small icon that WriteFolder has just made.
        File.WriteAllBytes(Path.Combine(Upload, "icon.png"), new byte[5 << 20]);
        Assert.Null(Panel.LoadCostume(Upload, isUploadCostume: false));
    }

    [Theory]
    [InlineData("body1.png")]
    [InlineData("Thumbnail.png")]
    public void AFileThatIsNoPictureIsRefusedBeforeItCanBeExported(string file)
    {
        WriteFolder(Metadata, thumbnail: true);
        // The file keeps its name and extension, so only a look at its content can tell that it is
        // no picture.
        File.WriteAllText(Path.Combine(Upload, file), "no picture");

        game.Do("click Workshop; wait 0.5");

        Assert.Contains($"'{file}' is not a picture", Scene.Find<UI_OKPopup>()!.messageText.text);
        Assert.Empty(Panel.myCostumeIconList);
    }

    [Theory]
    [InlineData("a picture cut short", "'body1.png' is not a picture: Not a PNG or JPEG picture: it ends too soon")]
    [InlineData("a named pipe", "'body1.png' is empty, or is not a file")]
    [InlineData("an endless device", "'body1.png' leads outside the costume's folder")]
    [InlineData("other metadata", "Image doesn't exists : body2.png")]
    public void WhatChangedSinceThePanelOpenedIsCheckedAgainAtTheExport(string what, string reason)
    {
        WriteFolder(Metadata);
        // The first export has to succeed, and its popup is dismissed, so that there is an earlier
        // copy for the failed one to spoil.
        game.Do("click Workshop; wait 0.5; click Export; wait 0.5; click OK; wait 0.5");
        var copy = DataFolder.PathOf(MyCostumesManager.Folder, "Workshop_9100000000");
        var exported = File.ReadAllBytes(Path.Combine(copy, "body1.png"));

        var frame = Path.Combine(Upload, "body1.png");
        var whole = File.ReadAllBytes(frame);
        // Removed first, because neither a pipe nor a link can be created under a name that is
        // taken.
        File.Delete(frame);
        switch (what)
        {
            case "a picture cut short":
                // The first 33 bytes of a PNG are its 8-byte signature and the 25-byte header
                // chunk, so the file starts out right and stops before any image data.
                File.WriteAllBytes(frame, whole[..33]);
                break;
            case "a named pipe":
                // The mode 0x180 is octal 600, read and write for the owner, and mkfifo returns 0
                // on success. Opening a pipe that has no writer would normally block, so the
                // export must refuse it without waiting.
                Assert.Equal(0, Mkfifo(frame, 0x180));
                break;
            case "an endless device":
                // Reading this device never reaches an end, so the link has to be refused before
                // its content is read.
                File.CreateSymbolicLink(frame, "/dev/zero");
                break;
            default:
                // The picture comes back unchanged, and the metadata now asks for a third frame,
                // body2.png, which does not exist.
                File.WriteAllBytes(frame, whole);
                File.WriteAllText(
                    Path.Combine(Upload, "metadata.json"),
                    Metadata.Replace("\"scene\": 2", "\"scene\": 3")
                );
                break;
        }
        game.Do("click \"Export again\"; wait 0.5");

        Assert.Equal("The costume could not be copied: " + reason, Scene.Find<UI_OKPopup>()!.messageText.text);
        // A refused export leaves the earlier copy whole, both picture and metadata, with no
        // Workshop_export folder left behind and the panel no longer marked as busy.
        Assert.Equal(exported, File.ReadAllBytes(Path.Combine(copy, "body1.png")));
        Assert.Contains("\"scene\": 2", File.ReadAllText(Path.Combine(copy, "metadata.json")));
        Assert.False(Directory.Exists(DataFolder.PathOf("Workshop_export")));
        Assert.False(Panel.isUploadProgresing);
    }

    [Fact]
    public void ALongPageDescriptionIsCutAndAFlaggedCostumeCannotBeSent()
    {
        WriteFolder(Metadata);
        game.Do("click Workshop; wait 0.5");
        var costume = Panel.curSelectedCostumeData!;
        (costume.isUsePageDescription, costume.pageDescription, costume.error) = (true, new string('a', 300), true);

        // The flags were set on data already shown, so the icon is clicked again to make the panel
        // draw them.
        Panel.myCostumeIconList[0].OnClick();

        Assert.EndsWith("a...", Panel.costumeDescription.SceneObject.GetInChildren<Text>()!.text);
        Assert.False(Panel.uploadButton.interactable || Panel.updateButton.interactable);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Panel.buttonText.color);
    }

    [Fact]
    public void WithoutAnUploadTheFolderListShowsAndNothingComplains()
    {
        // The constructor has created the upload folder but nothing is in it, which counts as no
        // upload and not as an error.
        game.Do("click Workshop; wait 0.5");

        Assert.Empty(Panel.myCostumeIconList);
        Assert.False(Panel.mySkinListObject.IsActive);
        Assert.True(Panel.subSkinListObject.IsActive);
        Assert.Null(Scene.Find<UI_OKPopup>());
    }

    /// <summary>
    /// Calls the C library directly, so the case that uses it needs a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, uint mode);

    /// <summary>
    /// Writes the pictures that Metadata names, replacing files that are already there. A test that
    /// damages a file must therefore do so after this call.
    /// </summary>
    private void WriteFolder(string metadata, bool thumbnail = false)
    {
        File.WriteAllText(Path.Combine(Upload, "metadata.json"), metadata);
        foreach (var picture in new[] { "hand", "icon", "body0", "body1" })
            ImageFile.WritePng(new Bitmap(4, 4), Path.Combine(Upload, picture + ".png"));
        // Lies one level above the upload folder, so "../outside" names a picture that does exist
        // and is refused for its place alone.
        ImageFile.WritePng(new Bitmap(4, 4), Path.Combine(scratch.Path, "outside.png"));
        if (thumbnail)
            ImageFile.WritePng(new Bitmap(8, 8), Path.Combine(Upload, "Thumbnail.png"));
    }
}
