namespace Undermaw.Engine;

/// <summary>How a picture is laid over what is behind it.</summary>
public enum Material
{
    /// <summary>Lit as its sorting layer is.</summary>
    Normal,

    /// <summary>Keeps its own colours whatever the light: flames, bullets.</summary>
    Unlit,

    /// <summary>Adds its colours to what is behind: glows, beams.</summary>
    Additive,

    /// <summary>Its silhouette, filled with the tint: a hit flash, an after-image.</summary>
    Flash,
}
