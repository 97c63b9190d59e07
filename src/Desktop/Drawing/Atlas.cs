using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// Copies bitmaps to the graphics card the first time they are drawn, packed on shelves in shared pages so that most
/// of a frame is one batch. The copies have premultiplied alpha.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSize = 2048;
    private const int ShelfStep = 8;

    /// <summary>A copy of each edge pixel, so that a sample that strays never meets a neighbour.</summary>
    private const int Gutter = 1;
    private const int MostPages = 6;

    private readonly Dictionary<(Bitmap, bool IsSilhouette), Entry> entries = [];
    private readonly List<Texture2D> pages = [];
    private readonly List<Shelf> shelves = [];
    private Texture2D? openPage;
    private int openPageTop;

    /// <summary>
    /// The page that holds a bitmap, or its white silhouette, where its top left pixel lies, and for a large picture
    /// which of its squares hold anything.
    /// </summary>
    public (Texture2D Page, Vector2 Corner, Coverage? Coverage) Find(Bitmap bitmap, bool isSilhouette)
    {
        if (!entries.TryGetValue((bitmap, isSilhouette), out var entry))
            entries[(bitmap, isSilhouette)] = entry = Reserve(bitmap.Width + 2 * Gutter, bitmap.Height + 2 * Gutter);
        if (entry.Version != bitmap.Version)
            Upload(bitmap, isSilhouette, entry);
        return (entry.Page, new Vector2(entry.Area.X + Gutter, entry.Area.Y + Gutter), entry.Coverage);
    }

    /// <summary>Opens the first page ahead of the first picture, which a card can take tens of milliseconds to make.</summary>
    [MemberNotNull(nameof(openPage))]
    public void OpenPage()
    {
        if (openPage is not null)
            return;
        (openPage, openPageTop) = (AddPage(PageSize, PageSize), 0);
        // Flat colour takes the first place, so that where the pictures lie does not hang on what drew first.
        if (pages.Count == 1)
            Find(DrawList.White, isSilhouette: false);
    }

    /// <summary>Call between frames. Starts afresh when a long game has filled too many pages with pictures long gone.</summary>
    public void Trim()
    {
        if (pages.Count > MostPages)
            Clear();
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        entries.Clear();
        shelves.Clear();
        openPage = null;
    }

    private Entry Reserve(int width, int height)
    {
        if (width > PageSize || height > PageSize)
            return new Entry(AddPage(width, height), new Xna.Rectangle(0, 0, width, height));

        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf = shelves.Find(s => s.Height == shelfHeight && s.Used + width <= PageSize) ?? AddShelf(shelfHeight);
        shelf.Used += width;
        return new Entry(shelf.Page, new Xna.Rectangle(shelf.Used - width, shelf.Top, width, height));
    }

    private Shelf AddShelf(int height)
    {
        if (openPage is not null && openPageTop + height > PageSize)
            openPage = null;
        OpenPage();
        shelves.Add(new Shelf(openPage, openPageTop, height));
        openPageTop += height;
        return shelves[^1];
    }

    private Texture2D AddPage(int width, int height)
    {
        pages.Add(new Texture2D(device, width, height));
        return pages[^1];
    }

    private static void Upload(Bitmap bitmap, bool isSilhouette, Entry entry)
    {
        var (width, height) = entry.Area.Size;
        var pixels = ArrayPool<Pixel>.Shared.Rent(width * height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var pixel = bitmap[
                Math.Clamp(x - Gutter, 0, bitmap.Width - 1),
                Math.Clamp(y - Gutter, 0, bitmap.Height - 1)
            ];
            pixels[y * width + x] = isSilhouette
                ? new Pixel(pixel.A, pixel.A, pixel.A, pixel.A)
                : Blends.Premultiply(pixel);
        }
        entry.Page.SetData(0, entry.Area, pixels, 0, width * height);
        entry.Version = bitmap.Version;
        entry.Coverage = Coverage.Of(bitmap);
        ArrayPool<Pixel>.Shared.Return(pixels);
    }

    private sealed record Entry(Texture2D Page, Xna.Rectangle Area)
    {
        public int? Version { get; set; }
        public Coverage? Coverage { get; set; }
    }

    private sealed record Shelf(Texture2D Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
