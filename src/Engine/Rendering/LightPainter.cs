using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>
/// Adds the lamps' quads into a small picture on the processor, texel for texel as the graphics card draws them into
/// a target of that size: a texel is drawn when its middle lies inside one of the quad's two triangles, the picture is
/// read without smoothing where its place, spread across the triangle from the corners, falls at that middle, and what
/// it gives, premultiplied, times the tint is rounded to a byte and added, held at a full one.
/// </summary>
/// <remarks>
/// The picture's rows run from the top, as a texture's do. Only each quad's own box is visited, and a quad that stands
/// upright reads its picture through a table of the columns and one of the rows that its texels take, worked out once
/// for the quad. The rows are shared out among <see cref="Painters"/> threads, each adding every quad to rows of its
/// own: held at a full byte, the sum comes out the same in any order.
/// </remarks>
public sealed class LightPainter : IDisposable
{
    /// <summary>The card places corners on a grid of this many steps a pixel, and tests middles against that.</summary>
    private const int SubPixels = 256;
    private const int HalfPixel = SubPixels / 2;

    /// <summary>Rows a thread takes at a time: enough that handing them out costs little beside the work.</summary>
    private const int RowsEach = 12;

    private static readonly Pixel Dark = new(0, 0, 0, byte.MaxValue);

    // The byte that a picture's channel times a tint's gives, rounded as the card rounds it, at [tint * 256 + picture].
    private readonly byte[] products = new byte[256 * 256];
    private readonly Vector2 listToPixels;
    private readonly Dictionary<Bitmap, Premultiplied> pictures = [];
    private readonly Thread[] helpers;
    private readonly ManualResetEventSlim[] starts;
    private Box[] boxes = new Box[32];
    private Triangle[] triangles = new Triangle[8];
    private int[] places = new int[4096];
    private uint[] shades = new uint[256 * 16];
    private int shadeCount;
    private int boxCount;
    private int triangleCount;
    private int placeCount;
    private int nextRows;
    private int busyHelpers;
    private bool isDark;
    private bool isPainting;
    private volatile bool isDisposed;

    /// <param name="size">The picture's size in texels.</param>
    /// <param name="listSize">What the lists' pixels span over the picture.</param>
    /// <param name="painters">How many threads share the rows, this one included.</param>
    public LightPainter(Cell size, Vector2 listSize, int painters = 1)
    {
        Size = size;
        Pixels = new Pixel[size.X * size.Y];
        listToPixels = size.ToVector() / listSize;
        for (var tint = 0; tint < 256; tint++)
        for (var channel = 0; channel < 256; channel++)
            products[tint * 256 + channel] = Product(channel, tint);
        Painters = Math.Max(1, painters);
        helpers = new Thread[Painters - 1];
        starts = new ManualResetEventSlim[Painters - 1];
        for (var i = 0; i < helpers.Length; i++)
        {
            starts[i] = new ManualResetEventSlim();
            helpers[i] = new Thread(HelpOut) { IsBackground = true, Name = "Light painter" };
            helpers[i].Start(starts[i]);
        }
        Clear();
    }

    public Cell Size { get; }

    public int Painters { get; }

    /// <summary>What the last <see cref="Paint"/> made, rows from the top.</summary>
    public Pixel[] Pixels { get; }

    /// <summary>Whether the picture has stayed dark since the one before: nothing to copy again.</summary>
    public bool IsUnchanged { get; private set; }

    /// <summary>Paints additive quads, from a dark picture.</summary>
    public void Paint(DrawList lamps)
    {
        Begin(lamps);
        End();
    }

    /// <summary>
    /// Sets the other threads painting additive quads, from a dark picture, and returns: the list must stay as it is
    /// until <see cref="End"/>, and this thread is free meanwhile.
    /// </summary>
    public void Begin(DrawList lamps)
    {
        End();
        (boxCount, triangleCount, placeCount, shadeCount) = (0, 0, 0, 0);
        foreach (ref readonly var quad in lamps.Quads)
            Prepare(quad);
        var wasDark = isDark;
        Clear();
        var isEmpty = boxCount == 0 && triangleCount == 0;
        IsUnchanged = wasDark && isEmpty;
        if (isEmpty)
            return;
        isDark = false;
        isPainting = true;
        nextRows = 0;
        busyHelpers = helpers.Length;
        foreach (var start in starts)
            start.Set();
    }

    /// <summary>Paints what the others have left, and waits for them: then <see cref="Pixels"/> holds the picture.</summary>
    public void End()
    {
        if (!isPainting)
            return;
        isPainting = false;
        PaintShare();
        // The others are at their last rows by now: spinning is quicker than being woken, and allocates nothing.
        var spin = default(SpinWait);
        while (Volatile.Read(ref busyHelpers) > 0)
            spin.SpinOnce(sleep1Threshold: -1);
    }

    public void Dispose()
    {
        isDisposed = true;
        foreach (var start in starts)
            start.Set();
        foreach (var helper in helpers)
            helper.Join();
        foreach (var start in starts)
            start.Dispose();
    }

    /// <summary>As a card's pixel shader gives it: each a fraction of a full byte, their product made a byte again.</summary>
    private static byte Product(int channel, int tint)
    {
        var product = channel * (1f / byte.MaxValue) * (tint * (1f / byte.MaxValue));
        return (byte)MathF.Round(Math.Clamp(product, 0, 1) * byte.MaxValue);
    }

    private static byte Add(byte a, byte b) => (byte)Math.Min(a + b, byte.MaxValue);

    private static int Snap(float place) => (int)MathF.Round(place * SubPixels);

    /// <summary>The first texel whose middle lies at or past a place on the grid.</summary>
    private static int FirstFrom(int snapped) => (int)Math.Ceiling((snapped - HalfPixel) / (double)SubPixels);

    /// <summary>The pixel of a picture's row or column that a place in it shows, kept to the picture as its copy's edge keeps it.</summary>
    private static int PixelAt(double place, int length) => Math.Clamp((int)Math.Floor(place), 0, length - 1);

    /// <summary>A value spread over the triangle from its corners, at any point: At + PerX x + PerY y.</summary>
    private static (double At, double PerX, double PerY) Plane(
        in Vertex a,
        in Vertex b,
        in Vertex c,
        double atA,
        double atB,
        double atC
    )
    {
        double abX = b.Place.X - a.Place.X,
            abY = b.Place.Y - a.Place.Y;
        double acX = c.Place.X - a.Place.X,
            acY = c.Place.Y - a.Place.Y;
        var area = abX * acY - abY * acX;
        if (area == 0)
            return (atA, 0, 0);
        var perX = ((atB - atA) * acY - (atC - atA) * abY) / area;
        var perY = ((atC - atA) * abX - (atB - atA) * acX) / area;
        return (atA - perX * a.Place.X - perY * a.Place.Y, perX, perY);
    }

    private void Clear()
    {
        if (isDark)
            return;
        Pixels.AsSpan().Fill(Dark);
        isDark = true;
    }

    private void HelpOut(object? state)
    {
        var start = (ManualResetEventSlim)state!;
        while (true)
        {
            start.Wait();
            start.Reset();
            if (isDisposed)
                return;
            PaintShare();
            Interlocked.Decrement(ref busyHelpers);
        }
    }

    /// <summary>Takes rows until none are left.</summary>
    private void PaintShare()
    {
        while (true)
        {
            var top = Interlocked.Add(ref nextRows, RowsEach) - RowsEach;
            if (top >= Size.Y)
                return;
            var bottom = Math.Min(top + RowsEach, Size.Y);
            for (var i = 0; i < boxCount; i++)
                boxes[i].Paint(this, top, bottom);
            for (var i = 0; i < triangleCount; i++)
                triangles[i].Paint(this, top, bottom);
        }
    }

    private void Prepare(in Quad quad)
    {
        var tint = Blends.Premultiply(quad.Tint);
        if (tint.R == 0 && tint.G == 0 && tint.B == 0)
            return;
        var scissor = ScissorOf(quad.Clip);
        var picture = PictureOf(quad.Bitmap);
        var source = quad.Source;
        var bottomLeft = Corner(quad.Corners.BottomLeft, source.Min.X, source.Max.Y);
        var bottomRight = Corner(quad.Corners.BottomRight, source.Max.X, source.Max.Y);
        var topRight = Corner(quad.Corners.TopRight, source.Max.X, source.Min.Y);
        var topLeft = Corner(quad.Corners.TopLeft, source.Min.X, source.Min.Y);
        if (quad.Corners.IsUpright)
            AddBox(picture, tint, scissor, bottomLeft, bottomRight, topRight);
        else
        {
            // The card is given its first, second and third corners, and then its first, third and fourth.
            AddTriangle(new Triangle(picture, tint, scissor, bottomLeft, bottomRight, topRight));
            AddTriangle(new Triangle(picture, tint, scissor, bottomLeft, topRight, topLeft));
        }
    }

    /// <summary>
    /// An upright quad is a box: both triangles together draw each middle inside it once, and those on its top or
    /// left edge. Each column of texels reads one column of the picture, and each row one row.
    /// </summary>
    private void AddBox(
        Premultiplied picture,
        Pixel tint,
        Scissor scissor,
        in Vertex bottomLeft,
        in Vertex bottomRight,
        in Vertex topRight
    )
    {
        var topLeft = topRight with
        {
            Place = new(bottomLeft.Place.X, topRight.Place.Y),
            Snapped = new(bottomLeft.Snapped.X, topRight.Snapped.Y),
        };
        var (fromX, toX) = (
            Math.Min(topLeft.Snapped.X, bottomRight.Snapped.X),
            Math.Max(topLeft.Snapped.X, bottomRight.Snapped.X)
        );
        var (fromY, toY) = (
            Math.Min(topLeft.Snapped.Y, bottomRight.Snapped.Y),
            Math.Max(topLeft.Snapped.Y, bottomRight.Snapped.Y)
        );
        var (left, right) = (Math.Max(scissor.Left, FirstFrom(fromX)), Math.Min(scissor.Right, FirstFrom(toX)));
        var (top, bottom) = (Math.Max(scissor.Top, FirstFrom(fromY)), Math.Min(scissor.Bottom, FirstFrom(toY)));
        if (right <= left || bottom <= top)
            return;

        // Spread over the first triangle as it is for a turned quad, so that a middle on the line between two of
        // the picture's pixels comes out the same way.
        var u = Plane(bottomLeft, bottomRight, topRight, bottomLeft.Source.X, bottomRight.Source.X, topRight.Source.X);
        var v = Plane(bottomLeft, bottomRight, topRight, bottomLeft.Source.Y, bottomRight.Source.Y, topRight.Source.Y);
        var columns = Reserve(right - left);
        for (var x = left; x < right; x++)
            places[columns + x - left] = PixelAt(u.At + u.PerX * (x + 0.5), picture.Width);
        var rows = Reserve(bottom - top);
        for (var y = top; y < bottom; y++)
            places[rows + y - top] = PixelAt(v.At + v.PerY * (y + 0.5), picture.Height) * picture.Width;

        var shades = -1;
        if (picture.Grays is not null)
        {
            // What each grey adds, all three channels in one word, as the map's pixels lie in memory.
            shades = ReserveShades();
            for (var gray = 0; gray < 256; gray++)
                this.shades[shades + gray] = Packed(
                    new Pixel(
                        products[tint.R * 256 + gray],
                        products[tint.G * 256 + gray],
                        products[tint.B * 256 + gray],
                        0
                    )
                );
        }
        if (boxCount == boxes.Length)
            Array.Resize(ref boxes, boxCount * 2);
        boxes[boxCount++] = new Box(picture, tint, left, top, right, bottom, columns, rows, shades);
    }

    private void AddTriangle(in Triangle triangle)
    {
        if (triangle.IsEmpty)
            return;
        if (triangleCount == triangles.Length)
            Array.Resize(ref triangles, triangleCount * 2);
        triangles[triangleCount++] = triangle;
    }

    /// <summary>Room in the table of places for so many of them; the table grows when a frame needs more than any before it.</summary>
    private int Reserve(int count)
    {
        if (placeCount + count > places.Length)
            Array.Resize(ref places, Math.Max(places.Length * 2, placeCount + count));
        placeCount += count;
        return placeCount - count;
    }

    private int ReserveShades()
    {
        if (shadeCount + 256 > shades.Length)
            Array.Resize(ref shades, shades.Length * 2);
        shadeCount += 256;
        return shadeCount - 256;
    }

    private static uint Packed(Pixel pixel) => Unsafe.As<Pixel, uint>(ref pixel);

    /// <summary>Adds each byte of one word to the same byte of another, held at a full byte.</summary>
    private static uint AddHeld(uint a, uint b)
    {
        const uint High = 0x80808080;
        var low = (a & ~High) + (b & ~High);
        var sum = low ^ ((a ^ b) & High);
        var carried = ((a & b) | ((a | b) & ~sum)) & High;
        return sum | (carried >> 7) * byte.MaxValue;
    }

    /// <summary>A picture's pixels premultiplied, as the card holds its copy; made again when the picture changes.</summary>
    private Premultiplied PictureOf(Bitmap bitmap)
    {
        if (!pictures.TryGetValue(bitmap, out var picture) || picture.Version != bitmap.Version)
        {
            var pixels = picture?.Pixels ?? new Pixel[bitmap.Pixels.Length];
            var isGray = true;
            for (var i = 0; i < pixels.Length; i++)
            {
                var pixel = pixels[i] = Blends.Premultiply(bitmap.Pixels[i]);
                isGray &= pixel.R == pixel.G && pixel.G == pixel.B;
            }
            var grays = isGray ? (picture?.Grays ?? new byte[pixels.Length]) : null;
            for (var i = 0; grays is not null && i < pixels.Length; i++)
                grays[i] = pixels[i].R;
            pictures[bitmap] = picture = new Premultiplied(pixels, grays, bitmap.Width, bitmap.Height, bitmap.Version);
        }
        return picture;
    }

    /// <summary>A corner in the picture's texels, y down from the top, with the place in the bitmap that it shows.</summary>
    private Vertex Corner(Vector2 position, float u, float v)
    {
        var texels = position * listToPixels;
        var place = new Vector2(texels.X, Size.Y - texels.Y);
        return new Vertex(place, new Cell(Snap(place.X), Snap(place.Y)), new Vector2(u, v));
    }

    /// <summary>The texels that a clip lets through, rounded as the card's scissor is, rows from the top.</summary>
    private Scissor ScissorOf(Rect clip)
    {
        var (min, max) = (Vector2.Round(clip.Min * listToPixels), Vector2.Round(clip.Max * listToPixels));
        return new Scissor(
            Math.Max((int)min.X, 0),
            Math.Max(Size.Y - (int)max.Y, 0),
            Math.Min((int)max.X, Size.X),
            Math.Min(Size.Y - (int)min.Y, Size.Y)
        );
    }

    /// <param name="Grays">For a picture whose every pixel is a grey, as a pool of light's is, each pixel's one channel.</param>
    private sealed record Premultiplied(Pixel[] Pixels, byte[]? Grays, int Width, int Height, int Version);

    private readonly record struct Scissor(int Left, int Top, int Right, int Bottom);

    /// <summary>
    /// An upright quad's texels, with where its tables of columns and rows begin among the places, and for a grey
    /// picture where what each grey adds begins among the shades.
    /// </summary>
    private readonly record struct Box(
        Premultiplied Picture,
        Pixel Tint,
        int Left,
        int Top,
        int Right,
        int Bottom,
        int Columns,
        int Rows,
        int Shades
    )
    {
        public void Paint(LightPainter painter, int fromRow, int toRow)
        {
            var (rowTop, rowBottom) = (Math.Max(Top, fromRow), Math.Min(Bottom, toRow));
            var pixels = MemoryMarshal.Cast<Pixel, uint>(painter.Pixels.AsSpan());
            var columns = painter.places.AsSpan(Columns, Right - Left);
            for (var y = rowTop; y < rowBottom; y++)
            {
                var row = pixels.Slice(y * painter.Size.X + Left, Right - Left);
                var from = painter.places[Rows + y - Top];
                if (Picture.Grays is { } grays)
                    AddGrays(row, grays.AsSpan(from), columns, painter.shades.AsSpan(Shades, 256));
                else
                    AddColours(row, Picture.Pixels.AsSpan(from), columns, painter.products);
            }
        }

        private static void AddGrays(
            Span<uint> row,
            ReadOnlySpan<byte> grays,
            ReadOnlySpan<int> columns,
            ReadOnlySpan<uint> shades
        )
        {
            for (var x = 0; x < row.Length; x++)
            {
                var shade = shades[grays[columns[x]]];
                if (shade != 0)
                    row[x] = AddHeld(row[x], shade);
            }
        }

        private void AddColours(Span<uint> row, ReadOnlySpan<Pixel> picture, ReadOnlySpan<int> columns, byte[] products)
        {
            var (tintR, tintG, tintB) = (Tint.R * 256, Tint.G * 256, Tint.B * 256);
            for (var x = 0; x < row.Length; x++)
            {
                var shown = picture[columns[x]];
                if ((shown.R | shown.G | shown.B) == 0)
                    continue;
                var shade = new Pixel(
                    products[tintR + shown.R],
                    products[tintG + shown.G],
                    products[tintB + shown.B],
                    0
                );
                row[x] = AddHeld(row[x], Packed(shade));
            }
        }
    }

    private readonly record struct Vertex(Vector2 Place, Cell Snapped, Vector2 Source);

    /// <summary>One of a quad's triangles, with the box of texels that it can touch.</summary>
    private readonly struct Triangle
    {
        private readonly Premultiplied picture;
        private readonly int tintR;
        private readonly int tintG;
        private readonly int tintB;
        private readonly Edge first;
        private readonly Edge second;
        private readonly Edge third;
        private readonly (double At, double PerX, double PerY) u;
        private readonly (double At, double PerX, double PerY) v;
        private readonly int left;
        private readonly int top;
        private readonly int right;
        private readonly int bottom;

        public Triangle(Premultiplied picture, Pixel tint, Scissor scissor, in Vertex a, in Vertex b, in Vertex c)
        {
            this.picture = picture;
            (tintR, tintG, tintB) = (tint.R * 256, tint.G * 256, tint.B * 256);
            // Wound one way, so that inside is where every edge is positive.
            var area = Edge.Cross(a.Snapped, b.Snapped, c.Snapped);
            var (p, q) = area < 0 ? (c, b) : (b, c);
            first = new Edge(a.Snapped, p.Snapped);
            second = new Edge(p.Snapped, q.Snapped);
            third = new Edge(q.Snapped, a.Snapped);
            u = Plane(a, b, c, a.Source.X, b.Source.X, c.Source.X);
            v = Plane(a, b, c, a.Source.Y, b.Source.Y, c.Source.Y);
            var min = new Cell(
                Math.Min(a.Snapped.X, Math.Min(b.Snapped.X, c.Snapped.X)),
                Math.Min(a.Snapped.Y, Math.Min(b.Snapped.Y, c.Snapped.Y))
            );
            var max = new Cell(
                Math.Max(a.Snapped.X, Math.Max(b.Snapped.X, c.Snapped.X)),
                Math.Max(a.Snapped.Y, Math.Max(b.Snapped.Y, c.Snapped.Y))
            );
            left = Math.Max(scissor.Left, FloorDiv(min.X - HalfPixel, SubPixels));
            top = Math.Max(scissor.Top, FloorDiv(min.Y - HalfPixel, SubPixels));
            right = Math.Min(scissor.Right, FloorDiv(max.X - HalfPixel, SubPixels) + 1);
            bottom = Math.Min(scissor.Bottom, FloorDiv(max.Y - HalfPixel, SubPixels) + 1);
            if (area == 0)
                right = left;
        }

        public bool IsEmpty => right <= left || bottom <= top;

        public void Paint(LightPainter painter, int fromRow, int toRow)
        {
            var (rowTop, rowBottom) = (Math.Max(top, fromRow), Math.Min(bottom, toRow));
            var pixels = painter.Pixels;
            var products = painter.products;
            var width = painter.Size.X;
            for (var y = rowTop; y < rowBottom; y++)
            {
                var middleY = y * SubPixels + HalfPixel;
                var middleX = left * SubPixels + HalfPixel;
                var (e1, e2, e3) = (
                    first.At(middleX, middleY),
                    second.At(middleX, middleY),
                    third.At(middleX, middleY)
                );
                var rowU = u.At + u.PerY * (y + 0.5);
                var rowV = v.At + v.PerY * (y + 0.5);
                var row = y * width;
                for (var x = left; x < right; x++, e1 += first.PerX, e2 += second.PerX, e3 += third.PerX)
                {
                    if (e1 < first.Least || e2 < second.Least || e3 < third.Least)
                        continue;
                    var sourceX = PixelAt(rowU + u.PerX * (x + 0.5), picture.Width);
                    var sourceY = PixelAt(rowV + v.PerX * (x + 0.5), picture.Height);
                    var shown = picture.Pixels[sourceY * picture.Width + sourceX];
                    ref var pixel = ref pixels[row + x];
                    pixel = new Pixel(
                        Add(pixel.R, products[tintR + shown.R]),
                        Add(pixel.G, products[tintG + shown.G]),
                        Add(pixel.B, products[tintB + shown.B]),
                        pixel.A
                    );
                }
            }
        }

        private static int FloorDiv(int a, int b) => (int)Math.Floor(a / (double)b);
    }

    /// <summary>
    /// Which side of an edge a middle lies on, in the grid's steps, positive inside. A middle on the edge itself is
    /// inside only on a top or a left edge, so that two triangles that share an edge draw it once.
    /// </summary>
    private readonly struct Edge
    {
        private readonly long fromX;
        private readonly long fromY;
        private readonly long acrossX;
        private readonly long acrossY;

        public Edge(Cell from, Cell to)
        {
            (fromX, fromY) = (from.X, from.Y);
            (acrossX, acrossY) = (to.X - from.X, to.Y - from.Y);
            PerX = -acrossY * SubPixels;
            // Inside lies to the right of a left edge, and below a top one, rows counting down.
            var isLeftOrTop = -acrossY > 0 || (acrossY == 0 && acrossX > 0);
            Least = isLeftOrTop ? 0 : 1;
        }

        /// <summary>How much the value grows from one texel to the next along a row.</summary>
        public long PerX { get; }

        /// <summary>The least value inside.</summary>
        public long Least { get; }

        public static long Cross(Cell a, Cell b, Cell c) =>
            (long)(b.X - a.X) * (c.Y - a.Y) - (long)(b.Y - a.Y) * (c.X - a.X);

        public long At(long x, long y) => acrossX * (y - fromY) - acrossY * (x - fromX);
    }
}
