namespace Undermaw;

/// <summary>
/// The earlier generator as the jungle was to use it: no trial, the captives' room always, and halls that only join
/// halls and clearings that only join clearings. No floor uses it.
/// </summary>
public sealed class DungeonGenerator_Jungle(
    List<Room> normal,
    List<Room> hard,
    List<Room> chest,
    List<Room> npc,
    List<Room> altar,
    List<RandomRoomElement> random,
    List<RandomRoomElement> hardRandom,
    List<RandomRoomElement> random2P,
    List<Room> entrance,
    List<Room> exit,
    int normalRoomLimit,
    float minDistance,
    IDungeonManager? parent
)
    : DungeonGenerator(
        normal,
        hard,
        chest,
        npc,
        altar,
        random,
        hardRandom,
        random2P,
        entrance,
        exit,
        null,
        TaskType.NONE,
        normalRoomLimit,
        minDistance,
        parent
    )
{
    protected override bool AlwaysPlacesNpcRoom => true;

    protected override bool HasTrial => false;

    protected override bool Fits(IProceduralDungeon node, ProceduralDungeonDirection side, Room room) =>
        base.Fits(node, side, room)
        && (
            node.RoomObject.SceneObject.Get<RoomInfo_Jungle>() is { } info && info != null
                ? info.MatchRoom(side, room)
                : RoomInfo_Jungle.SpaceOf(room, side.Opposite) == RoomSpaceType.EXTERIOR
        );
}
