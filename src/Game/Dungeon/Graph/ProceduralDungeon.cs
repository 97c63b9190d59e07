/*
 * Builds and walks the tree of rooms that makes up a floor, and keeps what each room's objects,
 * chests and fairies remember. Entrance makes the root, and AddChild grows a node by one cell and
 * completes the link between both ends. Exists climbs to the root before it searches, while
 * DestroyAllChild works downwards from its own node; both walk through Subtree, which relies on
 * Parent to know which way is down. The three stores are independent of the links and travel to
 * and from a save as strings.
 */
namespace Undermaw;

/// <summary>A node of a floor's tree. Links are two-way, and the entrance sits on (0, 0).</summary>
public sealed class ProceduralDungeon : IProceduralDungeon
{
    /// <summary>
    /// What a key without an entry reads as. It differs from Waiting, so a chest or fairy that was
    /// never stored is not counted.
    /// </summary>
    private const int NeverSeen = -1;
    private const int Waiting = 0;

    private readonly RoomStore<string> objectDataList = new("");
    private readonly RoomStore<int> chestList = new(NeverSeen);
    private readonly RoomStore<int> fairyList = new(NeverSeen);

    /// <param name="parentDir">The side of this node that faces its parent.</param>
    public ProceduralDungeon(
        int x,
        int y,
        IProceduralDungeon? parent,
        ProceduralDungeonDirection parentDir,
        IRoom roomObject,
        ProceduralDungeonType type
    )
    {
        (X, Y, Parent, RoomObject, Type) = (x, y, parent, roomObject, type);
        if (parent is null)
            return;
        DistanceFromHead = parent.DistanceFromHead + 1;
        // Sets only this end of the link. AddChild sets the parent's end, without which a walk
        // from the root would not reach this node.
        Link(parentDir, parent);
    }

    public int Seed { get; set; }
    public int X { get; }
    public int Y { get; }
    public Vector2 Position => new(X, Y);
    public int DistanceFromHead { get; }
    public bool ActivateTeleporter { get; set; }
    public bool Marked { get; set; }
    public bool MarkedAfterLoad { get; set; }
    public ProceduralDungeonType Type { get; set; }
    public IRoom RoomObject { get; set; }
    public UI_RoomIcon? RoomIconObject { get; set; }
    public IProceduralDungeon? Parent { get; set; }
    public IProceduralDungeon? Left { get; set; }
    public IProceduralDungeon? Right { get; set; }
    public IProceduralDungeon? Top { get; set; }
    public IProceduralDungeon? Bottom { get; set; }
    public MyNPCData? NPCData { get; set; }
    public MyNPCData? ChestNPCData { get; set; }
    public int ChestNPC_PosX { get; set; }
    public int ChestNPC_PosY { get; set; }
    public EnemyZone? ActivatedEnemyZone { get; set; }

    /// <summary>The first node of a floor. Its teleporter always works.</summary>
    public static ProceduralDungeon Entrance(IRoom room) =>
        new(0, 0, null, ProceduralDungeonDirection.None, room, ProceduralDungeonType.Entrance)
        {
            ActivateTeleporter = true,
        };

    public IProceduralDungeon? Neighbour(ProceduralDungeonDirection dir) =>
        dir switch
        {
            ProceduralDungeonDirection.Left => Left,
            ProceduralDungeonDirection.Right => Right,
            ProceduralDungeonDirection.Top => Top,
            ProceduralDungeonDirection.Bottom => Bottom,
            _ => null,
        };

    public IProceduralDungeon? AddChild(ProceduralDungeonDirection dir, IRoom room, ProceduralDungeonType type)
    {
        if (!dir.IsSide)
            Log.Warning($"A room cannot grow towards {dir}.");
        // Neighbour gives null for None and Max just as for a free side, so they need their own
        // test: their Step is zero and would put the child on this node's own cell.
        if (!dir.IsSide || Neighbour(dir) is not null)
            return null;
        // From (2, 1), Top puts the child at (2, 2) with this node as its Bottom.
        var child = new ProceduralDungeon(X + dir.Step.X, Y + dir.Step.Y, this, dir.Opposite, room, type);
        Link(dir, child);
        return child;
    }

    public bool CanMakeConnection(ProceduralDungeonDirection dir) =>
        RoomObject.CanMakeConnection(dir) && Neighbour(dir) is null;

    public ProceduralDungeonDirection GetRandomAvailableDirection()
    {
        while (IsAvailable())
        {
            var side = Sides.All[Rng.Range(0, Sides.Count)];
            if (RoomObject.CanMakeConnection(side))
                return side;
        }
        return ProceduralDungeonDirection.None;
    }

    /// <summary>
    /// A node with a parent passes the question up and only the root searches, so the answer covers
    /// the whole floor whichever node is asked.
    /// </summary>
    public bool Exists(int x, int y) => Parent?.Exists(x, y) ?? Subtree(this).Any(node => node.X == x && node.Y == y);

    public bool IsAvailable() => Sides.All.Any(CanMakeConnection);

    public void DestroyAllChild()
    {
        // Subtree begins with the node itself, so this node's room is destroyed too. The links
        // between the nodes stay as they are.
        foreach (var node in Subtree(this))
            node.RoomObject.SceneObject.Destroy();
    }

    /// <summary>
    /// Merges into what is stored: a key that already has an entry keeps its value.
    /// </summary>
    public void LoadObjectData(string datas) => objectDataList.Load(datas);

    /// <summary>
    /// Replaces an earlier value. Neither key nor data may contain '=' or ';', because loading
    /// splits on them: "a=1=2" gives three parts and is skipped.
    /// </summary>
    public void AddObjectData(string key, string data) => objectDataList[key] = data;

    public string GetAllObjectsData() => objectDataList.Save();

    public string GetObjectData(string key) => objectDataList[key];

    public string GetChestsData() => chestList.Save();

    public void LoadChestsData(string datas) => chestList.Load(datas);

    public int GetChestCount() => chestList.CountOf(Waiting);

    public int GetChestState(string key) => chestList[key];

    public void SetChestState(string key, int state) => chestList[key] = state;

    public string GetFairysData() => fairyList.Save();

    public void LoadFairysData(string datas) => fairyList.Load(datas);

    public int GetFairyCount() => fairyList.CountOf(Waiting);

    public int GetFairyState(string key) => fairyList[key];

    public void SetFairyState(string key, int state) => fairyList[key] = state;

    /// <summary>
    /// Yields the node, then each branch depth first in the order of Sides.All. Without the Parent
    /// test, a child's link back would make the walk endless.
    /// </summary>
    private static IEnumerable<IProceduralDungeon> Subtree(IProceduralDungeon node) =>
        Sides
            .All.Select(node.Neighbour)
            .OfType<IProceduralDungeon>()
            .Where(next => next != node.Parent)
            .SelectMany(Subtree)
            .Prepend(node);

    private void Link(ProceduralDungeonDirection side, IProceduralDungeon neighbour)
    {
        switch (side)
        {
            case ProceduralDungeonDirection.Left:
                Left = neighbour;
                break;
            case ProceduralDungeonDirection.Right:
                Right = neighbour;
                break;
            case ProceduralDungeonDirection.Top:
                Top = neighbour;
                break;
            case ProceduralDungeonDirection.Bottom:
                Bottom = neighbour;
                break;
        }
    }
}
