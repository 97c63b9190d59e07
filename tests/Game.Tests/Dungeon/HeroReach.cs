namespace Undermaw.Tests;

/// <summary>Where the default hero's runs, jumps and drops take him in the room he stands in, as `check` counts them.</summary>
public static class HeroReach
{
    /// <summary>Fails for each place (feet in the world) that he cannot come to stand beside, a step from it at most.</summary>
    public static void AssertBeside(TestGame game, IEnumerable<(string Name, Vector2 Feet)> places)
    {
        var origin = game.Room.SceneObject.Position;
        var terrain = RoomTerrain.Of(game.Room.SceneObject.Require<RoomFromXML>());
        var start = terrain.FootingAt(game.Hero.Position - origin);
        HashSet<Cell> reached =
        [
            start,
            .. new RoomPaths(terrain, HeroLegs.Default)
                .Explore(start, overSpikes: false)
                .Where(move => !move.Exit.IsSide)
                .Select(move => move.To),
        ];
        Assert.All(
            places,
            place =>
            {
                var (x, y) = terrain.FootingAt(place.Feet - origin);
                Assert.True(
                    reached.Any(cell => Math.Abs(cell.X - x) <= 1 && cell.Y == y),
                    $"{place.Name} stands at {x},{y}, where the hero cannot walk up to it"
                );
            }
        );
    }
}
