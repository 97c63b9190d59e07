namespace Undermaw.Engine;

/// <summary>How an <see cref="Image"/> makes its sprite cover its rectangle.</summary>
public enum ImageMode
{
    /// <summary>The sprite's border keeps its size and the rest stretches. Without a border, all of it stretches.</summary>
    Sliced,

    /// <summary>All of it stretches, border or not.</summary>
    Simple,

    /// <summary>The border keeps its size and the rest repeats.</summary>
    Tiled,
}
