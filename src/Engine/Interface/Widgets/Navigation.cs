namespace Undermaw.Engine;

/// <summary>How a <see cref="Selectable"/> finds a neighbour in a direction for which none is named.</summary>
public enum Navigation
{
    /// <summary>The closest one that way.</summary>
    Automatic,

    /// <summary>As automatic, but only left and right.</summary>
    Horizontal,

    /// <summary>As automatic, but only up and down.</summary>
    Vertical,

    /// <summary>Named neighbours only.</summary>
    Explicit,

    /// <summary>Neither navigation nor the pointer selects it; it can still be clicked.</summary>
    None,
}
