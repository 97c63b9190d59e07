using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// The order of a floor: every room, then each keeper once more with the floor's gold, and each altar that the bag has
/// come to hold an offering for, then the way out.
/// </summary>
public sealed class Itinerary(string? detour = null)
{
    private const int FewestRoomsSaved = 2;

    private readonly HashSet<(DungeonKeeper Keeper, bool IsLastCall)> calls = [];

    public static bool HasNextFloor => StageManager.Instance.HasStage(Floor + 1);

    /// <summary>The hidden stage whose door it takes where it finds one, rather than going on or home.</summary>
    public string? Detour => detour;

    private static bool HasSeenAll => Rooms.TrueForAll(node => node.Marked);

    private IProceduralDungeon? LastRoom =>
        Rooms.FindLast(node => In<Door>(node).Any(door => door.TriggerCriteria() && IsWayOut(door)))
        ?? Rooms.FindLast(node => In<TownPortal>(node).Any());

    /// <summary>A door that it would leave by: the one to the detour, or else a door on to the next floor.</summary>
    public bool IsWayOut(Door door) => door.HiddenStage is { } stage ? stage == detour : HasNextFloor && !HasDetourDoor;

    private bool HasDetourDoor =>
        detour is not null && Rooms.Exists(node => In<Door>(node).Any(door => door.HiddenStage == detour));

    public bool IsTimeToLeave => HasSeenAll && !Rooms.Exists(HasCallDue) && Node == LastRoom;

    /// <summary>The opening to leave by; null when there is nowhere to go.</summary>
    public ProceduralDungeonDirection? NextSide
    {
        get
        {
            var distances = Distances();
            return distances.GetValueOrDefault(Node!) == 0
                ? null
                : Sides.All.First(side => Node!.Neighbour(side) is { } next && distances[next] < distances[Node]);
        }
    }

    /// <summary>The room to teleport to, if any is worth it.</summary>
    public IProceduralDungeon? Shortcut
    {
        get
        {
            var distances = Distances();
            return distances
                .Keys.Where(node =>
                    node.Marked
                    && node.RoomIconObject != null
                    && node.RoomIconObject.HasTeleporter
                    && distances[node] + FewestRoomsSaved <= distances[Node!]
                )
                .MinBy(node => distances[node]);
        }
    }

    /// <summary>The rooms to head for; the nearest will do.</summary>
    private List<IProceduralDungeon> Destinations =>
        !HasSeenAll ? Rooms.FindAll(node => !node.Marked)
        : Rooms.FindAll(HasCallDue) is [_, ..] stalls ? stalls
        : LastRoom is { } last ? [last]
        : [];

    public bool IsCallDue(DungeonKeeper keeper) => keeper.TriggerCriteria() && !calls.Contains((keeper, HasSeenAll));

    public void NoteCall(DungeonKeeper keeper) => calls.Add((keeper, HasSeenAll));

    private static T[] In<T>(IProceduralDungeon node)
        where T : Component =>
        Array.FindAll(
            node.RoomObject.SceneObject.GetAllInChildren<T>(includeInactive: true),
            found => found.SceneObject.IsActiveSelf
        );

    /// <summary>How many openings lie between each room and the nearest destination.</summary>
    private Dictionary<IProceduralDungeon, int> Distances()
    {
        var distances = Destinations.ToDictionary(node => node, _ => 0);
        var waiting = new Queue<IProceduralDungeon>(distances.Keys);
        while (waiting.TryDequeue(out var node))
        {
            foreach (var side in Sides.All)
            {
                if (node.Neighbour(side) is { } next && distances.TryAdd(next, distances[node] + 1))
                    waiting.Enqueue(next);
            }
        }
        return distances;
    }

    /// <summary>A keeper due his call, or an altar that the bag now holds an offering for (Savings).</summary>
    private bool HasCallDue(IProceduralDungeon node) =>
        In<DungeonKeeper>(node).Any(IsCallDue) || In<AltarOfGod>(node).Any(Savings.IsAltarDue);
}
