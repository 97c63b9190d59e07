namespace Undermaw;

/// <summary>A tile or a piece of back wall, as room layouts name them.</summary>
public class MyTileData : Asset
{
    public enum ShapeType
    {
        Box,
        Stair_ToRight,
        Stair_ToLeft,
        Ceiling_ToLeft,
        Ceiling_ToRight,
    }

    public int id;
    public int width = 1;
    public int height = 1;
    public List<Sprite> spriteAnimations = [];

    /// <summary>A platform that can be passed from below.</summary>
    public bool oneWay;
    public ShapeType shapeType;

    public bool IsAnimated => spriteAnimations.Count > 1;

    public virtual Sprite? GetCurrent(int idx) =>
        idx < 0 || spriteAnimations.Count == 0 ? null : spriteAnimations[idx % spriteAnimations.Count];
}
