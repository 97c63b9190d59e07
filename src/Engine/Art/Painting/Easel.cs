/*
 * Paints shapes and stamps into one Cel, cell by cell. Fill turns a silhouette into a stencil,
 * then takes every covered cell through the wrap, the filter, the brush and, if asked, the shadow.
 * Stamp lays another cel's dots over what is there, so the order of calls decides what ends up on
 * top.
 */
namespace Undermaw.Engine;

/// <summary>One frame being painted. It wraps a tile's strokes around its edges.</summary>
internal sealed class Easel(PixelBox box, Grain grain)
{
    public Cel Cel { get; } = new(box);

    /// <summary>Paints the shape's pixels; with a filter, only those that it lets through, given what lies there.</summary>
    public void Fill(Silhouette shape, Brush brush, bool withShadow, Func<Cell, Dot, bool>? filter = null)
    {
        var stencil = new Stencil(Reachable(shape.Box), (x, y) => shape.Covers(new Vector2(x + 0.5f, y + 0.5f)));
        foreach (var cell in stencil.Cells())
        {
            var (x, y) = Wrapped(cell);
            if (filter != null && !filter(cell, Cel[x, y]))
                continue;
            Cel[x, y] = brush.Paint(Cel[x, y], stencil, cell, grain);
            if (withShadow && !stencil[cell.X, cell.Y + 1])
                CastShadow(stencil, cell + new Cell(0, 1));
        }
    }

    public void Stamp(Cel stamp, Func<Cell, Dot, bool> filter)
    {
        foreach (var cell in stamp.Painted())
        {
            var (x, y) = Wrapped(cell);
            if (filter(cell, Cel[x, y]))
                Cel[x, y] = stamp[cell.X, cell.Y].Over(Cel[x, y]);
        }
    }

    private void CastShadow(Stencil caster, Cell below)
    {
        var (x, y) = Wrapped(below);
        // The wrapped spot is tested again, so that a shape crossing the tile's lower edge does
        // not darken its own pixels at the top.
        if (!caster[x, y])
            Cel[x, y] = Cel[x, y].Shifted(-1);
    }

    private Cell Wrapped(Cell cell) => new(Grain.Wrap(cell.X, grain.Period.X), Grain.Wrap(cell.Y, grain.Period.Y));

    /// <summary>
    /// A stroke may lie up to one period outside the box and still wrap in: a tile from 0 to 16
    /// accepts -16 to 32. Without a period, the box is the limit.
    /// </summary>
    private PixelBox Reachable(PixelBox area)
    {
        var (across, down) = grain.Period;
        return area.Intersection(
            new PixelBox(box.Left - across, box.Top - down, box.Right + across, box.Bottom + down)
        );
    }
}
