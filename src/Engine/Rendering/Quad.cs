namespace Undermaw.Engine;

/// <summary>One picture, ready for the graphics card.</summary>
/// <param name="Source">The part of the bitmap shown, in its pixels, counted from its top left corner.</param>
/// <param name="Corners">In the target's pixels, y up.</param>
/// <param name="Clip">In the target's pixels, y up.</param>
public readonly record struct Quad(
    Bitmap Bitmap,
    Rect Source,
    Corners Corners,
    Pixel Tint,
    Material Material,
    Exposure Exposure,
    Rect Clip
);
