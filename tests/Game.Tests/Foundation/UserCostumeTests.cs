/*
 * Checks how costume folders written by a player are loaded or refused. WriteFolder lays out a
 * complete folder under the data folder, a test spoils its metadata or swaps one of its files, and
 * MyCostumesManager.Initialize then reads the folders and returns its errors as text, empty when
 * all went well. The tests compare that text and look up by id which costumes exist afterwards.
 */
using System.Runtime.InteropServices;
using Undermaw.Engine.Tests;

namespace Undermaw.Tests;

public sealed class UserCostumeTests : FoundationTest
{
    /// <summary>
    /// Must equal the id inside Metadata. It is larger than a 32-bit integer can hold, so an id cut
    /// short on the way would not be found.
    /// </summary>
    private const ulong Id = 9_000_000_000;
    /// <summary>
    /// A valid description that the tests spoil by replacing pieces of its text. The spelling and
    /// spacing matter: a replacement that matches nothing leaves the folder valid, and the refusal
    /// expected of it never comes.
    /// </summary>
    private const string Metadata = """
        {
          "id": 9000000000, "name_english": "Miller", "stats": ["POWER/5"], "startingItems": [1, 987654],
          "filename_hand": "hand", "ppu_hand": 16, "pivot_hand": {"x": 0.25, "y": 0.5}, "filename_icon": "icon",
          "idle": {"scene": 2, "fps": 0, "filename": "body", "ppu": 16},
          "run": {"scene": 1, "fps": 9, "filename": "body", "ppu": 8, "loop": false},
          "jump": {"scene": 1, "filename": "body", "ppu": 16},
          "die": {"scene": 1, "filename": "body", "ppu": 16}
        }
        """;

    [Fact]
    public void AFolderBecomesACostumeAndReloadingReplacesItsBody()
    {
        MyItemManager.Instance.Initialize();
        WriteFolder("miller", Metadata);

        Assert.Equal("", MyCostumesManager.Instance.Initialize());

        var costume = MyCostumesManager.Instance.GetCostumeAvailable(Id)!;
        var look = costume.resourcePrefab!.Require<CustomCostume>();
        // Only an English name is given, so asking for the French one falls back to it.
        Assert.Equal("Miller", costume.metadata!.GetName("french"));
        Assert.Equal(new Vector2(0.25f, 0.5f), costume.handSprite!.Pivot);
        Assert.Equal((2, 9, false), (look.idleSprites.Length, look.runFPS, look.loopRun));
        // Starting items 1 and 987654 were asked for; the id that yields no item is dropped
        // without refusing the folder.
        Assert.Equal(1, Assert.Single(costume.basicEquipmentItem).id);

        // Loading again builds a new body, and the step gives the old one a frame in which to be
        // destroyed.
        MyCostumesManager.Instance.Initialize();
        Step();
        Assert.True(costume.resourcePrefab.IsDestroyed);
    }

    /// <summary>
    /// Each case swaps one piece of valid metadata for a bad one. Asking for 3 idle frames, for
    /// instance, needs body0 to body2, and WriteFolder writes only the first two, so body2.png is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("\"hand\"", "\"../outside\"", "outside the costume's folder")]
    [InlineData("\"icon\"", "\"/etc/outside\"", "outside the costume's folder")]
    [InlineData("\"icon\"", "\"nothing\"", "File Does Not Exist : nothing.png")]
    [InlineData("\"icon\"", "\"broken\"", "'broken.png' is not a picture")]
    [InlineData("\"icon\"", "\"huge\"", "'huge.png' is larger than 2048 pixels a side")]
    [InlineData("\"hand\"", "\"bomb\"", "'bomb.png' is not a picture: Not a PNG or JPEG picture: its pixels unpack")]
    [InlineData("\"scene\": 2", "\"scene\": 3", "Image doesn't exists : body2.png")]
    [InlineData("\"scene\": 2", "\"scene\": 2000000000", "'idle' has 2000000000 frames, and 64 is the most")]
    [InlineData("\"scene\": 2", "\"scene\": 0", "'idle' needs a scene")]
    [InlineData("\"ppu\": 8", "\"ppu\": 0", "needs a ppu")]
    [InlineData("POWER/5", "POWER/much", "is malformed")]
    [InlineData("POWER/5", "POWER", "is malformed")]
    [InlineData("9000000000", "[", "JSON")]
    public void AHostileFolderIsRefusedWithItsReason(string good, string bad, string reason)
    {
        // The quotes in the search text keep the keys intact: "hand" with both its quotes matches
        // the value but not filename_hand or ppu_hand.
        WriteFolder("hostile", Metadata.Replace(good, bad));

        var error = MyCostumesManager.Instance.Initialize();

        Assert.StartsWith("hostile ERROR : ", error);
        Assert.Contains(reason, error);
        Assert.Null(MyCostumesManager.Instance.GetCostume(Id));
        // Costume 0 comes from no folder written here and must outlast the refusal.
        Assert.NotNull(MyCostumesManager.Instance.GetCostume(0));
    }

    [Theory]
    [InlineData("an endless device", "icon.png", "'icon.png' leads outside the costume's folder")]
    [InlineData("a link out", "body1.png", "'body1.png' leads outside the costume's folder")]
    [InlineData("a folder linked out", "metadata.json", "'metadata.json' leads outside the costume's folder")]
    [InlineData("a named pipe", "body0.png", "'body0.png' is empty, or is not a file")]
    [InlineData("an empty file", "hand.png", "'hand.png' is empty, or is not a file")]
    public void OnlyRegularFilesInsideTheFolderAreOpened(string what, string file, string reason)
    {
        var folder = WriteFolder("trap", Metadata);
        var path = Path.Combine(folder, file);
        // WriteFolder has put a good file here, and a link or a pipe cannot be created under a
        // name already taken.
        File.Delete(path);
        switch (what)
        {
            case "an endless device":
                // Reading this device never reaches an end, so the refusal has to come before the
                // contents are read.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link out":
                // The target exists, because WriteFolder writes it beside the folder, so the
                // refusal is about where it lies and not about a missing file.
                File.CreateSymbolicLink(path, Path.Combine(folder, "..", "outside.png"));
                break;
            case "a folder linked out":
                var elsewhere = Directory.CreateDirectory(DataFolder.PathOf("elsewhere")).FullName;
                File.WriteAllText(Path.Combine(elsewhere, file), Metadata);
                Directory.CreateSymbolicLink(Path.Combine(folder, "sub"), elsewhere);
                // The link's own text stays inside the folder; only following sub, itself a link,
                // shows that the file lies elsewhere.
                File.CreateSymbolicLink(path, "sub/" + file);
                break;
            case "a named pipe":
                // 0x180 is octal 600, read and write for the owner. Opening a pipe that has no
                // writer would normally block, so it must be recognised before that.
                Assert.Equal(0, Mkfifo(path, 0x180));
                break;
            default:
                File.WriteAllBytes(path, []);
                break;
        }

        var error = MyCostumesManager.Instance.Initialize();

        Assert.Equal($"trap ERROR : {reason}", error);
    }

    [Fact]
    public void ALinkThatStaysInsideIsFollowed()
    {
        var folder = WriteFolder("linked", Metadata);
        File.Delete(Path.Combine(folder, "body1.png"));
        // A relative target is resolved from the link's own folder, so this leads to the
        // neighbouring body0.png.
        File.CreateSymbolicLink(Path.Combine(folder, "body1.png"), "body0.png");

        Assert.Equal("", MyCostumesManager.Instance.Initialize());
        Assert.NotNull(MyCostumesManager.Instance.GetCostume(Id));
    }

    [Fact]
    public void ARefusedFolderIsSkippedAndTheFoldersAfterItLoad()
    {
        WriteFolder("a-broken", Metadata.Replace("\"icon\"", "\"broken\""));
        WriteFolder("b-good", Metadata);
        // The last folder gets its own id, so its missing third frame is what refuses it and not a
        // clash with b-good. The first shares b-good's id, which shows that a refused folder does
        // not keep an id occupied.
        WriteFolder("c-broken", Metadata.Replace("\"scene\": 2", "\"scene\": 3").Replace("9000000000", "9000000001"));

        var error = MyCostumesManager.Instance.Initialize();

        // Seventeen characters cover an eight-letter folder name and the nine of " ERROR : ",
        // which leaves the reasons out of the comparison.
        Assert.Equal(["a-broken ERROR : ", "c-broken ERROR : "], error.Split('\n').Select(line => line[..17]));
        Assert.NotNull(MyCostumesManager.Instance.GetCostumeAvailable(Id));
        // One refused folder is enough to keep this false, even though the good costume is
        // available.
        Assert.False(MyCostumesManager.Instance.IsInitialized);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, uint mode);

    /// <summary>
    /// Writes good and bad pictures alike into every folder; a bad one matters only when the
    /// metadata names it. Returns the full path, which the link tests build on.
    /// </summary>
    private static string WriteFolder(string name, string metadata)
    {
        var folder = Directory.CreateDirectory(DataFolder.PathOf(MyCostumesManager.Folder, name)).FullName;
        File.WriteAllText(Path.Combine(folder, "metadata.json"), metadata);
        File.WriteAllText(Path.Combine(folder, "broken.png"), "no picture");
        // Only the width breaks the limit of 2048, and a height of 1 keeps the file small.
        ImageFile.WritePng(new Bitmap(3000, 1), Path.Combine(folder, "huge.png"));
        File.WriteAllBytes(Path.Combine(folder, "bomb.png"), HostilePicture.Png(4, 4, 1 << 20));
        foreach (var picture in new[] { "hand", "icon", "body0", "body1", "../outside" })
            ImageFile.WritePng(new Bitmap(4, 4), Path.Combine(folder, picture + ".png"));
        return folder;
    }
}
