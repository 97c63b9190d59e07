/*
 * Turns a pattern's text into a shader and a size, then answers for one pixel at a time with a
 * shift in shades. The constructor looks the kind up and settles the size; ShadeAt fits that size
 * to the grain's period and calls the shader. Shaders keep no state: they work from the stencil's
 * shape, from the pixel's place in a grid, or from noise that the grain gives again for the same
 * cell.
 */
namespace Undermaw.Engine;

/// <summary>A texture or a way of lighting: it says how many shades lighter or darker each pixel of a fill is.</summary>
internal sealed class Pattern
{
    /// <summary>
    /// The numbers are the default width and height in pixels. For a bevel or inset the width is
    /// the depth of the rim; round, column and glow ignore the size.
    /// </summary>
    private static readonly Dictionary<string, (Shader Shader, float Width, float Height)> Kinds = new()
    {
        ["round"] = ((stencil, at, _, _) => stencil.Lighting(at.X, at.Y), 1, 1),
        ["bevel"] = (Bevel, 1, 1),
        ["inset"] = ((stencil, at, size, grain) => -Bevel(stencil, at, size, grain), 1, 1),
        ["column"] = (Column, 1, 1),
        ["glow"] = (Glow, 1, 1),
        ["brick"] = (Brick, 16, 8),
        ["plank"] = ((_, at, size, grain) => Plank(at, size, grain), 32, 4),
        ["board"] = (Board, 4, 32),
        ["shingle"] = (Shingle, 8, 4),
        ["rock"] = (Rock, 8, 8),
        ["noise"] = (Noise, 4, 4),
        ["speckle"] = (Speckle, 1, 1),
        ["checker"] = ((_, at, size, _) => -(Slot(at.X, size.X).Index + Slot(at.Y, size.Y).Index & 1), 1, 1),
    };

    private readonly Shader shader;
    private readonly Vector2 size;

    /// <summary>Reads "brick", "rock/6" or "brick/12/6".</summary>
    public Pattern(string text)
    {
        var words = text.Split('/');
        if (!Kinds.TryGetValue(words[0], out var kind))
            throw new FormatException($"'{words[0]}' is not a pattern. There are: {string.Join(", ", Kinds.Keys)}.");
        shader = kind.Shader;
        var width = words.Length > 1 ? ArtNumber.Parse(words[1]) : kind.Width;
        // A lone width keeps the kind's proportions: "brick/12" is 12 * 8 / 16 = 6 high.
        var height = words.Length > 2 ? ArtNumber.Parse(words[2]) : width * kind.Height / kind.Width;
        size = Vector2.Max(Vector2.One, new Vector2(width, height));
    }

    private delegate int Shader(Stencil stencil, Cell at, Vector2 size, Grain grain);

    /// <summary>
    /// Fitting keeps cells whole across a tile's seam: with a period of 32, a width of 12 becomes
    /// 32 / 3, about 10.7.
    /// </summary>
    public int ShadeAt(Stencil stencil, Cell at, Grain grain) => shader(stencil, at, grain.Fit(size.X, size.Y), grain);

    private static (int Index, int Offset) Slot(float position, float size)
    {
        // Rounding down, not towards zero, keeps the grid even left of 0: position -1 with size 8
        // is index -1, offset 7.
        var index = Maths.FloorToInt(position / size);
        return (index, (int)(position - index * size));
    }

    /// <summary>
    /// The order of the tests settles the corners: the top wins over the right side, and the bottom
    /// over the left.
    /// </summary>
    private static int Bevel(Stencil stencil, Cell at, Vector2 size, Grain grain)
    {
        var reach = (int)size.X;
        if (!stencil[at.X, at.Y - reach])
            return 1;
        if (!stencil[at.X, at.Y + reach] || !stencil[at.X + reach, at.Y])
            return -1;
        return stencil[at.X - reach, at.Y] ? 0 : 1;
    }

    private static int Column(Stencil stencil, Cell at, Vector2 size, Grain grain) =>
        ((at.X + 0.5f - stencil.Box.Left) / stencil.Box.Width) switch
        {
            < 0.12f => 0,
            < 0.38f => 1,
            < 0.72f => 0,
            _ => -1,
        };

    /// <summary>
    /// The depth test guards only the middle band, so a thin stroke whose pixels all share the
    /// greatest depth still glows at 2.
    /// </summary>
    private static int Glow(Stencil stencil, Cell at, Vector2 size, Grain grain) =>
        (stencil.Depths[at.X, at.Y] / stencil.Depths.Deepest) switch
        {
            > 0.62f => 2,
            > 0.32f when stencil.Depths[at.X, at.Y] > 1 => 1,
            _ => 0,
        };

    private static int Brick(Stencil stencil, Cell at, Vector2 size, Grain grain)
    {
        var (row, v) = Slot(at.Y, size.Y);
        // Odd rows shift by half a brick, which staggers the upright joints.
        var (column, u) = Slot(at.X + (row & 1) * size.X / 2, size.X);
        if (u == 0 || v >= size.Y - 1)
            return -2;
        // The number belongs to the whole brick, so about a quarter of the bricks are darker
        // throughout, while chips follow a finer noise of their own.
        var worn = grain.Own(column, row, size) < 0.25f ? -1 : 0;
        var chipped = grain.Smooth(at.ToVector(), grain.Fit(3, 2), salt: 1) > 0.84f;
        return v == 0 ? worn + (chipped ? 0 : 1)
            : chipped ? -1
            : worn;
    }

    private static int Plank(Cell at, Vector2 size, Grain grain)
    {
        var (row, v) = Slot(at.Y, size.Y);
        // Each row slides by its own random part of a plank's length, so that the joints do not
        // line up.
        var (_, u) = Slot(at.X + (int)(grain.Own(0, row, size) * size.X), size.X);
        if (u == 0 || v >= size.Y - 1)
            return -2 + (u == 0 ? 1 : 0);
        var streak = grain.Smooth(at.ToVector(), grain.Fit(6, 1), salt: 1);
        return v == 0 && streak < 0.6f ? 1
            : streak > 0.78f ? -1
            : 0;
    }

    /// <summary>
    /// Boards are planks with x and y exchanged. The period must be exchanged too, or the noise
    /// would wrap along the wrong axis.
    /// </summary>
    private static int Board(Stencil stencil, Cell at, Vector2 size, Grain grain) =>
        Plank(
            new Cell(at.Y, at.X),
            new Vector2(size.Y, size.X),
            grain with
            {
                Period = new(grain.Period.Y, grain.Period.X),
            }
        );

    private static int Shingle(Stencil stencil, Cell at, Vector2 size, Grain grain)
    {
        var (row, v) = Slot(at.Y, size.Y);
        var (column, u) = Slot(at.X + (row & 1) * size.X / 2, size.X);
        var side = MathF.Abs(u - size.X / 2) / (size.X / 2);
        // The lower edge curves up towards the sides: at 8 by 4, the lip is at row 3 in the middle
        // (u = 4) and at row 2 for u = 1.
        var lip = size.Y - 1 - MathF.Floor(side * side * size.Y * 0.6f);
        if (v >= lip || u == 0)
            return -1;
        return v >= lip - 1 && u <= size.X / 2 || grain.Own(column, row, size) > 0.85f ? 1 : 0;
    }

    private static int Rock(Stencil stencil, Cell at, Vector2 size, Grain grain)
    {
        var stone = StoneAt(at.X, at.Y, size, grain);
        // Only the right and lower neighbours count, which keeps the seam one pixel wide; testing
        // all sides would darken both stones.
        if (StoneAt(at.X + 1, at.Y, size, grain) != stone || StoneAt(at.X, at.Y + 1, size, grain) != stone)
            return -2;
        if (StoneAt(at.X, at.Y - 1, size, grain) != stone)
            return 1;
        return StoneAt(at.X + 1, at.Y + 2, size, grain) != stone ? -1 : 0;
    }

    private static Cell StoneAt(int x, int y, Vector2 size, Grain grain)
    {
        var point = new Vector2(x, y) / size;
        var home = new Cell(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var (nearest, least) = (home, float.MaxValue);
        for (var row = home.Y - 1; row <= home.Y + 1; row++)
        for (var column = home.X - 1; column <= home.X + 1; column++)
        {
            // Own wraps the column and row, so stones match across a tile's seam. A stone's point
            // can stray from its cell's corner by 0.8 of a cell, hence the search through the
            // neighbouring cells.
            var jitter = new Vector2(grain.Own(column, row, size), grain.Own(column, row, size, salt: 1));
            var distance = Vector2.DistanceSquared(point, new Vector2(column, row) + jitter * 0.8f);
            if (distance < least)
                (nearest, least) = (new Cell(column, row), distance);
        }
        return nearest;
    }

    /// <summary>
    /// The dither moves the noise by less than 0.06 either way, which breaks up the borders between
    /// shades into a stipple.
    /// </summary>
    private static int Noise(Stencil stencil, Cell at, Vector2 size, Grain grain) =>
        (grain.Smooth(at.ToVector(), size) + (Grain.Dither(at.X, at.Y) - 0.5f) * 0.12f) switch
        {
            < 0.3f => -1,
            > 0.72f => 1,
            _ => 0,
        };

    private static int Speckle(Stencil stencil, Cell at, Vector2 size, Grain grain) =>
        grain.Own(Slot(at.X, size.X).Index, Slot(at.Y, size.Y).Index, size) switch
        {
            < 0.07f => -1,
            > 0.95f => 1,
            _ => 0,
        };
}
