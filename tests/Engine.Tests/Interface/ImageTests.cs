/*
 * Checks what images and canvases show by building a render frame and reading the quads of its
 * overlay. Draw does this for canvases on the screen, while the world canvas is tested through its
 * area and what the pointer finds on it.
 */
namespace Undermaw.Engine.Tests;

public sealed class ImageTests : InterfaceTest
{
    [Theory]
    [InlineData(ImageFill.Right, 0.25f, -10, -10, 5, 20)]
    [InlineData(ImageFill.Down, 0.25f, -10, 5, 20, 5)]
    [InlineData(ImageFill.Clockwise, 0.25f, 0, 0, 10, 10)]
    [InlineData(ImageFill.Anticlockwise, 0.5f, -10, -10, 10, 20)]
    public void AFillShowsItsShare(ImageFill fill, float amount, float x, float y, float width, float height)
    {
        Show($"Bar: {{components: {{UiRect: {{size: 20}}, Image: {{fill: {fill}, fillAmount: {amount}}}}}}}");
        // The bounds of the quads are joined, so a fill may be made of several. The bar spans -10
        // to 10 from the middle: a quarter to the right covers x from -10 to -5.
        var covered = Draw().Select(quad => quad.Corners.Bounds).Aggregate((all, next) => all.Union(next));
        Assert.Equal(new Rect(Pixels(x, y), Pixels(x + width, y + height)), covered);
    }

    [Fact]
    public void GroupsFadeAndClipsCutWhatIsBelowThem()
    {
        Show(
            """
            Window:
              components: {UiRect: {size: 10}, Clip: , UiGroup: {alpha: 0.5}}
              children: {Wide: {components: {UiRect: {size: 40}, Image: , UiGroup: {alpha: 0.4}}}}
            After: {components: {Image: }}
            """
        );
        var quads = Draw();
        // Nested alphas multiply, 255 * 0.5 * 0.4 = 51, and After, outside the group, stays at
        // 255.
        Assert.Equal([51, 255], quads.Select(quad => (int)quad.Tint.A));
        Assert.Equal([At<UiRect>("Window").WorldArea, Screen.SafeArea], quads.Select(quad => quad.Clip));
    }

    [Fact]
    public void AWorldCanvasDrawsAtTheSizeOfSpritesAndLetsThePointerThrough()
    {
        new SceneObject("Camera").Add<Camera>();
        var sign = new SceneObject("Sign") { Position = new Vector2(2, 1) };
        sign.Add(new Canvas { space = CanvasSpace.World });
        var icon = new SceneObject("Icon", sign);
        icon.Add<UiRect>();
        icon.Add(new Image { sprite = new Sprite(new Bitmap(16, 8)) });
        Step();

        // The 16 by 8 pixels make 1 by 0.5 world units, so the sign at (2, 1) lies 32 and 16
        // interface units from the middle.
        Assert.Equal(Rect.Around(sign.Position, new Vector2(1, 0.5f)), icon.Require<UiRect>().WorldArea);
        Assert.Null(EventSystem.ObjectAt(Pixels(32, 16)));
        sign.Require<Canvas>().receivesPointer = true;
        Assert.Equal(icon, EventSystem.ObjectAt(Pixels(32, 16)));
    }

    private static Quad[] Draw()
    {
        var frame = new RenderFrame();
        frame.Build();
        return frame.Overlay.Quads.ToArray();
    }
}
