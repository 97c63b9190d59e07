namespace Undermaw;

/// <summary>How a push changes a character's velocity.</summary>
public enum ForceMode
{
    /// <summary>Adds to it.</summary>
    Force,

    /// <summary>Replaces it, on each axis along which it pushes.</summary>
    Impulse,
}
