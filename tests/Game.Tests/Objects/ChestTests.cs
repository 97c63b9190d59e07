/*
 * Checks chests over their whole life: opening, refusing to open in battle, paying gold, surviving
 * a restart, showing on the map and drawing their seeds. Each test starts its own game, and those
 * that need a certain room fix the floor's seed and walk there. Restart rebuilds the scene, so the
 * tests carry over plain values such as item codes and node seeds and look the objects up again.
 */
namespace Undermaw.Tests.Objects;

public sealed class ChestTests
{
    [Fact]
    public void AnOpenedChestStaysOpenAndItsItemWaitsUntilItIsTaken()
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        game.GoTo(node =>
            node.RoomObject.SceneObject.GetInChildren<ChestSpawner>(includeInactive: true) is { isRandom: true }
        );
        game.Hero.Position = Scene.Find<Chest>()!.Position;
        game.Do("wait 0.5; press Interactive; wait 0.2");
        // The code is kept rather than the item, because the item found after a restart is another
        // object.
        var code = Scene.Find<Item>()!.itemCode;

        game.Restart();
        Assert.True(Scene.Find<Chest>()!.IsOpened);
        // Nothing is pressed after the restart; waiting alone has to bring the item to the hero.
        game.WaitUntil(() => game.Hero.run.AllItems.Any(item => item.itemCode == code));
        // Saved after the pickup, so the next restart resumes from a run in which the item is
        // already taken.
        StageManager.SaveRunIfAny();

        game.Restart();
        game.Wait(2);
        Assert.Null(Scene.Find<Item>());
        // Exactly one copy may be owned: none would mean the item was lost, two that the chest
        // paid again.
        Assert.Single(game.Hero.run.AllItems, item => item.itemCode == code);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheMapOfAResumedFloorShowsAChestOnceAndOnlyWhileItIsClosed(bool isOpened, int icons)
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        game.GoTo(node => node.RoomObject.SceneObject.Name is "Strongroom" or "Hoard");
        // The seed identifies the room across the restart, where the node itself is replaced.
        var seed = game.Node.Seed;
        if (isOpened)
            Scene.Find<Chest>()!.Interactive(game.Hero.SceneObject);
        // The game is resumed from the floor's first room, so the chest's room is not the current
        // one when the map is first read.
        game.GoTo(node => node == game.Floor.Generator.Head);

        game.Restart();
        Assert.Equal(icons, ChestIcons());

        game.GoTo(node => node.Seed == seed);
        // Counted again after walking in, since entering the room must not add a second icon or
        // bring back one for an opened chest.
        Assert.Equal(icons, ChestIcons());

        int ChestIcons()
        {
            // The map is opened and stepped twice before counting, so its icons are up to date;
            // hidden icons do not count.
            game.UI.mapPanel.OpenPanel();
            game.Step(2);
            game.UI.mapPanel.ClosePanel();
            var cell = game.Floor.Generator.SortedDungeon.Single(node => node.Seed == seed).RoomIconObject!;
            return cell.contentsZone.SceneObject.Children.Count(icon =>
                icon.IsActiveSelf && icon.Name.StartsWith("Chest")
            );
        }
    }

    [Fact]
    public void AChestStaysShutInABattleAndAfterwardsPaysItsGold()
    {
        using var game = TestGame.OnFloor(1);
        // The random amount is switched off and 23 set, so the final sum can be checked exactly.
        var chest = game.Spawn<Chest>("Chest/MoneyChest");
        (chest.isUseRandomGold, chest.customGold) = (false, 23);
        var money = game.Hero.run.Money;

        game.Hero._creature.BeginBattle();
        game.Do("wait 0.5; press Interactive");
        Assert.False(chest.IsOpened);

        game.Hero._creature.EndBattle();
        game.Do("wait 0.1; press Interactive; wait 2");
        // The coins are sent to the hero, so that all 23 gold is collected within the second that
        // follows.
        foreach (var coin in Scene.FindAll<Coin>())
            coin.FollowTarget(game.Hero.SceneObject);
        game.Wait(1);
        Assert.Equal(money + 23, game.Hero.run.Money);
    }

    [Fact]
    public void TwoSpawnersOfARoomGiveTheirChestsSeedsOfTheirOwnAndDrawNothingShared()
    {
        using var game = TestGame.OnFloor(1);
        var spawners = new[] { 1, 2 }
            .Select(seed => PropSeed.Give(game.Spawn<SceneObject>("Objects/ChestSpawner"), seed))
            .ToList();
        // Taken after the spawners exist, so the comparison covers only what giving them their
        // room draws from the shared generator.
        var state = Rng.State;

        spawners.ForEach(spawner => spawner.Require<ChestSpawner>().SetRoom(game.Room));

        Assert.Equal(state, Rng.State);
        Assert.Distinct(Scene.FindAll<Chest>().Select(chest => chest.Require<PropSeed>().Seed));
    }
}
