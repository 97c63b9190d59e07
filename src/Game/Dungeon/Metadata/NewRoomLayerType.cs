namespace Undermaw;

/// <summary>What a layer of a room's layout holds.</summary>
public enum NewRoomLayerType
{
    NONE = -1,
    Tile,
    OneWayTile,
    Wall,
    Prop,
    MAX,
}
