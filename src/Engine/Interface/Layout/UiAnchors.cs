/*
 * Turns an anchor into x, y, width and height as fractions of the parent. ListLayout stretches a
 * child across its line where the size is above 0, and LayoutGroup shares out spare room by the
 * centre.
 */
namespace Undermaw.Engine;

/// <summary>
/// With 20 units spare in height, Top's y of 1 leaves a gap of 0 above, Center's 10 and Bottom's
/// 20.
/// </summary>
internal static class UiAnchors
{
    /// <summary>The part of the parent that an anchor covers, from (0, 0) at the lower left to (1, 1).</summary>
    public static Rect Span(this UiAnchor anchor) =>
        anchor switch
        {
            UiAnchor.TopLeft => new(0, 1, 0, 0),
            UiAnchor.Top => new(0.5f, 1, 0, 0),
            UiAnchor.TopRight => new(1, 1, 0, 0),
            UiAnchor.Left => new(0, 0.5f, 0, 0),
            UiAnchor.Right => new(1, 0.5f, 0, 0),
            UiAnchor.BottomLeft => new(0, 0, 0, 0),
            UiAnchor.Bottom => new(0.5f, 0, 0, 0),
            UiAnchor.BottomRight => new(1, 0, 0, 0),
            UiAnchor.Stretch => new(0, 0, 1, 1),
            UiAnchor.StretchTop => new(0, 1, 1, 0),
            UiAnchor.StretchBottom => new(0, 0, 1, 0),
            UiAnchor.StretchLeft => new(0, 0, 0, 1),
            UiAnchor.StretchRight => new(1, 0, 0, 1),
            UiAnchor.StretchX => new(0, 0.5f, 1, 0),
            UiAnchor.StretchY => new(0.5f, 0, 0, 1),
            _ => new(0.5f, 0.5f, 0, 0),
        };
}
