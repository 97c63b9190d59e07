using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>The order of a floor: every room, then each keeper once more with the floor's gold, then the way out.</summary>
public sealed class Itinerary
{
    private readonly HashSet<(DungeonKeeper Keeper, bool IsLastCall)> calls = [];

    public static bool HasNextFloor => StageManager.Instance.HasStage(Floor + 1);

    private static bool HasSeenAll => Rooms.TrueForAll(node => node.Marked);

    private static IProceduralDungeon? LastRoom =>
        Rooms.FindLast(node => HasNextFloor && In<Door>(node).Any(door => door.TriggerCriteria()))
        ?? Rooms.FindLast(node => In<TownPortal>(node).Any());

    public bool IsTimeToLeave => HasSeenAll && !Rooms.Exists(HasCallDue) && Node == LastRoom;

    /// <summary>The rooms to head for; the nearest will do.</summary>
    public List<IProceduralDungeon> Destinations =>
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

    private bool HasCallDue(IProceduralDungeon node) => In<DungeonKeeper>(node).Any(IsCallDue);
}
