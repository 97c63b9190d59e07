namespace Undermaw;

/// <summary>A room as its author writes it: a letter map and a few settings. See docs/rooms.md.</summary>
public sealed partial class RoomSketch
{
    public required RoomTheme theme;
    public required string map;

    /// <summary>Letters of this room's own, beside its theme's.</summary>
    public Dictionary<string, RoomMark> marks = [];

    /// <summary>For each wave, the spawn id that appears at every cell with a digit.</summary>
    public List<Dictionary<string, string>> waves = [];

    /// <summary>
    /// An elite's room: the digit on the map where the elite appears, and its spawn id (or several, of which one is
    /// drawn). The room then has no waves, and its reward is the elite's chest and a large fairy at the '*'.
    /// </summary>
    public Dictionary<string, string> elite = [];

    /// <summary>The chest that the elite leaves, under Chest/.</summary>
    public string eliteChest = "Chest_Elite";

    /// <summary>The waves do not meet the hero, but wait for the room's cursed chest to wake them.</summary>
    public bool cursed;

    /// <summary>Further attributes for the layout's root, such as "bgm" or "lightcolor".</summary>
    public Dictionary<string, string> header = [];
}
