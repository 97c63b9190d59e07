namespace Undermaw;

/// <summary>How the rooms of one place look: its tiles, its back walls, and what the letters of its maps stand for.</summary>
public sealed class RoomTheme : Asset
{
    /// <summary>Each record's name is its role: "TopLeft", "Platform". "Top2" and "Top3" are variants of "Top".</summary>
    public required List<MyTileData> tiles;
    public required List<MyTileData> walls;
    public Dictionary<string, RoomMark> marks = [];

    /// <summary>The place's look beyond its rock, which its floors name too.</summary>
    public ZoneLook? look;
}
