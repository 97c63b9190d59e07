/*
 * Grows a floor without backtracking: Grow seats the entrance, then takes a room, finds it a
 * parent with a matching opening and settles it, until nothing is due or a room finds no place.
 * OpenSides keeps the free openings, and Add updates it after each placement, so the choice of
 * room and of parent both see the current shape. Rooms leave the RoomChoice lists as they are
 * taken, so an instance serves one attempt. Adding, skipping or moving a random draw changes the
 * floor that a seed gives.
 */
using static Undermaw.ProceduralDungeonGenerateResultType;

namespace Undermaw;

/// <summary>One attempt to grow a tree of rooms from an entrance, a room at a time.</summary>
internal sealed class FloorGrowth(RoomChoice rooms, int normalRoomLimit, float minDistance)
{
    private const int FarthestRestaurant = 3;
    private const int MustPlaceOdds = 6;
    private const int LongerFloorOdds = 4;
    private const int FirstCaptiveId = 3;

    private readonly OpenSides open = new();

    /// <summary>
    /// How many rooms follow the entrance before the restaurant is due: a draw of 4 gives 0, 11
    /// gives 1 and 12 gives 2. Initializers run in field order, so this draw comes before the one
    /// for exitDistance.
    /// </summary>
    private readonly int restaurantStep = Rng.Range(0, 100) switch
    {
        < 5 => 0,
        < 12 => 1,
        _ => 2,
    };
    private readonly float exitDistance = minDistance + (Rng.Range(0, LongerFloorOdds) == 0 ? 1 : 0);
    private int normalCount;

    public List<IProceduralDungeon> Nodes { get; } = [];
    public IProceduralDungeon? Exit { get; private set; }
    public IProceduralDungeon? Restaurant { get; private set; }
    public IProceduralDungeon? Npc { get; private set; }

    private bool HasNormalRoomsLeft => rooms.Normal.Count > 0 && normalCount < normalRoomLimit;
    private bool HasRoomsLeft => HasNormalRoomsLeft || rooms.MustPlace.Count > 0;
    private bool IsExitDue => !rooms.Exit.IsGone() && Exit is null;
    private bool IsRestaurantStep => !rooms.Restaurant.IsGone() && Nodes.Count - 1 == restaurantStep;

    public ProceduralDungeonGenerateResultType Grow(IRoom entrance)
    {
        Add(ProceduralDungeon.Entrance(entrance));
        while (IsRestaurantStep || HasRoomsLeft || IsExitDue)
        {
            var room = IsRestaurantStep ? rooms.Restaurant : TakeNextRoom();
            // Null with rooms left means that nothing in the list just drawn fits; with none left,
            // only the exit is outstanding and no node far enough out can take it.
            if (room.IsGone())
                return HasRoomsLeft ? Failed_NoMoreAvailableRoom : Failed_TooCloserEntranceAndExit;
            if (!TryPlace(room))
                return Failed_NoMoreAvailableRoom;
        }
        // A floor without a restaurant passes, since a null distance compares as false.
        if (Restaurant?.DistanceFromHead > FarthestRestaurant)
            return Failed_CantGenerateFoodShop;
        FloorTeleporters.SwitchOn(Nodes);
        return Succeeded;
    }

    /// <summary>The exit as soon as it fits, and otherwise the first room that does.</summary>
    private IRoom? TakeNextRoom()
    {
        // Five draws in six pick a normal room while both lists have some; once either runs out,
        // no number is drawn.
        var isNormal = HasNormalRoomsLeft && (rooms.MustPlace.Count == 0 || Rng.Range(0, MustPlaceOdds) != 0);
        if (IsExitDue && open.ParentsFor(rooms.Exit!).Any(IsFarEnoughForExit))
            return rooms.Exit;

        var list = isNormal ? rooms.Normal : rooms.MustPlace;
        var room = list.Find(candidate => open.ParentsFor(candidate).Any());
        if (!room.IsGone() && list.Remove(room) && isNormal)
            normalCount++;
        return room;
    }

    private bool TryPlace(IRoom room)
    {
        var isExit = room == rooms.Exit;
        var openings = Sides.All.Where(room.CanMakeConnection).ToList();
        while (openings.Count > 0)
        {
            var opening = openings[Rng.Range(0, openings.Count)];
            // A room's left opening joins a node that is open on its right, hence the opposite
            // side both here and in AddChild.
            if (PickParent(open[opening.Opposite], isExit) is { } parent)
            {
                Settle(
                    parent.AddChild(
                        opening.Opposite,
                        room,
                        isExit ? ProceduralDungeonType.Exit : ProceduralDungeonType.Normal
                    )!
                );
                return true;
            }
            openings.Remove(opening);
        }
        return false;
    }

    private IProceduralDungeon? PickParent(List<IProceduralDungeon> candidates, bool isExit)
    {
        if (isExit)
            return candidates.Find(IsFarEnoughForExit);
        return candidates.Count > 0 ? candidates[Rng.Range(0, candidates.Count)] : null;
    }

    /// <summary>
    /// Measured on the parent, so a minDistance of 5 puts the exit at least 6 steps out, or 7 when
    /// the extra step was drawn.
    /// </summary>
    private bool IsFarEnoughForExit(IProceduralDungeon node) => node.DistanceFromHead >= exitDistance;

    private void Settle(IProceduralDungeon node)
    {
        var room = node.RoomObject;
        if (room == rooms.Exit)
            Exit = node;
        if (room == rooms.Restaurant)
            Restaurant = node;
        node.ActivateTeleporter = room.AlwaysActivateTeleporter;
        Add(node);
        if (room.Type == RoomType.NPC && rooms.Captives.Count > 0)
            Imprison(node);
    }

    private void Add(IProceduralDungeon node)
    {
        open.BakePassages(node);
        Nodes.Add(node);
    }

    private void Imprison(IProceduralDungeon node)
    {
        // Drawn even when the captive with FirstCaptiveId takes precedence, so the number of draws
        // stays the same either way.
        var drawn = rooms.Captives[Rng.Range(0, rooms.Captives.Count)];
        node.NPCData = rooms.Captives.Find(captive => captive.id == FirstCaptiveId) ?? drawn;
        rooms.Captives.Remove(node.NPCData);
        Npc = node;
    }
}
