namespace Undermaw;

/// <summary>One motion of a player's own costume.</summary>
public class CostumeAnimationMetadata
{
    /// <summary>The number of frames.</summary>
    public int scene;

    /// <summary>0 holds the first frame.</summary>
    public int fps;

    /// <summary>The frames are this name, their number from 0, and ".png".</summary>
    public string? filename;
    public int ppu;
    public bool loop = true;
    public Vector2 pivot;
}
