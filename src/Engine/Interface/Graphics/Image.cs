namespace Undermaw.Engine;

/// <summary>A sprite in the interface, one pixel to a unit at its native size. Without a sprite it is a block of colour.</summary>
public class Image : Graphic, IShowsSprite
{
    private static readonly Sprite Blank = new(DrawList.White);

    public Sprite? sprite;
    public ImageMode mode;

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    public bool keepAspect;

    public ImageFill fill;

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float fillAmount = 1;

    /// <summary>A widget's picture for its state, shown in place of <see cref="sprite"/>.</summary>
    internal Sprite? StateSprite { get; set; }

    public void SetNativeSize()
    {
        if (sprite != null)
            UiRect.Size = sprite.PixelSize;
    }

    /// <summary>The pixel of the sprite, stretched over the rectangle, at a point; transparent outside it.</summary>
    public Pixel PixelAt(Vector2 worldPoint)
    {
        var bitmap = (sprite ?? Blank).Bitmap;
        var fraction = UiRect.FractionAt(worldPoint);
        var x = Maths.FloorToInt(fraction.X * bitmap.Width);
        var y = bitmap.Height - 1 - Maths.FloorToInt(fraction.Y * bitmap.Height);
        return bitmap.Contains(x, y) ? bitmap[x, y] : default;
    }

    protected override void Created()
    {
        if (UiRect.Size == Vector2.Zero && sprite != null && sprite.Border == default)
            SetNativeSize();
    }

    void IShowsSprite.Show(Sprite frame) => sprite = frame;

    protected internal override void Paint(UiPainter painter)
    {
        if (fillAmount <= 0 || color.A <= 0)
            return;
        var shown = StateSprite ?? sprite ?? Blank;
        var area = keepAspect ? FitInside(UiRect.Area, shown.PixelSize) : UiRect.Area;

        if (fillAmount >= 1)
            PaintPart(painter, shown, area, area);
        else if (fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            PaintTurn(painter, shown, area);
        else
            PaintPart(painter, shown, area, FilledPart(area));
    }

    private static Rect FitInside(Rect area, Vector2 size) =>
        Rect.Around(area.Center, size * MathF.Min(area.Width / size.X, area.Height / size.Y));

    private void PaintPart(UiPainter painter, Sprite shown, Rect area, Rect part)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (mode == ImageMode.Tiled || (mode == ImageMode.Sliced && shown.Border != default))
        {
            painter.DrawPatches(shown, area, part, mode == ImageMode.Tiled, color);
            return;
        }
        var pixelsPerUnit = shown.PixelSize / area.Size;
        var topLeft = new Vector2(part.Min.X - area.Min.X, area.Max.Y - part.Max.Y) * pixelsPerUnit;
        painter.Draw(shown.Bitmap, part, new Rect(topLeft, topLeft + part.Size * pixelsPerUnit), color);
    }

    private Rect FilledPart(Rect area)
    {
        var hidden = area.Size * (1 - fillAmount);
        return area.Inside(
            fill switch
            {
                ImageFill.Right => new Edges(0, 0, hidden.X, 0),
                ImageFill.Left => new Edges(hidden.X, 0, 0, 0),
                ImageFill.Up => new Edges(0, 0, 0, hidden.Y),
                _ => new Edges(0, hidden.Y, 0, 0),
            }
        );
    }

    // Drawn as runs of whole pixels, so that the sweeping edge is as blocky as the art it crosses.
    private void PaintTurn(UiPainter painter, Sprite shown, Rect area)
    {
        var grid = Vector2.Max(shown.PixelSize, Vector2.Round(area.Size));
        var cell = area.Size / grid;
        for (var y = 0; y < grid.Y; y++)
        {
            var runStart = 0;
            for (var x = 0; x <= grid.X; x++)
            {
                if (x < grid.X && IsSwept(new Vector2(x + 0.5f, y + 0.5f) - grid / 2))
                    continue;
                var run = new Rect(area.Min + cell * new Vector2(runStart, y), area.Min + cell * new Vector2(x, y + 1));
                if (x > runStart)
                    PaintPart(painter, shown, area, run);
                runStart = x + 1;
            }
        }
    }

    private bool IsSwept(Vector2 fromCenter)
    {
        var sideways = fill == ImageFill.Clockwise ? fromCenter.X : -fromCenter.X;
        return Maths.Repeat(MathF.Atan2(sideways, fromCenter.Y) / MathF.Tau, 1) < fillAmount;
    }
}
