namespace Undermaw;

/// <summary>
/// A pane that beams cannot pass, as long and as wide as the room file says. Its picture, when it has one, is drawn to
/// fill the box.
/// </summary>
public sealed class LaserWall : Component, IExportableProp
{
    public const string PayloadKey = "LASERWALL";

    public BoxCollider? boxCollider2D;

    /// <summary>A tiled or sliced picture that is laid over the box.</summary>
    public SpriteRenderer? look;

    private BoxCollider Box => boxCollider2D = boxCollider2D.OrNull() ?? Require<BoxCollider>();

    public string GetKey() => PayloadKey;

    public string ExportToString() => $"{TrapPayload.Pair(Box.Offset)}/{TrapPayload.Pair(Box.Size)}";

    public void ImportFromString(string data)
    {
        if (
            data.Split('/') is not [var offsetText, var sizeText]
            || !TrapPayload.TryPair(offsetText, out var offset)
            || !TrapPayload.TryPair(sizeText, out var size)
        )
        {
            TrapPayload.Unreadable(this, PayloadKey, data);
            return;
        }
        Box.Offset = offset;
        Box.Size = size;
        Cover();
    }

    protected override void Created() => Cover();

    private void Cover()
    {
        if (look == null)
            return;
        look.SceneObject.LocalPosition = Box.Offset;
        look.size = Box.Size;
    }
}
