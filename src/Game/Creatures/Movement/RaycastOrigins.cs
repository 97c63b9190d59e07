/*
 * Turns a box's Min and Max into its four corners, with Y pointing up, and can shift them all by
 * one offset.
 */
namespace Undermaw;

/// <summary>The four corners from which a mover casts its rays.</summary>
public struct RaycastOrigins
{
    public Vector2 topLeft;
    public Vector2 topRight;
    public Vector2 bottomLeft;
    public Vector2 bottomRight;

    public static RaycastOrigins Of(Rect box) =>
        new()
        {
            topLeft = new Vector2(box.Min.X, box.Max.Y),
            topRight = box.Max,
            bottomLeft = box.Min,
            bottomRight = new Vector2(box.Max.X, box.Min.Y),
        };

    /// <summary>
    /// Returns a shifted copy and leaves this one as it was, so the result must be kept.
    /// </summary>
    public readonly RaycastOrigins MovedBy(Vector2 offset) =>
        new()
        {
            topLeft = topLeft + offset,
            topRight = topRight + offset,
            bottomLeft = bottomLeft + offset,
            bottomRight = bottomRight + offset,
        };
}
