namespace Undermaw;

/// <summary>A side of a room, and the way to the neighbour behind it.</summary>
public enum ProceduralDungeonDirection
{
    None = -1,
    Left,
    Right,
    Top,
    Bottom,
    Max,
}
