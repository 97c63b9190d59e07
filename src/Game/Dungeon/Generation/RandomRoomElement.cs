namespace Undermaw;

/// <summary>A room that a floor has only by chance.</summary>
public sealed class RandomRoomElement
{
    /// <summary>"E" marks an elite's room, which depends on the difficulty and not on chance.</summary>
    public string tag = "";
    public required IRoom roomPrefab;

    /// <summary>The chance, from 0 to 1.</summary>
    public float per;

    public bool IsElite => tag == "E";
}
