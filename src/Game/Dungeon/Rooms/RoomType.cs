namespace Undermaw;

/// <summary>A room's kind. Only <see cref="NPC"/> changes anything: a captive waits there.</summary>
public enum RoomType
{
    NORMAL,
    DOOR,
    CHEST,
    NPC,
}
