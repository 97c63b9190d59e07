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

    /// <summary>The waves do not meet the hero, but wait for the room's cursed chest to wake them.</summary>
    public bool cursed;

    /// <summary>Further attributes for the layout's root, such as "bgm" or "lightcolor".</summary>
    public Dictionary<string, string> header = [];
}
