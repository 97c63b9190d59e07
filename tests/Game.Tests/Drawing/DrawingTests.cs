using Undermaw.Desktop;

namespace Undermaw.Tests.Drawing;

/// <summary>What the window decides as it draws a frame, apart from the card that it draws with.</summary>
public sealed class DrawingTests : FoundationTest
{
    private const float PixelsPerUnit = 32;

    [Theory]
    [InlineData(true, 0, 0, PixelsPerUnit, 1, true)]
    [InlineData(true, 10, -5, PixelsPerUnit, 1, true)]
    [InlineData(true, -48, 0, PixelsPerUnit, 1, true)]
    [InlineData(true, 34, 34, PixelsPerUnit, 1, false)] // farther than the limit, though less along either axis
    [InlineData(true, 0, 0, 30, 1, false)]
    [InlineData(false, 0, 0, PixelsPerUnit, 1, false)]
    [InlineData(true, 3, 0, PixelsPerUnit, 0, true)] // drawn again between the same two steps
    [InlineData(true, 3, 0, PixelsPerUnit, 3, true)] // the most steps that a drawn frame takes
    [InlineData(true, 0, 0, PixelsPerUnit, 4, false)] // a picture taken while no frames were shown
    [InlineData(true, 0, 0, PixelsPerUnit, -2, false)] // a game begun afresh
    public void TheGlowIsMovedOnOnlyFromTheFrameJustBeforeWithGlowAndTheSameScaleNearby(
        bool glowed,
        float right,
        float up,
        float scale,
        int steps,
        bool isReused
    )
    {
        const int step = 200;
        var before = View(PixelsPerUnit, new Vector2(-3, 2));
        var trail = new GlowTrail();
        trail.Keep(before, step, glowed);

        var after = View(scale, new Vector2(-3, 2) + new Vector2(right, up) / PixelsPerUnit);
        var moved = trail.MovedSince(after, step + steps);

        Assert.Equal(isReused, moved.HasValue);
        if (moved is { } shift)
            Assert.True(Vector2.Distance(new Vector2(right, up), shift) < 1e-3f, $"moved {shift}");
    }

    [Fact]
    public void TheKeptGlowIsReadWhereWhatStandsStillStoodWhenItWasGathered()
    {
        var torch = new Vector2(10.3f, 5.1f);
        var before = View(PixelsPerUnit, new Vector2(-2.5f, 1.25f));
        foreach (var step in (Vector2[])[new(0, 0), new(12, -7), new(-40, 20), new(0, 47.5f)])
        {
            var trail = new GlowTrail();
            trail.Keep(before, 10, hasGlow: true);
            var after = View(PixelsPerUnit, new Vector2(-2.5f, 1.25f) + step / PixelsPerUnit);

            var moved =
                trail.MovedSince(after, 11) ?? throw new InvalidOperationException($"{step} was gathered afresh");
            var readAt = TexelOf(torch, after) + GlowTrail.TexelsBack(moved);

            Assert.True(Vector2.Distance(TexelOf(torch, before), readAt) < 1e-5f, $"after {step}: {readAt}");
        }
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1366, 768, true)] // a single column to the right
    [InlineData(1280, 721, true)] // a single row below
    public void TheBarsAreClearedWhereverThePictureLeavesTheWindowUncovered(int width, int height, bool hasBars)
    {
        Screen.WindowSize = new Cell(width, height);
        var picture = Screen.Viewport;
        var covered = picture.Min == Vector2.Zero && picture.Size == new Vector2(width, height);
        Assert.Equal(hasBars, !covered);

        Assert.Equal(hasBars, FrameRenderer.LeavesBars(picture, Screen.WindowSize));
    }

    /// <summary>A camera's view whose world's origin lies at that place, in units, from the target's middle.</summary>
    private static Matrix3x2 View(float pixelsPerUnit, Vector2 origin) =>
        Matrix3x2.CreateScale(pixelsPerUnit) with
        {
            Translation = RenderFrame.WorldSize.ToVector() / 2 + origin * pixelsPerUnit,
        };

    /// <summary>Where a point of the world lies in the world's target, in texels whose rows count from the top.</summary>
    private static Vector2 TexelOf(Vector2 point, in Matrix3x2 view)
    {
        var pixel = Vector2.Transform(point, view);
        var size = RenderFrame.WorldSize.ToVector();
        return new Vector2(pixel.X / size.X, 1 - pixel.Y / size.Y);
    }
}
