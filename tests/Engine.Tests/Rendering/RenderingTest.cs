/*
 * Gives the rendering tests a camera, a frame to build and short ways to show sprites and read
 * back what was drawn. Show puts a sprite into the scene, and DrawWorld builds the frame before it
 * copies the quads out, so an earlier result outlasts the next build.
 */
namespace Undermaw.Engine.Tests;

/// <summary>A camera at the origin, where one unit is 32 target pixels and the origin is pixel (320, 180).</summary>
public abstract class RenderingTest : EngineTest
{
    protected RenderingTest() => Camera = new SceneObject("Camera").Add<Camera>();

    protected Camera Camera { get; }
    protected RenderFrame Frame { get; } = new();

    protected static Sprite UnitSprite(float border = 0) => new(new Bitmap(16, 16)) { Border = new Edges(border) };

    protected static SpriteRenderer Show(
        int order = 0,
        SortingLayer layer = SortingLayer.Default,
        SceneObject? parent = null
    ) =>
        new SceneObject("Thing", parent).Add(
            new SpriteRenderer
            {
                sprite = UnitSprite(),
                sortingLayer = layer,
                sortingOrder = order,
            }
        );

    protected Quad[] DrawWorld(float blend = 1)
    {
        Frame.Build(blend);
        return Frame.World.Quads.ToArray();
    }

    /// <summary>
    /// Relies on Show giving each sprite a new bitmap; two that shared one could swap places
    /// unnoticed.
    /// </summary>
    protected void AssertDrawn(params SpriteRenderer[] backToFront) =>
        Assert.Equal(backToFront.Select(renderer => renderer.sprite!.Bitmap), DrawWorld().Select(quad => quad.Bitmap));
}
