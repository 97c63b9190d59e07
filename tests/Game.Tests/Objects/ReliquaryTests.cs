/*
 * Plays the room named "Reliquary" in a running game: its sleeping monsters and cursed chest, its
 * lever and its hoist. The field asks for a floor 1 whose dungeon holds that room, and the
 * constructor brings the hero there before each test. xUnit makes a new instance for each test, so
 * every test has its own game.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests.Objects;

public sealed class ReliquaryTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloorWhere(
        1,
        game => game.Floor.Generator.SortedDungeon.Exists(IsReliquary)
    );

    public ReliquaryTests() => game.GoTo(IsReliquary);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItsMonstersSleepUntilTheChestWakesThem()
    {
        game.Wait(2);
        Assert.Empty(game.Manager.enemies);

        // Opening it again and again runs through the curses, of which the monsters are the likeliest.
        var chest = Scene.Find<Chest>()!;
        // Each seed is given before the opening it should steer, and the loop ends once the first
        // cursed zone is awake.
        for (var seed = 0; seed < 20 && !game.Room.CursedEnemyZones[0].SceneObject.IsActive; seed++)
        {
            PropSeed.Give(chest.SceneObject, seed);
            chest.Interactive(game.Hero.SceneObject);
        }
        game.Wait(1);

        Assert.NotEmpty(game.Manager.enemies);
        Assert.False(game.Room.CanMove);
    }

    [Fact]
    public void ItsLeverOpensTheStoreAndItsHoistCarriesTheHeroUp()
    {
        var lever = Scene.Find<Lever>()!;
        Assert.False(lever.stele.IsOpened());
        game.Hero.Position = lever.Position;
        game.Do("wait 0.5; press Interactive; wait 0.2");
        Assert.True(lever.stele.IsOpened());

        var hoist = Scene.Find<PlatformController>()!;
        // The hero is set down while the hoist is low, so only the ride can take him past 9.
        game.WaitUntil(() => hoist.Position.Y < 5);
        game.Hero.Position = hoist.Position + Vector2.Up;
        game.WaitUntil(() => game.Hero.Position.Y > 9, seconds: 8);
    }

    private static bool IsReliquary(IProceduralDungeon node) => node.RoomObject.SceneObject.Name == "Reliquary";
}
