namespace Undermaw;

/// <summary>
/// Grows a floor from its scene's rooms and its folders of layouts, each room at most once. A saved floor is only its
/// seed, so changing the order of the random draws makes running floors start afresh.
/// </summary>
public sealed partial class ProceduralDungeonGenerator : FloorGenerator
{
    public const string EliteRoomsSuffix = "_EliteRooms";

    /// <summary>The fewest steps from the entrance to the room that the exit is attached to.</summary>
    public float minDistance = 5;
    public int normalRoomLimit;

    /// <summary>Each layout in Room/{this}_BasicRooms and _BasicHardRooms becomes a copy of <see cref="roomPrefab"/>.</summary>
    public required string floorResourcePath;
    public required RoomFromXML roomPrefab;
    public List<IRoom> normal = [];
    public List<IRoom> normal_HighLevel = [];
    public List<IRoom> hardNormal = [];

    // One of each of these lists is placed.
    public required List<IRoom> entrance;
    public List<IRoom> exit = [];
    public List<IRoom> chest = [];
    public List<IRoom> npc = [];
    public List<IRoom> altar = [];
    public List<IRoom> desertEvents = [];

    /// <summary>All are placed; the first is the restaurant, which lies near the entrance.</summary>
    public List<IRoom> foodShops = [];

    /// <summary>All are placed.</summary>
    public List<IRoom> shops = [];
    public List<ConditionalEssential> conditionalRooms = [];

    /// <summary>Event rooms, of which a floor has up to two.</summary>
    public List<IRoom> random = [];
    public bool test_ShowAllRandomRoom;
    public List<RandomRoomElement> hardRandom = [];
    public List<RandomRoomElement> random2P = [];
    public TaskType taskType;
    public IRoom? taskRoom;

    private List<IRoom> generatedNormal = [];
    private List<IRoom> generatedHard = [];

    /// <summary>The floor's elite rooms, from Room/{this}_EliteRooms; a difficulty with elites places one of them.</summary>
    private List<IRoom> generatedElite = [];

    public IReadOnlyList<IRoom> EliteRooms => generatedElite;

    public override void Initialize()
    {
        generatedNormal = CreateRooms(floorResourcePath + "_BasicRooms");
        generatedHard = CreateRooms(floorResourcePath + "_BasicHardRooms");
        generatedElite = CreateRooms(floorResourcePath + EliteRoomsSuffix);
    }

    protected override ProceduralDungeonGenerateResultType PlaceRooms(int seed)
    {
        var growth = new FloorGrowth(ChooseRooms(seed), normalRoomLimit, minDistance);
        var result = growth.Grow(Marked(entrance[Rng.Range(0, entrance.Count)]));
        (SortedDungeon, Tail, Restaurant, Npc) = (growth.Nodes, growth.Exit, growth.Restaurant, growth.Npc);
        // A trial's hall stands in the scene with its stone: off the floor's road, it is put away, or its stone would
        // stand in every room.
        if (!taskRoom.IsGone() && !SortedDungeon.Exists(node => node.RoomObject == taskRoom))
            taskRoom.Inactivate();
        return result;
    }

    private List<IRoom> CreateRooms(string folder) =>
        [.. Resources.List(RoomLayout.Folder + folder).Select(CreateRoom)];

    private IRoom CreateRoom(string path)
    {
        var room = Scene.Spawn(roomPrefab, Vector2.Zero);
        room.SceneObject.Name = path[(path.LastIndexOf('/') + 1)..];
        room.resourcePath = path[RoomLayout.Folder.Length..];
        return room;
    }

    /// <summary>A room that is placed when its condition holds: "", "OPAL" or "CHANCE/0.25".</summary>
    public sealed class ConditionalEssential
    {
        public string condition = "";
        public required IRoom prefab;

        public bool Holds() =>
            condition.Split('/') switch
            {
                [""] => true,
                ["OPAL"] => SaveManager.GetCurrent().GetValue(Builder.StateKey(BuildData.SoulHouseId), 0) == 1,
                ["CHANCE", var written, ..] => float.TryParse(written, out var chance) && Rng.Value <= chance,
                _ => false,
            };
    }
}
