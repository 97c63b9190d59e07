/*
 * Starts a game before each test, then checks the layers and tags that code names against the
 * content, and masks written as names.
 */
namespace Undermaw.Tests;

public sealed class LayerTests
{
    public LayerTests() => GameLoop.Start(seed: 1);

    [Fact]
    public void ContentDeclaresEveryLayerAndTagThatTheCodeNames()
    {
        // Reflection reads the members, so one added later is checked without a change here.
        Assert.All(typeof(GameLayers).GetProperties(), layer => Assert.NotNull(layer.GetValue(null)));
        Assert.All(typeof(Tags).GetFields(), tag => Assert.True(Layers.IsTag((string)tag.GetValue(null)!), tag.Name));
    }

    [Fact]
    public void MasksAreWrittenAsNames()
    {
        Assert.Equal(GameLayers.Ground, ContentNode.Parse("mask: [Tile, Tile_OneWay]").Get("mask", LayerMask.None));
        Assert.Equal<LayerMask>(GameLayers.Enemy, ContentNode.Parse("mask: Enemy").Get("mask", LayerMask.None));
    }
}
