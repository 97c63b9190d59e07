namespace Undermaw;

/// <summary>
/// Where a pointer stands at the edge of the view for something beyond it: the dog's, and the foes'. It stands inside
/// the view, level with what it points at, on its side, clear of the display's rows along the top and the bottom.
/// </summary>
public static class EdgePointer
{
    /// <summary>
    /// How far inside the top and the bottom of the view it stands, as a share of the view's height: clear of the
    /// display's rows there, which would hide it wherever what it points at is below or above one of their corners.
    /// </summary>
    public const float EdgeShare = 0.19f;

    /// <summary>How far inside the left and the right of the view it stands, in units.</summary>
    public const float SideMargin = 0.6f;

    /// <summary>
    /// Where a pointer to a point stands. One that does not point aside, as the dog's, keeps the point's own place
    /// across and is only brought up or down into the view.
    /// </summary>
    public static Vector2 Place(Vector2 target, Rect view, bool aside = true)
    {
        var margin = new Vector2(SideMargin, view.Size.Y * EdgeShare);
        var min = view.Min + margin;
        var max = Vector2.Max(view.Max - margin, min);
        var y = Maths.Clamp(target.Y, min.Y, max.Y);
        return new Vector2(aside ? Maths.Clamp(target.X, min.X, max.X) : target.X, y);
    }
}
