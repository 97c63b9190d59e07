namespace Undermaw.Engine;

public enum CanvasSpace
{
    /// <summary>Over the world, filling the picture. World positions on it are screen pixels.</summary>
    Screen,

    /// <summary>Among the sprites, where its object stands, 16 interface units to a world unit.</summary>
    World,
}
