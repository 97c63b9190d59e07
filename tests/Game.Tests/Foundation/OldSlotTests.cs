/*
 * Opens slot files stored beside the tests, one saved in town and one in the middle of a floor,
 * through the title as a player would. Each test compares the game with what the stored file
 * holds, plays a little, then restarts to show that the slot is saved again in the current version
 * and can be reopened.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>Slots kept as the game wrote them before slots had versions: a player's files must open and play on.</summary>
public sealed class OldSlotTests
{
    private static string Fixture(string name) =>
        Path.Combine(AppContext.BaseDirectory, "Foundation/Slots", name + ".zud");

    [Fact]
    public void ATownAfterTheTutorialOpensFromTheTitleAndPlaysOn()
    {
        using var game = TestGame.WithSlot(Fixture("TownAfterTheTutorial"));
        var player = new Newcomer(game, usesPad: false);
        // Read straight from the stored file, so the expected money does not depend on the game's
        // own opening of the slot.
        var kept = SaveData.Load(Fixture("TownAfterTheTutorial"), SaveData.extension);

        player.OpenFirstSlot();
        player.Settle();

        Assert.True(Sight.IsInTown);
        Assert.Equal(kept.GetValue(HeroSaveKeys.SavedMoneyKey, 0), game.Hero.run.Money);
        Assert.Equal(SaveMigrations.Current, SaveMigrations.VersionOf(game.Slot));
        var start = game.Hero.Position.X;
        player.WalkTo(start + 3);
        Assert.True(SaveManager.Save());

        game.Do("restart");
        player.OpenFirstSlot();
        player.Settle();
        Assert.True(Sight.IsInTown);
        Assert.Equal(kept.GetValue(HeroSaveKeys.SavedMoneyKey, 0), game.Hero.run.Money);
    }

    [Fact]
    public void ARunSavedMidFloorResumesWhereItWasAndCarriesOn()
    {
        using var game = TestGame.WithSlot(Fixture("RunOnTheFirstFloor"));
        var player = new Newcomer(game, usesPad: false);
        var kept = SaveData.Load(Fixture("RunOnTheFirstFloor"), SaveData.extension);

        player.OpenFirstSlot();
        game.WaitUntil(() => Sight.IsExploring);

        Assert.Equal(kept.GetValue(RunSave.FloorKey, -1), Sight.Floor);
        var resumed = game.Node;
        // Any neighbouring room will do; First throws if the resumed room has none.
        var side = Sides.All.First(side => resumed.Neighbour(side) is not null);
        game.WalkThrough(side);
        // The place in the dungeon's order is kept because it can be compared after the restart,
        // when the rooms are loaded anew.
        var next = game.Floor.Generator.SortedDungeon.IndexOf(game.Node);
        Assert.NotSame(resumed, game.Node);

        game.Restart();
        Assert.True(Sight.IsExploring);
        Assert.Equal(next, game.Floor.Generator.SortedDungeon.IndexOf(game.Node));
        Assert.Equal(SaveMigrations.Current, SaveMigrations.VersionOf(game.Slot));
    }
}
