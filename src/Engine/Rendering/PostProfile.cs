namespace Undermaw.Engine;

/// <summary>A finish for the world's picture. The interface is drawn after it.</summary>
public sealed class PostProfile : Asset
{
    /// <summary>How dark the corners get, from 0 to 1.</summary>
    public float vignette;

    /// <summary>Multiplies the picture.</summary>
    public Color tint = Color.White;

    /// <summary>Laid over the picture by its alpha, which mutes the picture's own colours.</summary>
    public Color wash = Color.Clear;

    /// <summary>How much the brightest things bleed into their surroundings, from 0 to 1.</summary>
    public float glow;
}
