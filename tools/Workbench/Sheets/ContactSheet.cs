/*
 * Gathers labelled frame sequences through Add and paints them onto one bitmap in Render. Arrange
 * only computes slots for a given zoom and draws nothing, so Render can try several zooms through
 * Fits before it arranges once more and paints. The repeat count enlarges each frame's slot in
 * Arrange and tiles its pixels in DrawFrame, so both must use it alike. Render needs at least one
 * picture, because it takes the maximum over the slots.
 */
namespace Undermaw.Workbench;

/// <summary>Lays pictures out in rows, each animation's frames side by side, with a label and a mark on the pivot.</summary>
internal sealed class ContactSheet(int repeats)
{
    /// <summary>
    /// Width limits both the row breaks and the automatic zoom, height only the zoom; the finished
    /// page can be larger than either.
    /// </summary>
    private const int PageWidth = 1600;
    private const int PageHeight = 1300;
    private const int GreatestZoom = 8;
    private const int Gap = 8;
    private const int FrameGap = 2;
    private const int PivotArm = 2;

    private static readonly Pixel Page = Palette.Get("ink.1").ToPixel();
    private static readonly Pixel Backdrop = Palette.Get("stone.1").ToPixel();
    private static readonly Pixel LabelColor = Palette.Get("bone.3").ToPixel();
    private static readonly Pixel PivotColor = Color.Cyan.ToPixel();

    private readonly List<(string Label, Sprite[] Frames)> pictures = [];

    public int Count => pictures.Count;

    public void Add(string name, Sprite[] frames) =>
        pictures.Add(($"{name} {frames[0].Bitmap.Width}x{frames[0].Bitmap.Height}", frames));

    public Bitmap Render(int? chosenZoom)
    {
        // LastOrDefault gives 0 when no zoom fits, which Max lifts to 1. A chosen zoom is not held
        // to GreatestZoom.
        var zoom = Math.Max(1, chosenZoom ?? Enumerable.Range(1, GreatestZoom).LastOrDefault(Fits));
        var slots = Arrange(zoom);
        var page = new Bitmap(slots.Max(slot => slot.End.X) + Gap, slots.Max(slot => slot.End.Y) + Gap);
        Array.Fill(page.Pixels, Page);
        foreach (var slot in slots)
        {
            foreach (var dot in LabelFont.Dots(slot.Label))
                Fill(page, slot.Corner + dot, LabelFont.DotSize, LabelColor);
            DrawFrame(page, slot.Frame, slot.Corner + new Cell(0, LabelFont.LineHeight), zoom);
        }
        return page;
    }

    private static void Fill(Bitmap page, Cell corner, int size, Pixel color)
    {
        for (var y = corner.Y; y < corner.Y + size; y++)
        for (var x = corner.X; x < corner.X + size; x++)
        {
            // Clips at the page edge, as a pivot mark can reach past it.
            if (page.Contains(x, y))
                page[x, y] = color;
        }
    }

    private bool Fits(int zoom) => Arrange(zoom).All(slot => slot.End.X <= PageWidth && slot.End.Y <= PageHeight);

    private List<Slot> Arrange(int zoom)
    {
        List<Slot> slots = [];
        var (cursor, bottom) = (new Cell(Gap, Gap), 0);
        // A row breaks only when something already stands in it, so a picture wider than the page
        // stays at the row's start instead of leaving an empty row above.
        void MakeRoom(int width)
        {
            if (cursor.X > Gap && cursor.X + width > PageWidth)
                cursor = new Cell(Gap, bottom + Gap);
        }
        foreach (var (label, frames) in pictures)
        {
            var size = new Cell(frames[0].Bitmap.Width * zoom * repeats, frames[0].Bitmap.Height * zoom * repeats);
            var labelWidth = LabelFont.WidthOf(label);
            // First tries to keep a whole animation in one row; if it is too long even for that,
            // the call for each frame below breaks it up.
            MakeRoom(Math.Max(labelWidth, frames.Length * (size.X + FrameGap)));
            var labelEnd = cursor.X + labelWidth;
            foreach (var (index, frame) in frames.Index())
            {
                MakeRoom(size.X);
                // Only the first frame carries the label, and its slot widens to hold it, so that
                // the page is not cut off through the text.
                var end =
                    cursor + new Cell(Math.Max(size.X, index == 0 ? labelWidth : 0), size.Y + LabelFont.LineHeight);
                slots.Add(new Slot(index == 0 ? label : "", frame, cursor, end));
                bottom = Math.Max(bottom, end.Y);
                cursor += new Cell(size.X + FrameGap, 0);
            }
            // Keeps the next picture clear of a label wider than its frames. From X 8, one frame
            // 16 wide moves the cursor to 26, but a label 70 wide ends at 78, so the next starts
            // at 86.
            cursor = cursor with { X = Math.Max(cursor.X, labelEnd) + Gap };
        }
        return slots;
    }

    private void DrawFrame(Bitmap page, Sprite frame, Cell corner, int zoom)
    {
        var bitmap = frame.Bitmap;
        for (var y = 0; y < bitmap.Height * repeats; y++)
        for (var x = 0; x < bitmap.Width * repeats; x++)
        {
            // The remainder starts the bitmap over at each repeat.
            var color = bitmap[x % bitmap.Width, y % bitmap.Height].ToColor();
            Fill(
                page,
                corner + new Cell(x * zoom, y * zoom),
                zoom,
                Color.Lerp(Backdrop.ToColor(), color.WithAlpha(1), color.A).ToPixel()
            );
        }
        // The pivot is a fraction measured from the bottom, while page rows count from the top. A
        // pivot of (0.5, 0) with a PixelSize of 16 by 16 at zoom 4 lands at (32, 64). With
        // repeats, only the top left copy is marked.
        var pivot = new Vector2(frame.Pivot.X, 1 - frame.Pivot.Y) * frame.PixelSize * zoom;
        for (var step = -PivotArm; step <= PivotArm; step++)
        {
            Fill(page, corner + new Cell((int)pivot.X + step, (int)pivot.Y), 1, PivotColor);
            Fill(page, corner + new Cell((int)pivot.X, (int)pivot.Y + step), 1, PivotColor);
        }
    }

    private sealed record Slot(string Label, Sprite Frame, Cell Corner, Cell End);
}
