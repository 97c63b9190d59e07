namespace Undermaw;

/// <summary>How a <see cref="RoomMove"/> begins.</summary>
public enum MoveKind
{
    /// <summary>Along the ground, to the next cell.</summary>
    Walk,

    /// <summary>Off an edge.</summary>
    Fall,

    /// <summary>Down through the platform underfoot.</summary>
    Drop,

    /// <summary>A tapped jump.</summary>
    Hop,

    /// <summary>A jump held all the way.</summary>
    Leap,
}
