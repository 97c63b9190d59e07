/*
 * Pulls the levers of two rooms and checks by physics queries what they change: a false wall that
 * gives way to a cache, and planks that close a gap. The game is started on a floor that holds
 * both rooms, and LeverOf walks to the wanted one before a test measures anything. Each test
 * queries the place before and after the pull, with two steps between so that the change takes
 * effect.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests.Objects;

public sealed class ContraptionTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloorWhere(
        1,
        game => IsOnFloor(game, "Impound") && IsOnFloor(game, "SpikeBridge")
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheImpoundLeverSinksTheFalseWallOfTheCacheOnce()
    {
        var lever = LeverOf<Lever_ObjectActiveOnOff>("Impound");
        // A point inside the false wall, measured from the lever: 14 to the right and 1 up.
        var wall = lever.Position + new Vector2(14, 1);
        var cache = lever.SceneObject.FindChild("Cache")!;
        Assert.True(IsSolid(wall));
        Assert.False(cache.IsActive);
        Assert.Null(Scene.Find<ThemeRelatedTile>());

        lever.Interactive(game.Hero.SceneObject);
        game.Step(2);

        Assert.False(IsSolid(wall));
        Assert.True(cache.IsActive);
        // With its criteria no longer met, the lever cannot be pulled a second time.
        Assert.False(lever.TriggerCriteria());
    }

    [Fact]
    public void TheMenderLaysPlanksOverTheGapsThatOnlyTheirTopsHold()
    {
        var lever = LeverOf<Lever_ObjectActiveOn>("SpikeBridge");
        var gap = lever.Position + new Vector2(10.5f, 0);
        // The ray starts one unit above the gap and ends half a unit below it; finding nothing
        // shows that the gap is open before the pull.
        Assert.Null(Physics.Raycast(gap + Vector2.Up, Vector2.Down, 1.5f, GameLayers.OneWay));

        lever.Interactive(game.Hero.SceneObject);
        game.Step(2);

        var plank = Physics.Raycast(gap + Vector2.Up, Vector2.Down, 1.5f, GameLayers.OneWay);
        // The plank's top lies level with the gap point, so one can walk across without a step.
        Assert.Equal(gap.Y, plank!.Value.Point.Y, 3);
        Assert.Equal(Tags.OnewayPlatform, plank.Value.Tag);
        // Each plank gave up its block, so a walker's probe for a wall ahead passes under its top.
        Assert.Empty(Physics.OverlapPoint(gap + new Vector2(0, -0.3f), GameLayers.OneWay));
        Assert.Null(Scene.Find<ThemeRelatedTile>());
    }

    /// <summary>Walks into a room and finds its lever, once the room has settled.</summary>
    private T LeverOf<T>(string room)
        where T : Component
    {
        game.GoTo(Named(room));
        // Two steps let the room set itself up, as the lever is searched for in the whole scene
        // right afterwards.
        game.Step(2);
        return Scene.Find<T>()!;
    }

    private static bool IsSolid(Vector2 point) => Physics.OverlapPoint(point, GameLayers.Tile).Count > 0;

    private static Predicate<IProceduralDungeon> Named(string room) => node => node.RoomObject.SceneObject.Name == room;

    private static bool IsOnFloor(TestGame game, string room) => game.Floor.Generator.SortedDungeon.Exists(Named(room));
}
