namespace Undermaw.Engine;

/// <summary>How a sprite fills its place.</summary>
public enum DrawMode
{
    /// <summary>At its own size.</summary>
    Simple,

    /// <summary>Stretched, but for its border.</summary>
    Sliced,

    /// <summary>Repeated inside its border.</summary>
    Tiled,
}
