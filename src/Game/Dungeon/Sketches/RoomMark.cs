namespace Undermaw;

/// <summary>What a letter of a room's map puts in its cell.</summary>
public sealed class RoomMark
{
    /// <summary>Stands on the middle of the cell's lower edge.</summary>
    public MyPropData? prop;
    public Vector2 offset;
    public float rotation;

    /// <summary>Settings handed to the prop under their keys, as a room file's <c>data</c> elements are.</summary>
    public Dictionary<string, string> data = [];

    /// <summary>The role of a wall picture that is repeated up to the ceiling: a pillar, or the chain that a prop hangs by.</summary>
    public string? rise;

    /// <summary>How many cells above the letter the rise begins.</summary>
    public int riseFrom;
}
