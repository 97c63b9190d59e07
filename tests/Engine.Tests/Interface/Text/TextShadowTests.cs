/*
 * Checks that the shadow of a dense letter does not fill the gaps between its strokes. It builds
 * one render frame from a label, tells the letter's quad from the shadow's by tint, and compares
 * their two bitmaps pixel by pixel.
 */
namespace Undermaw.Engine.Tests;

public sealed class TextShadowTests : InterfaceTest
{
    private static readonly Pixel Shade = new(255, 0, 0);

    [Theory]
    [InlineData("開")]
    [InlineData("停")]
    [InlineData("한")]
    [InlineData("번")]
    public void TheShadowOfADenseLetterKeepsTheGapsBetweenItsStrokesClear(string letter)
    {
        Show($"Label: {{components: {{UiRect: {{size: [40, 10]}}, Text: {{text: {letter}, shadow: '#ff0000'}}}}}}");
        var frame = new RenderFrame();
        frame.Build();
        var quads = frame.Overlay.Quads.ToArray();
        // Single also asserts that there is exactly one quad of each kind.
        var shadow = quads.Single(quad => quad.Tint == Shade);
        var own = quads.Single(quad => quad.Tint != Shade);
        var (ink, shade) = (own.Bitmap, shadow.Bitmap);

        // The shadow is drawn a font pixel below the letter.
        var row = own.Corners.Bounds.Height / ink.Height;
        // The height of one bitmap row on the screen, by which the offset below is counted in font
        // pixels.
        Assert.Equal(own.Corners.Bounds.Min.X, shadow.Corners.Bounds.Min.X);
        Assert.Equal(1, MathF.Round(Math.Abs(own.Corners.Bounds.Max.Y - shadow.Corners.Bounds.Max.Y) / row));
        Assert.Equal((ink.Width, ink.Height), (shade.Width, shade.Height));
        for (var x = 0; x < shade.Width; x++)
        for (var y = 0; y < shade.Height; y++)
        {
            if (shade[x, y].A == 0)
                continue;
            // Where this pixel of shadow lands, no stroke of the letter may lie at or below it.
            var covered = Enumerable.Range(y + 1, ink.Height - y - 1).Where(below => ink[x, below].A > 0).ToArray();
            // The shadow is drawn one row lower, so its pixel in row 4 lands on row 5 of the
            // letter, and the search starts there. In the last row the range is empty and the
            // pixel passes.
            Assert.True(
                covered.Length == 0,
                $"'{letter}': the shadow of ({x}, {y}) lands above a stroke at row {covered.FirstOrDefault()}"
            );
        }
    }
}
