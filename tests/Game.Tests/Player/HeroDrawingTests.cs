/*
 * Walks the hero sideways through the shop until he leans on something, then searches the built
 * frame for fully exposed quads that come after his in drawing order and overlap him.
 */
namespace Undermaw.Tests;

/// <summary>The hero's picture, which is wider than his box, never sinks into the scenery that he stands against.</summary>
public sealed class HeroDrawingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void NoLitSceneryIsDrawnOverTheHeroWhereHeLeansOnAWall(int side)
    {
        using var game = TestGame.OnFloor(1);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Shop");
        var start = game.Hero.Position;
        game.Do($"hold Horizontal {side}; wait 4; release Horizontal; wait 0.3");
        Assert.NotEqual(start.X, game.Hero.Position.X);

        var frame = new RenderFrame();
        frame.Build();
        var quads = frame.World.Quads.ToArray();
        var body = game.Hero._creature._renderer!.sprite!.Bitmap;
        var hero = Array.FindLastIndex(quads, quad => quad.Bitmap == body);
        Assert.True(hero >= 0, "the hero is not drawn");

        // The overlap must have both width and height, so scenery that only touches the edge of
        // his picture is allowed.
        var area = quads[hero].Corners.Bounds;
        var over = quads[(hero + 1)..]
            .Where(quad => quad.Exposure == Exposure.Full)
            .Where(quad => quad.Corners.Bounds.Intersection(area).Size is { X: > 0, Y: > 0 });
        Assert.Empty(over);
    }
}
