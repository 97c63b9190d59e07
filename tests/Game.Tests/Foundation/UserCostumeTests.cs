namespace Undermaw.Tests;

public sealed class UserCostumeTests : FoundationTest
{
    private const ulong Id = 9_000_000_000;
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
        Assert.Equal("Miller", costume.metadata!.GetName("french"));
        Assert.Equal(new Vector2(0.25f, 0.5f), costume.handSprite!.Pivot);
        Assert.Equal((2, 9, false), (look.idleSprites.Length, look.runFPS, look.loopRun));
        Assert.Equal(1, Assert.Single(costume.basicEquipmentItem).id);

        MyCostumesManager.Instance.Initialize();
        Step();
        Assert.True(costume.resourcePrefab.IsDestroyed);
    }

    [Theory]
    [InlineData("\"hand\"", "\"../outside\"", "outside the costume's folder")]
    [InlineData("\"icon\"", "\"/etc/outside\"", "outside the costume's folder")]
    [InlineData("\"icon\"", "\"nothing\"", "File Does Not Exist : nothing.png")]
    [InlineData("\"icon\"", "\"broken\"", "can't be read")]
    [InlineData("\"scene\": 2", "\"scene\": 3", "Image doesn't exists : body2.png")]
    [InlineData("\"scene\": 2", "\"scene\": 2000000000", "'idle' has 2000000000 frames, and 64 is the most")]
    [InlineData("\"scene\": 2", "\"scene\": 0", "'idle' needs a scene")]
    [InlineData("\"ppu\": 8", "\"ppu\": 0", "needs a ppu")]
    [InlineData("POWER/5", "POWER/much", "is malformed")]
    [InlineData("POWER/5", "POWER", "is malformed")]
    [InlineData("9000000000", "[", "JSON")]
    public void AHostileFolderIsRefusedWithItsReason(string good, string bad, string reason)
    {
        WriteFolder("hostile", Metadata.Replace(good, bad));

        var error = MyCostumesManager.Instance.Initialize();

        Assert.StartsWith("hostile ERROR : ", error);
        Assert.Contains(reason, error);
        Assert.Null(MyCostumesManager.Instance.GetCostume(Id));
        Assert.NotNull(MyCostumesManager.Instance.GetCostume(0));
    }

    private static void WriteFolder(string name, string metadata)
    {
        var folder = Directory.CreateDirectory(DataFolder.PathOf(MyCostumesManager.Folder, name)).FullName;
        File.WriteAllText(Path.Combine(folder, "metadata.json"), metadata);
        File.WriteAllText(Path.Combine(folder, "broken.png"), "no picture");
        foreach (var picture in new[] { "hand", "icon", "body0", "body1", "../outside" })
            ImageFile.WritePng(new Bitmap(4, 4), Path.Combine(folder, picture + ".png"));
    }
}
