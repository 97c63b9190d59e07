/*
 * Checks how slots of other versions are brought up to the current one. The first two tests write
 * slots to disk and load them back, so that they cover the upgrade on loading and the version left
 * by saving. The last calls SaveMigrations.Upgrade directly with its own list of steps, where the
 * stored version tells how many steps are already done.
 */
using Undermaw.Engine.Tests;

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

    /// <summary>
    /// An old deepest floor of 18 becomes 12, a missing one becomes 0, and a marked slot keeps its
    /// 9.
    /// </summary>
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

        // Saving clears the flag on the object that was upgraded, and the version it wrote keeps
        // the second load from upgrading again.
        Assert.False(read.IsUpgraded || again.IsUpgraded, why);
        // A missing key would give null here, so the slot that was never down must really hold a
        // 0.
        Assert.Equal(expected, again.TryGetValue<int>(ProgressSaveKeys.MaxFloorKey, out var floor) ? floor : null);
        Assert.Equal(SaveMigrations.Current, SaveMigrations.VersionOf(again));
        Assert.True(again.GetValue(SaveData.CurrentFloorNumbersKey, false));
        Assert.Equal(5f, again.GetValue(SaveData.PlayTimeKey, 0f));
    }

    [Fact]
    public void ANewSlotNeedsNoStepAndOneFromANewerGameIsLeftAloneWithOneWarningAGame()
    {
        SaveManager.Initialize(Slot, storeSavedGames: false);
        Assert.False(SaveData.LoadFromStreamingAssets(Slot).IsUpgraded);
        new SaveData { [SaveMigrations.VersionKey] = SaveMigrations.Current + 1, ["Future"] = 1 }.Save(Slot);
        // Listening starts before the four loads, which together may warn once.
        using var heard = new HeardLog();

        // The title's cloud check and card, the choice of the slot and its first save each read it.
        var reads = Enumerable.Range(0, 4).Select(_ => SaveData.LoadFromStreamingAssets(Slot)).ToList();

        Assert.All(reads, newer => Assert.False(newer.IsUpgraded));
        Assert.Equal(SaveMigrations.Current + 1, SaveMigrations.VersionOf(reads[^1]));
        Assert.Equal(1, reads[^1].GetValue("Future", 0));
        Assert.Single(heard.Warnings, warning => warning.Contains("newer game"));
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
        // Version 1 counts the first step as done, so running starts at the Gold rename. Gold
        // moves its 7 to the empty SavedMoney, while Soul's 1 gives way to the 2 already in
        // SavedSoul.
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
        // With four steps the version ends at 4, and a second upgrade finds nothing to do.
        Assert.Equal(steps.Length, SaveMigrations.VersionOf(fromOne));
        Assert.False(SaveMigrations.Upgrade(fromOne, steps));
    }
}
