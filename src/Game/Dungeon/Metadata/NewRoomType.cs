namespace Undermaw;

/// <summary>What a room's metadata says that it is for.</summary>
public enum NewRoomType
{
    NONE = -1,
    Door,
    Enemy,
    Chest,
    NPC,
    Restaurant,
    Shop,
}
