namespace Undermaw.Engine;

/// <summary>A picture in memory. Row 0 is the top, as in an image file.</summary>
public sealed class Bitmap(int width, int height) : Asset
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Pixel[] Pixels { get; } = new Pixel[width * height];

    /// <summary>Rises with every <see cref="MarkChanged"/>, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public ref Pixel this[int x, int y] => ref Pixels[y * Width + x];

    public bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    /// <summary>Call after writing to a picture that may already have been drawn.</summary>
    public void MarkChanged() => Version++;
}
