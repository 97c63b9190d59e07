namespace Undermaw.Engine;

/// <summary>What becomes of a text that is too long for its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the edges.</summary>
    Spill,

    /// <summary>It is cut short with an ellipsis.</summary>
    Ellipsis,

    /// <summary>It is set thinner, then smaller, and cut short only when even that does not fit.</summary>
    Shrink,
}
