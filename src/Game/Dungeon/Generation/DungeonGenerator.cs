/*
 * Grows a floor as a tree of nodes on a grid, starting at the entrance. Generate sorts the
 * template rooms into placeList, which must all be joined, and asideList, which is destroyed once
 * the floor succeeds; PlaceAll then joins the first list room by room. A failure is returned as a
 * result and leaves the partial floor in SortedDungeon, so the caller can clear it with
 * DestroyAllGenerated and try another seed. Subclasses change the outcome through Fits, HasTrial
 * and AlwaysPlacesNpcRoom.
 */
using static Undermaw.ProceduralDungeonGenerateResultType;

namespace Undermaw;

/// <summary>
/// The first way of growing a floor, from template rooms only: each room in turn joins a random open side of a random
/// room. No floor uses it; it is kept so that the old floors can be grown again to compare.
/// </summary>
public class DungeonGenerator : IProceduralDungeonGenerateable
{
    private const int AllBattleRooms = 99;
    /// <summary>
    /// Counted in steps from the entrance. PlaceAll goes on only while a node this near still has a
    /// free side.
    /// </summary>
    private const int NearRestaurant = 2;
    private const int FirstCaptiveId = 3;

    // Picks of a side that leads onto a taken cell do not count. This many only run out on a floor that is full.
    private const int MostPicks = 10000;

    public List<Room> normal;
    public List<Room> hard;
    public List<Room> chest;
    public List<Room> npc;
    public List<Room> altar;
    public List<Room> entrance;
    public List<Room> exit;
    public Room? taskRoom;
    public TaskType taskType;
    public int normalRoomLimit;
    public float minDistance;
    public IDungeonManager? parent;

    /// <summary>
    /// Rooms still waiting for a place. TryJoin removes each one as it is joined, so an empty list
    /// means that the floor is complete.
    /// </summary>
    private readonly List<Room> placeList = [];
    private readonly List<Room> asideList = [];

    public DungeonGenerator(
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
        Room? taskRoom,
        TaskType taskType,
        int normalRoomLimit,
        float minDistance,
        IDungeonManager? parent
    )
    {
        (this.normal, this.hard, this.chest, this.npc, this.altar) = (normal, hard, chest, npc, altar);
        (this.entrance, this.exit, this.taskRoom, this.taskType) = (entrance, exit, taskRoom, taskType);
        (this.normalRoomLimit, this.minDistance, this.parent) = (normalRoomLimit, minDistance, parent);
        SortedDungeon = [];
    }

    public List<IProceduralDungeon> SortedDungeon { get; private set; }
    public IProceduralDungeon Head { get; private set; } = null!;
    public IProceduralDungeon? Tail { get; private set; }
    public IProceduralDungeon? Restaurant { get; private set; }
    public IProceduralDungeon? Npc { get; private set; }

    /// <summary>Whether the room of captives is placed even when nobody waits in it.</summary>
    protected virtual bool AlwaysPlacesNpcRoom => false;

    /// <summary>Whether the floor may hold the trial that the slot has begun.</summary>
    protected virtual bool HasTrial => true;

    private int FloorNumber => parent.IsGone() ? 0 : parent!.Floor;

    private static GameManager? Game => GameManager.Exists ? GameManager.Instance.OrNull() : null;

    public void Initialize() { }

    public ProceduralDungeonGenerateData Generate(int seed)
    {
        // Seeding comes before the first draw, and the draws below share one sequence. Adding,
        // dropping or reordering a draw therefore changes the floor that a seed gives.
        Rng.Seed(seed);
        (Head, Tail, Restaurant, Npc) = (null!, null, null, null);
        SortedDungeon = [];
        placeList.Clear();
        asideList.Clear();

        ChooseNormalRooms();
        var captives = MyNPCManager.Instance.GetNPCsInFloor(FloorNumber, forced: false);
        PlaceEntrance();
        ChooseSpecialRooms(captives.Count > 0);
        var result = PlaceAll(captives);
        // Returning here keeps the rooms set aside alive, so that another attempt can still draw
        // from them.
        if (result != Succeeded)
            return new(result, SortedDungeon.Count);
        // The exit is joined in random order like the other rooms and may land beside the
        // entrance, so its distance can only be judged now. With a minDistance of 4, an exit 3
        // steps away fails and one 4 steps away passes.
        if (Tail is not null && minDistance > Tail.DistanceFromHead)
            return new(Failed_TooCloserEntranceAndExit, SortedDungeon.Count);

        foreach (var room in asideList.Where(room => room != null))
            room.SceneObject.Destroy();
        FloorTeleporters.SwitchOn(SortedDungeon);
        // Reached only on success, so failed attempts don't add to the captives' counts.
        CountMissedCaptives();
        return new(Succeeded, SortedDungeon.Count);
    }

    public void DestroyAllGenerated()
    {
        // Head is null until the first Generate, hence the check. Generate itself only forgets the
        // former nodes, so call this before generating again.
        if (SortedDungeon.Count > 0)
            Head.DestroyAllChild();
        SortedDungeon = [];
    }

    /// <summary>Whether a room may join a node on this side of it.</summary>
    protected virtual bool Fits(IProceduralDungeon node, ProceduralDungeonDirection side, Room room) =>
        room.CanMakeConnection(side.Opposite);

    private void ChooseNormalRooms()
    {
        List<Room> candidates = [.. normal];
        if (Game.OrNull()?.currentHardMode is { hardRooms: true })
            candidates.AddRange(hard);
        var open = new List<Room>();
        foreach (var room in candidates)
        {
            room.LoadMetadata();
            (IsOpen(room) ? open : asideList).Add(room);
        }
        if (asideList.Count > 0)
            Log.Warning($"Rooms without an open passage, left out: {asideList.Count}");

        var limit = Game.OrNull() is { generateAllBattleMap: true } ? AllBattleRooms : normalRoomLimit;
        // The limit can't exceed the rooms at hand: 12 wanted with 8 open gives 8. The field
        // itself is overwritten, so a later Generate starts from this number.
        normalRoomLimit = Math.Min(limit, open.Count);
        while (open.Count > normalRoomLimit)
        {
            // Surplus rooms are dropped at random, so which battle rooms appear depends on the
            // seed. 10 open rooms with a limit of 8 take two draws.
            var dropped = open[Rng.Range(0, open.Count)];
            open.Remove(dropped);
            asideList.Add(dropped);
        }
        placeList.AddRange(open);
    }

    private void PlaceEntrance()
    {
        // The entrance list must hold at least one room, because TakeOne returns null for an empty
        // one.
        var chosen = TakeOne(entrance)!;
        Head = ProceduralDungeon.Entrance(chosen);
        SortedDungeon.Add(Head);
    }

    private void ChooseSpecialRooms(bool hasCaptives)
    {
        Place(TakeOne(altar));
        if (hasCaptives || AlwaysPlacesNpcRoom)
            Place(TakeOne(npc));
        else
            asideList.AddRange(npc);
        Place(TakeOne(chest));
        Place(TakeOne(exit));
        if (!HasTrial || taskRoom == null)
            return;

        // The trial is due when the number in the save equals this floor's taskType, or whenever
        // the test mode is on.
        var isDue =
            SaveManager.GetCurrent().GetValue(ProgressSaveKeys.TrialKey, 0) == (int)taskType
            || Game.OrNull() is { trialTestMode: true };
        Log.Info($"The trial room {taskType} is {(isDue ? "placed" : "left out")}.");
        (isDue ? placeList : asideList).Add(taskRoom);
    }

    /// <summary>One room of a list at random, if it has any; the others are set aside.</summary>
    private Room? TakeOne(List<Room> rooms)
    {
        if (rooms.Count == 0)
            return null;
        var chosen = rooms[Rng.Range(0, rooms.Count)];
        asideList.AddRange(rooms.Where(room => room != chosen));
        // Metadata is loaded before the room's sides are asked about, as in ChooseNormalRooms.
        chosen.LoadMetadata();
        return chosen;
    }

    private void Place(Room? room)
    {
        if (room != null)
            placeList.Add(room);
    }

    private ProceduralDungeonGenerateResultType PlaceAll(List<MyNPCData> captives)
    {
        for (var pick = 0; placeList.Count > 0; pick++)
        {
            if (!SortedDungeon.Any(node => node.DistanceFromHead <= NearRestaurant && node.IsAvailable()))
                return Failed_CantGenerateFoodShop;
            if (!SortedDungeon.Any(node => node.IsAvailable()) || pick >= MostPicks)
                return Failed_BlockedAllPassage;

            var node = SortedDungeon[Rng.Range(0, SortedDungeon.Count)];
            var side = node.GetRandomAvailableDirection();
            // A side without a free cell costs a pick but no room. From a node at (2, 1), a side
            // whose Step is (1, 0) leads to (3, 1), and if that cell is taken the loop draws
            // again.
            if (side == ProceduralDungeonDirection.None || Head.Exists(node.X + side.Step.X, node.Y + side.Step.Y))
                continue;
            // When none of the waiting rooms fits this side the whole attempt fails; no other side
            // is tried.
            if (!TryJoin(node, side, captives))
                return Failed_BlockedAllPassage;
        }
        return Succeeded;
    }

    /// <summary>Draws rooms from the place list until one fits the side.</summary>
    private bool TryJoin(IProceduralDungeon node, ProceduralDungeonDirection side, List<MyNPCData> captives)
    {
        // Drawing from a copy keeps misfits in placeList for later sides. Each draw shrinks the
        // copy, so the loop ends after at most one try for each room.
        List<Room> untried = [.. placeList];
        while (untried.Count > 0)
        {
            var room = untried[Rng.Range(0, untried.Count)];
            untried.Remove(room);
            if (!Fits(node, side, room))
                continue;

            var isExit = exit.Contains(room);
            var child = node.AddChild(side, room, isExit ? ProceduralDungeonType.Exit : ProceduralDungeonType.Normal)!;
            if (isExit)
                Tail = child;
            child.ActivateTeleporter = isExit || room.AlwaysActivateTeleporter;
            if (room.Type == RoomType.NPC && captives.Count > 0)
                Imprison(child, captives);
            SortedDungeon.Add(child);
            placeList.Remove(room);
            return true;
        }
        return false;
    }

    private void Imprison(IProceduralDungeon node, List<MyNPCData> captives)
    {
        var drawn = captives[Rng.Range(0, captives.Count)];
        // The captive with FirstCaptiveId goes first if he is waiting: of ids 5, 3 and 8, 3 is
        // taken whatever was drawn. The draw is made either way, so the random sequence moves on
        // equally. The caller makes sure that the list isn't empty.
        node.NPCData = captives.Find(captive => captive.id == FirstCaptiveId) ?? drawn;
        // Taken off the list that PlaceAll passes along, so a second captives' room would get
        // somebody else.
        captives.Remove(node.NPCData);
        Npc = node;
    }

    /// <summary>Each captive of the floor counts one more floor in which he waited.</summary>
    private void CountMissedCaptives()
    {
        var slot = SaveManager.GetCurrent();
        foreach (var captive in MyNPCManager.Instance.GetNPCsInFloor(FloorNumber, forced: true))
        {
            var key = MyNPCManager.FailCountKey(captive.id);
            // A captive without a saved count starts from 0, so his first floor stores 1.
            slot[key] = slot.GetValue(key, 0) + 1;
        }
    }

    /// <summary>
    /// One side that can connect is enough. A room with none could not be joined to any node and
    /// would make the attempt fail.
    /// </summary>
    private static bool IsOpen(Room room) => Sides.All.Any(room.CanMakeConnection);
}
