namespace Undermaw;

/// <summary>A side of a room's metadata, numbered as <see cref="ProceduralDungeonDirection"/> is.</summary>
public enum NewRoomLayerDirection
{
    NONE = -1,
    Left,
    Right,
    Top,
    Bottom,
    MAX,
}
