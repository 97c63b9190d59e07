namespace Undermaw.Engine;

/// <summary>A picture that knows how it sits in the world.</summary>
public sealed class Sprite(Bitmap bitmap) : Asset
{
    public const float DefaultPixelsPerUnit = 16;

    public Bitmap Bitmap { get; } = bitmap;

    /// <summary>The point that stands on the object's position: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The margins, in pixels, that keep their size when the sprite is sliced.</summary>
    public Edges Border { get; init; }

    public Vector2 PixelSize => new(Bitmap.Width, Bitmap.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The area covered in world units, relative to the pivot.</summary>
    public Rect Bounds => new(-Pivot * Size, (Vector2.One - Pivot) * Size);
}
