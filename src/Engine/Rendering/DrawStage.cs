namespace Undermaw.Engine;

/// <summary>The list of a <see cref="RenderFrame"/> that a renderer draws into.</summary>
public enum DrawStage
{
    /// <summary>In world units, seen through the cameras.</summary>
    World,

    /// <summary>In world units, added to the ambient light.</summary>
    Lights,

    /// <summary>In screen pixels, over the finished world, at the window's own resolution.</summary>
    Overlay,
}
