namespace Undermaw;

/// <summary>The middle of the line along which Ruriruvi's icicles fall, in the room of her hall.</summary>
public sealed class IciclePoint : Component
{
    public const string PointTag = "Ruriruvi_IciclePoint";

    /// <summary>How far the line reaches to either side, in cells.</summary>
    public int iciclesCount = 10;
}
