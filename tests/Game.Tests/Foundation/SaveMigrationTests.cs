namespace Undermaw.Tests;

public sealed class SaveMigrationTests : FoundationTest
{
    private const string Slot = "Slot1";

    public static TheoryData<string, int?, bool, int?> DeepestFloors =>
        new()
        {
            // Before versions, a slot without the mark counted the dungeon's old 21 floors.
            { "unmarked", 18, false, 12 },
            { "unmarked and never down", null, false, 0 },
            { "marked", 9, true, 9 },
        };

    [Theory]
    [MemberData(nameof(DeepestFloors))]
    public void ASlotWithoutAVersionIsReadAsTodaysOnce(string why, int? deepest, bool isMarked, int? expected)
    {
        var old = new SaveData { [SaveData.PlayTimeKey] = 5f, [ProgressSaveKeys.MaxFloorKey] = deepest };
        if (isMarked)
            old[SaveData.CurrentFloorNumbersKey] = true;
        old.Save(Slot);

        var read = SaveData.LoadFromStreamingAssets(Slot);
        Assert.True(read.IsUpgraded, why);
        read.Save(Slot);
        var again = SaveData.LoadFromStreamingAssets(Slot);

        Assert.False(read.IsUpgraded || again.IsUpgraded, why);
        Assert.Equal(expected, again.TryGetValue<int>(ProgressSaveKeys.MaxFloorKey, out var floor) ? floor : null);
        Assert.Equal(SaveMigrations.Current, SaveMigrations.VersionOf(again));
        Assert.True(again.GetValue(SaveData.CurrentFloorNumbersKey, false));
        Assert.Equal(5f, again.GetValue(SaveData.PlayTimeKey, 0f));
    }

    [Fact]
    public void ANewSlotNeedsNoStepAndOneFromANewerGameIsLeftAlone()
    {
        SaveManager.Initialize(Slot, storeSavedGames: false);
        Assert.False(SaveData.LoadFromStreamingAssets(Slot).IsUpgraded);

        var newer = new SaveData { [SaveMigrations.VersionKey] = SaveMigrations.Current + 1, ["Future"] = 1 };
        Assert.False(SaveMigrations.Upgrade(newer));
        Assert.Equal(SaveMigrations.Current + 1, SaveMigrations.VersionOf(newer));
        Assert.Equal(1, newer.GetValue("Future", 0));
    }

    [Fact]
    public void StepsRunInOrderFromTheSlotsOwnVersionAndARenameKeepsANewerValue()
    {
        var ran = new List<string>();
        SaveMigration[] steps =
        [
            new("first", _ => ran.Add("first")),
            SaveMigrations.Rename("Gold", "SavedMoney"),
            SaveMigrations.Rename("Soul", "SavedSoul"),
            new("last", save => ran.Add($"last with {save.GetValue("SavedMoney", 0)}")),
        ];
        var fromOne = new SaveData
        {
            [SaveMigrations.VersionKey] = 1,
            ["Gold"] = 7,
            ["Soul"] = 1,
            ["SavedSoul"] = 2,
        };

        Assert.True(SaveMigrations.Upgrade(fromOne, steps));

        Assert.Equal(["last with 7"], ran);
        Assert.Equal((7, 2), (fromOne.GetValue("SavedMoney", 0), fromOne.GetValue("SavedSoul", 0)));
        Assert.False(fromOne.HasKey("Gold") || fromOne.HasKey("Soul"));
        Assert.Equal(steps.Length, SaveMigrations.VersionOf(fromOne));
        Assert.False(SaveMigrations.Upgrade(fromOne, steps));
    }
}
