namespace Undermaw;

/// <summary>One of a room's four sides, and what differs between them when the hero passes through.</summary>
/// <param name="Arrival">Where the hero lands after leaving by this side, from the entry opposite it in the next room.</param>
/// <param name="SignOffset">Where a sign that points to this side stands, from its entry.</param>
internal sealed record RoomSide(
    ProceduralDungeonDirection Direction,
    Func<IProceduralDungeon, IProceduralDungeon?> Neighbour,
    Func<IRoom, Vector2> Entry,
    Vector2 Arrival,
    Vector2 SignOffset
)
{
    public static readonly RoomSide Left = new(
        ProceduralDungeonDirection.Left,
        node => node.Left,
        room => room.LeftRoomPos,
        new(-1.1f, 0),
        new(1.5f, 2.5f)
    );
    public static readonly RoomSide Right = new(
        ProceduralDungeonDirection.Right,
        node => node.Right,
        room => room.RightRoomPos,
        new(1.1f, 0),
        new(-1.5f, 2.5f)
    );
    public static readonly RoomSide Top = new(
        ProceduralDungeonDirection.Top,
        node => node.Top,
        room => room.TopRoomPos,
        new(0, 1.5f),
        new(1.5f, -1.5f)
    );
    public static readonly RoomSide Bottom = new(
        ProceduralDungeonDirection.Bottom,
        node => node.Bottom,
        room => room.BottomRoomPos,
        new(0, -2),
        new(1.5f, 1.5f)
    );

    public static readonly RoomSide[] All = [Left, Right, Top, Bottom];

    public bool IsVertical => this == Top || this == Bottom;

    public RoomSide Opposite => All[(int)Direction ^ 1];
}
