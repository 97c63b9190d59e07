namespace Undermaw.Engine;

/// <summary>A sheet of dots placed anywhere in a picture's plane. Outside its box it is empty and ignores writes.</summary>
internal sealed class Cel(PixelBox box)
{
    private readonly Dot[] dots = new Dot[box.Area];

    public PixelBox Box => box;

    public Dot this[int x, int y]
    {
        get => box.Contains(x, y) ? dots[box.IndexOf(x, y)] : default;
        set
        {
            if (box.Contains(x, y))
                dots[box.IndexOf(x, y)] = value;
        }
    }

    public IEnumerable<Cell> Painted()
    {
        // Every picture is walked dot by dot many times as it is painted, so this is a loop of its own.
        for (var y = box.Top; y < box.Bottom; y++)
        for (var x = box.Left; x < box.Right; x++)
        {
            if (!dots[box.IndexOf(x, y)].IsEmpty)
                yield return new Cell(x, y);
        }
    }

    public PixelBox PaintedBox()
    {
        var (left, top, right, bottom) = (box.Right, box.Bottom, box.Left, box.Top);
        foreach (var (x, y) in Painted())
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
        return left < right ? new PixelBox(left, top, right, bottom) : default;
    }

    public void Draw(Cel top)
    {
        foreach (var (x, y) in top.Painted())
            this[x, y] = top[x, y].Over(this[x, y]);
    }

    public Cel Cropped(PixelBox area)
    {
        var result = new Cel(area);
        result.Draw(this);
        return result;
    }

    public Cel Mapped(Func<Dot, Cell, Dot> change)
    {
        var result = new Cel(box);
        foreach (var cell in Painted())
            result[cell.X, cell.Y] = change(this[cell.X, cell.Y], cell);
        return result;
    }

    /// <summary>A copy with a line around it, whose colour is chosen from the dot that it borders.</summary>
    public Cel Outlined(Func<Dot, Dot> lineBeside)
    {
        var result = new Cel(box.Grown(1));
        foreach (var (x, y) in Painted())
        {
            var line = lineBeside(this[x, y]);
            result[x - 1, y] = result[x + 1, y] = result[x, y - 1] = result[x, y + 1] = line;
        }
        foreach (var (x, y) in Painted())
            result[x, y] = this[x, y];
        return result;
    }

    public Cel Transformed(Matrix3x2 matrix)
    {
        if (matrix.IsIdentity)
            return this;
        if (!Matrix3x2.Invert(matrix, out var inverse))
            return new Cel(default);
        var result = new Cel(box.Transformed(matrix));
        foreach (var (x, y) in result.Box.Cells())
            result[x, y] = Sample(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse));
        return result;
    }

    public Bitmap ToBitmap(PixelBox area)
    {
        var bitmap = new Bitmap(area.Width, area.Height);
        foreach (var (x, y) in area.Cells())
            bitmap[x - area.Left, y - area.Top] = this[x, y].ToPixel();
        return bitmap;
    }

    // Reads staircases as the diagonals that they stand for, so that turned and enlarged pictures keep clean edges.
    private Dot Sample(Vector2 point)
    {
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var (u, v) = (point.X - x - 0.5f, point.Y - y - 0.5f);
        if (MathF.Abs(u) + MathF.Abs(v) <= 0.5f)
            return this[x, y];
        var (stepX, stepY) = (Math.Sign(u), Math.Sign(v));
        var corner = this[x + stepX, y];
        var isDiagonal = corner == this[x, y + stepY] && corner != this[x - stepX, y] && corner != this[x, y - stepY];
        return isDiagonal ? corner : this[x, y];
    }
}
