namespace Undermaw;

/// <summary>
/// Where a pointer stands at the edge of the view for something beyond it: the dog's, and the foes'. It stands inside
/// the view, on the side of what it points at, clear of the display's rows along the top and the bottom.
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

    /// <summary>The part of the view in which a pointer may stand.</summary>
    public static Rect Inner(Rect view)
    {
        var margin = new Vector2(SideMargin, view.Size.Y * EdgeShare);
        return new Rect(view.Min + margin, Vector2.Max(view.Max - margin, view.Min + margin));
    }

    /// <summary>Where a pointer to a point stands, and which way it points, in degrees.</summary>
    public static (Vector2 At, float Angle) Place(Vector2 target, Rect view)
    {
        var inner = Inner(view);
        var at = Vector2.Clamp(target, inner.Min, inner.Max);
        return (at, at == target ? 0 : Utility2D.GetAngle(target, at));
    }
}
