namespace Undermaw.Engine;

/// <summary>
/// A piece filed anew since contacts were last looked for, with what the search for them needs, so that it reads one
/// array from start to end instead of fetching a crowd's pieces from memory again.
/// </summary>
internal struct ChangedPiece(ColliderPiece piece, Rect bounds, int layer)
{
    public ColliderPiece Piece { get; } = piece;
    public Rect Bounds { get; } = bounds;
    public int Layer { get; } = layer;

    /// <summary>False once its collider has gone or lost it.</summary>
    public bool IsFiled { get; set; } = true;
}
