namespace Undermaw;

/// <summary>What each side of a jungle room opens onto, so that a hall never opens straight into the open air.</summary>
public sealed class RoomInfo_Jungle : Component
{
    public RoomSpaceType left = RoomSpaceType.EXTERIOR;
    public RoomSpaceType right = RoomSpaceType.EXTERIOR;
    public RoomSpaceType top = RoomSpaceType.EXTERIOR;
    public RoomSpaceType bottom = RoomSpaceType.EXTERIOR;

    public IRoom? Room { get; private set; }

    public RoomSpaceType GetSpaceType(ProceduralDungeonDirection side) =>
        side switch
        {
            ProceduralDungeonDirection.Left => left,
            ProceduralDungeonDirection.Right => right,
            ProceduralDungeonDirection.Top => top,
            ProceduralDungeonDirection.Bottom => bottom,
            _ => RoomSpaceType.EXTERIOR,
        };

    /// <summary>Whether a room may join this one's side: its own facing side opens onto the same space.</summary>
    public bool MatchRoom(ProceduralDungeonDirection side, IRoom other) =>
        GetSpaceType(side) == SpaceOf(other, side.Opposite);

    /// <summary>A room without the record is open to the sky all round.</summary>
    public static RoomSpaceType SpaceOf(IRoom room, ProceduralDungeonDirection side) =>
        room.SceneObject.Get<RoomInfo_Jungle>() is { } info && info != null
            ? info.GetSpaceType(side)
            : RoomSpaceType.EXTERIOR;

    protected override void Created() => Room = Get<Room>();
}
