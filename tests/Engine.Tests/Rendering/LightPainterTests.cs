/*
 * Checks the light map that LightPainter fills on the processor from a list of additive quads.
 * Lamps records the quads in the list's own pixels, Paint turns them into texels, and the tests
 * read those back from Pixels. The map has half the list's resolution and its rows run from the
 * top, whereas the list's y runs upwards, so each test converts a texel to its middle in the list
 * before comparing. PixelUnder and IsWellInside work out the expected coverage from the corners
 * alone.
 */
namespace Undermaw.Engine.Tests;

public sealed class LightPainterTests
{
    private static readonly Cell MapSize = new(320, 180);
    private static readonly Pixel Dark = new(0, 0, 0);

    // Every pixel a colour of its own, so that a texel shows which one it took: red counts columns, green rows.
    private static readonly Bitmap Picture = Painted(
        8,
        8,
        (x, y) => new Pixel((byte)(10 + x * 30), (byte)(10 + y * 30), 99)
    );

    public static TheoryData<string, Cell, Corners> Placings =>
        new()
        {
            // Two of the list's pixels to a texel: a picture's pixel is one texel here, two across when scaled. Each
            // texel's middle lies inside one of the picture's pixels, and never on the line between two.
            { "whole", new(100, 200), new Corners(new Rect(100, 200, 16, 16)) },
            { "scaled", new(100, 200), new Corners(new Rect(100, 200, 32, 32)) },
            { "over the left and top edges", new(-6, 356), new Corners(new Rect(-6, 356, 16, 16)) },
            { "over the right and bottom edges", new(634, -10), new Corners(new Rect(634, -10, 16, 16)) },
            {
                "turned a quarter",
                new(100, 200),
                new Corners(new(116, 200), new(116, 216), new(100, 216), new(100, 200))
            },
        };

    [Theory]
    [MemberData(nameof(Placings))]
    public void EachTexelShowsThePixelUnderItsMiddleAndNothingElseIsLit(string placing, Cell at, Corners corners)
    {
        using var painter = new LightPainter(MapSize, RenderFrame.WorldSize.ToVector());

        painter.Paint(Lamps(list => list.Add(Picture, new Rect(0, 0, 8, 8), corners, Color.White)));

        var lit = 0;
        for (var y = 0; y < MapSize.Y; y++)
        for (var x = 0; x < MapSize.X; x++)
        {
            // Row 0 is the top of the map: its middle is at (180 - 0.5) * 2 = 359 in the list.
            // Column 0 has its middle at 1.
            var shown = PixelUnder(new Vector2(x + 0.5f, MapSize.Y - y - 0.5f) * 2, corners);
            var texel = painter.Pixels[y * MapSize.X + x];
            Assert.True(
                (shown is { } pixel ? Picture[pixel.X, pixel.Y] : Dark) == texel,
                $"{placing}: texel {x}, {y} is {texel}, not picture pixel {shown} (quad at {at})"
            );
            // Counts the texels that the quad should light, so that a placing wholly outside the
            // map can't pass by comparing dark with dark.
            lit += shown is null ? 0 : 1;
        }
        Assert.True(lit > 0, placing);
    }

    [Fact]
    public void LampsAddTheirPremultipliedColourTimesTheTintAndHoldAtAFullByte()
    {
        var glow = Painted(1, 1, (_, _) => new Pixel(255, 200, 100, 128));
        var (dim, faint) = (new Color(0.6f, 0.2f, 0.4f), new Color(0, 0, 0.4f, 0.5f));
        using var painter = new LightPainter(MapSize, RenderFrame.WorldSize.ToVector());

        painter.Paint(
            Lamps(list =>
            {
                var area = new Rect(0, 0, 20, 20);
                list.Add(glow, area, Color.White);
                list.Add(glow, area, Color.White);
                list.Add(glow, area, dim);
                list.Add(area, faint);
            })
        );

        // Premultiplied, the glow is 128, 100 and 50: twice over, red is past a full byte.
        var (tint, clear) = (dim.ToPixel(), faint.ToPixel());
        // Red is held at 255. Green is 200 from the two white lamps plus 100 * 51 / 255 = 20 from
        // the dim one. Blue adds the plain rectangle as well, whose colour is premultiplied by its
        // own alpha and rounded down.
        var expected = new Pixel(
            255,
            (byte)(200 + Math.Round(100 * tint.G / 255.0)),
            (byte)(100 + Math.Round(50 * tint.B / 255.0) + clear.B * clear.A / 255)
        );
        // Row 175 has its middle at height 9, inside the 20 pixel square; row 169 has it at 21,
        // just above the square.
        Assert.Equal(expected, painter.Pixels[175 * MapSize.X + 5]);
        Assert.Equal(Dark, painter.Pixels[169 * MapSize.X + 5]);
    }

    [Fact]
    public void QuadsThatShareAnEdgeAndTheTwoHalvesOfATurnedOneDrawEachMiddleOnce()
    {
        // One draw adds exactly 10 to red, so the value tells how often a texel was drawn. The
        // turned quad stays clear of the other two, so 20 can only mean that an edge or a diagonal
        // was drawn twice.
        var tint = new Color(10 / 255f, 0, 0);
        var turned = new Corners(new Rect(-40, -40, 80, 80)).Transformed(
            Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(400, 180)
        );
        using var painter = new LightPainter(MapSize, RenderFrame.WorldSize.ToVector());

        painter.Paint(
            Lamps(list =>
            {
                // Their shared edge lies on the middles of a column of texels, as an odd pixel of the list does.
                list.Add(new Rect(81, 101, 20, 40), tint);
                list.Add(new Rect(101, 101, 20, 40), tint);
                list.Add(DrawList.White, new Rect(0, 0, 1, 1), turned, tint);
            })
        );

        for (var y = 0; y < MapSize.Y; y++)
        for (var x = 0; x < MapSize.X; x++)
        {
            var middle = new Vector2(x + 0.5f, MapSize.Y - y - 0.5f) * 2;
            var red = painter.Pixels[y * MapSize.X + x].R;
            Assert.True(red is 0 or 10, $"texel {x}, {y} was drawn {red / 10} times");
            // Middles on the pair's outer edges, such as x = 81 and x = 121, are left out here, so
            // either result is accepted for them. The seam at x = 101 is inside and must be drawn.
            var isInside = new Rect(82, 102, 38, 38).Contains(middle) || IsWellInside(middle, turned);
            Assert.True(!isInside || red == 10, $"texel {x}, {y} was left out");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void PaintsFromDarkEachTimeWithoutAllocatingAndTellsWhenNothingChanged(int painters)
    {
        using var painter = new LightPainter(MapSize, RenderFrame.WorldSize.ToVector(), painters);
        using var single = new LightPainter(MapSize, RenderFrame.WorldSize.ToVector());
        // Forty overlapping lamps, upright or turned by 0.4 or 0.8, spread across the map and past
        // its edges, so that several painters have work that meets.
        var busy = Lamps(list =>
        {
            for (var i = 0; i < 40; i++)
            {
                var place = Matrix3x2.CreateRotation(i % 3 * 0.4f) * Matrix3x2.CreateTranslation(i * 17 - 30, i * 9);
                var corners = new Corners(new Rect(-60, -60, 120, 120)).Transformed(place);
                list.Add(Picture, new Rect(0, 0, 8, 8), corners, new Color(0.3f, 0.2f, 0.1f));
            }
        });
        var nothing = Lamps(_ => { });

        // Painting twice shows that the map starts from dark again: leftover light would make it
        // brighter than the single painter's one pass. It also puts first-time allocations ahead
        // of the measurement below.
        painter.Paint(busy);
        painter.Paint(busy);
        single.Paint(busy);
        Assert.Equal(single.Pixels, painter.Pixels);
        Assert.False(painter.IsUnchanged);

        var before = Allocation.SoFar();
        painter.Paint(busy);
        Assert.Equal(0, Allocation.SoFar() - before);

        // The first empty list still changes the map, from lit to dark. The second finds it dark
        // already, and that is what IsUnchanged reports.
        painter.Paint(nothing);
        Assert.All(painter.Pixels, texel => Assert.Equal(Dark, texel));
        Assert.False(painter.IsUnchanged);
        painter.Paint(nothing);
        Assert.True(painter.IsUnchanged);
    }

    private static DrawList Lamps(Action<DrawList> draw)
    {
        var list = new DrawList();
        list.Reset(RenderFrame.WorldSize.ToVector());
        // Identity transforms let the tests give corners directly in the list's pixels.
        list.Begin(Matrix3x2.Identity, Matrix3x2.Identity, Vector2.Zero, Material.Additive, Exposure.None);
        draw(list);
        return list;
    }

    /// <summary>The picture's pixel that a quad shows at a point of the list, worked back from its corners.</summary>
    private static Cell? PixelUnder(Vector2 point, Corners corners)
    {
        var (across, down) = (corners.TopRight - corners.TopLeft, corners.BottomLeft - corners.TopLeft);
        var offset = point - corners.TopLeft;
        // Solves offset = u * across + v * down by Cramer's rule, which holds for turned quads
        // too. For the quad at (100, 200) of size 16, the point (101, 215) has offset (1, -1) and
        // area -256, so u and v are both 1 / 16 and the pixel is (0, 0).
        var area = across.X * down.Y - across.Y * down.X;
        var u = (offset.X * down.Y - offset.Y * down.X) / area;
        var v = (across.X * offset.Y - across.Y * offset.X) / area;
        // The range is half open, so the far edges belong to no pixel and the casts below stay
        // within the picture.
        if (u is < 0 or >= 1 || v is < 0 or >= 1)
            return null;
        return new Cell((int)(u * Picture.Width), (int)(v * Picture.Height));
    }

    private static bool IsWellInside(Vector2 point, Corners corners)
    {
        Vector2[] ring = [corners.BottomLeft, corners.BottomRight, corners.TopRight, corners.TopLeft];
        for (var i = 0; i < ring.Length; i++)
        {
            var (from, to) = (ring[i], ring[(i + 1) % ring.Length]);
            // The cross product is the distance from the edge times the edge's length, positive on
            // the left. The ring runs anticlockwise with y upwards, so the inside is on the left
            // of every edge; a mirrored quad would fail everywhere. Points within 0.01 of an edge
            // don't count, as rounding may put them on either side.
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            if (side < 0.01f * Vector2.Distance(from, to))
                return false;
        }
        return true;
    }

    private static Bitmap Painted(int width, int height, Func<int, int, Pixel> paint)
    {
        var bitmap = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap[x, y] = paint(x, y);
        return bitmap;
    }
}
