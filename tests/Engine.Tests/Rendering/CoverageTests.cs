/*
 * Checks how a picture's coverage splits a quad into pieces that skip the picture's clear squares.
 * The main check walks over the target pixel by pixel and uses TexelUnder to work out, separately
 * from the splitting code, which texel the whole quad shows and which one the covering piece
 * shows. The others pin down when a split is refused and when a picture gets no coverage in the
 * first place.
 */
namespace Undermaw.Engine.Tests;

public sealed class CoverageTests
{
    // Clear but for a strip down the left, a block at the lower right and one lone pixel near the top: rows of squares
    // that hold different columns, and squares that a single pixel fills.
    private static readonly Bitmap Picture = Paint(80, 64, (x, y) => x < 20 || (x > 60 && y > 50) || (x, y) == (45, 5));

    public static TheoryData<string, Rect, Corners> Quads =>
        new()
        {
            { "twice its size", new Rect(0, 0, 80, 64), new Corners(new Rect(10, 20, 160, 128)) },
            { "mirrored", new Rect(0, 0, 80, 64), Mirrored(new Corners(new Rect(-40, 0, 240, 192))) },
            { "a part of a sheet", new Rect(13, 3, 50, 58), new Corners(new Rect(7, 9, 50, 58)) },
        };

    [Theory]
    [MemberData(nameof(Quads))]
    public void PiecesShowWhatTheWholeQuadShowsAndLeaveOutOnlyClearPixels(string quad, Rect source, Corners corners)
    {
        var coverage = Coverage.Of(Picture)!;
        List<Coverage.Piece> pieces = [];

        Assert.True(coverage.Split(source, corners, pieces), quad);
        // At least two pieces proves that the quad was really cut; the upper bound keeps the
        // cutting from getting too fine.
        Assert.InRange(pieces.Count, 2, 12);
        var bounds = corners.Bounds;
        for (var y = (int)bounds.Min.Y; y < bounds.Max.Y; y++)
        for (var x = (int)bounds.Min.X; x < bounds.Max.X; x++)
        {
            // Pixels are sampled at their middles, and the quads' edges lie on whole pixels, so no
            // sample falls on an outer edge.
            var middle = new Vector2(x + 0.5f, y + 0.5f);
            var whole = TexelUnder(middle, source, corners);
            var covering = pieces.FindAll(piece => piece.Corners.Bounds.Contains(middle));
            // A pixel under no piece must be clear in the picture. Otherwise exactly one piece may
            // cover it, since a see-through pixel drawn twice would come out too strong.
            if (covering is [])
                Assert.True(Picture[whole.X, whole.Y].A == 0, $"{quad}: a piece left out pixel {whole} at {middle}");
            else
                Assert.Equal(
                    whole,
                    TexelUnder(middle, Assert.Single(covering).Source, Assert.Single(covering).Corners)
                );
        }
    }

    [Fact]
    public void DrawsWholeWhatAPieceCouldSampleOtherwise()
    {
        var coverage = Coverage.Of(Picture)!;
        var source = new Rect(0, 0, 80, 64);
        var turned = new Corners(new Rect(0, 0, 160, 128)).Transformed(Matrix3x2.CreateRotation(0.3f));
        List<Coverage.Piece> pieces = [];

        // Refused in turn: a turned quad, one at half size, one half a pixel off, and one at 1.5
        // times its size. The quads that do split are upright, on whole pixels and at 1, 2 or 3
        // times their size.
        Assert.False(coverage.Split(source, turned, pieces));
        Assert.False(coverage.Split(source, new Corners(new Rect(0, 0, 40, 32)), pieces));
        Assert.False(coverage.Split(source, new Corners(new Rect(0.5f, 0, 160, 128)), pieces));
        Assert.False(coverage.Split(source, new Corners(new Rect(0, 0, 120, 96)), pieces));
        Assert.Empty(pieces);
    }

    [Fact]
    public void OnlyLargePicturesWithClearSquaresAreCut()
    {
        // Mostly clear, but only three squares wide.
        Assert.Null(Coverage.Of(Paint(3 * Coverage.Side, 200, (x, y) => x == 0)));
        // Wide enough, but each full square has a filled pixel in every one of its rows, so none
        // is clear.
        Assert.Null(Coverage.Of(Paint(80, 64, (x, y) => (x + y) % Coverage.Side == 0)));
        Assert.NotNull(Coverage.Of(Picture));
    }

    private static Bitmap Paint(int width, int height, Func<int, int, bool> isFilled)
    {
        var bitmap = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap[x, y] = isFilled(x, y) ? new Pixel(200, 40, 40, 180) : default;
        return bitmap;
    }

    /// <summary>
    /// Swaps left and right, which makes the width in TexelUnder negative; the share across still
    /// runs from 0 to 1.
    /// </summary>
    private static Corners Mirrored(Corners corners) =>
        new(corners.BottomRight, corners.BottomLeft, corners.TopLeft, corners.TopRight);

    /// <summary>The picture's pixel under a point, as an upright quad maps it.</summary>
    private static (int X, int Y) TexelUnder(Vector2 point, Rect source, Corners corners)
    {
        // For the quad at twice its size, the middle (10.5, 20.5) lies 0.5 / 160 across and 127.5
        // / 128 down, which gives texel (0, 63): low y in the target is the picture's last row.
        var across = (point.X - corners.TopLeft.X) / (corners.TopRight.X - corners.TopLeft.X);
        var down = (point.Y - corners.TopLeft.Y) / (corners.BottomLeft.Y - corners.TopLeft.Y);
        var texel = source.Min + source.Size * new Vector2(across, down);
        return ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
    }
}
