/*
 * Describes one hand-placed room: ManualDungeonGenerator finds it by x and y, but reads the side
 * flags through GrowsThrough from the entry whose index is a node's distance from the entrance.
 */
namespace Undermaw;

/// <summary>One room of a hand-placed floor.</summary>
public sealed class GenerateInfo
{
    public int x;
    public int y;
    public bool left;
    public bool right;
    public bool top;
    public bool bottom;
    public required IRoom roomPrefab;
    public ProceduralDungeonType type;

    public bool GrowsThrough(ProceduralDungeonDirection side) =>
        side switch
        {
            ProceduralDungeonDirection.Left => left,
            ProceduralDungeonDirection.Right => right,
            ProceduralDungeonDirection.Top => top,
            ProceduralDungeonDirection.Bottom => bottom,
            _ => false,
        };
}
