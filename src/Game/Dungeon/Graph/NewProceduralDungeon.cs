/*
 * Models a floor as nodes linked in a tree, each with a cell, room metadata and a distance from
 * the head. AddChildRoom creates a child and joins both ends through the neighbors arrays;
 * AddChild does the same and also sets the matching Left, Right, Top or Bottom property. Free
 * sides and the walk in Exists rest on neighbors, while Neighbour and the parameterless
 * GetRandomAvailableDirection rest on the four properties. Planning needs only metadata, and
 * Instantiate later passes that metadata to a built room.
 */
namespace Undermaw;

/// <summary>
/// A node of the second floor design, which plans with a room's metadata before any room is made. The design stopped
/// short of keeping what rooms remember, so those calls fail; nothing but the unfinished floor manager uses it.
/// </summary>
public sealed class NewProceduralDungeon : IProceduralDungeon
{
    /// <summary>
    /// The message of every member that throws below: a call to one fails at once instead of
    /// returning an empty answer that could pass for real state.
    /// </summary>
    private const string Unfinished = "The second floor design keeps no room state.";

    public string name = "";
    public int x;
    public int y;
    public NewRoomMetadata metadata;
    /// <summary>
    /// Set by Instantiate and destroyed by Destroy. It is separate from RoomObject, which
    /// GetRandomAvailableDirection and DestroyAllChild read, and setting one leaves the other as it
    /// was.
    /// </summary>
    public NewRoom? roomObject;
    public NewProceduralDungeon? parent;

    /// <summary>By side: left, right, top, bottom.</summary>
    public NewProceduralDungeon?[] neighbors = new NewProceduralDungeon?[Sides.Count];

    /// <param name="parentDir">The side of this node that faces its parent.</param>
    public NewProceduralDungeon(
        int x,
        int y,
        NewProceduralDungeon? parent,
        NewRoomLayerDirection parentDir,
        NewRoomMetadata metadata,
        ProceduralDungeonType type
    )
    {
        (this.x, this.y, this.parent, this.metadata, Type) = (x, y, parent, metadata, type);
        // A node without a parent is the head: it stays at distance 0 and its parentDir is
        // ignored.
        if (parent == null)
            return;
        DistanceFromHead = parent.DistanceFromHead + 1;
        // Joins the child's end only; AddChildRoom fills in the parent's. A node constructed
        // directly with a parent is therefore unknown to that parent until its array is set too.
        neighbors[(int)parentDir] = parent;
    }

    public int Seed { get; set; }
    public int X => x;
    public int Y => y;
    public bool Marked { get; set; }
    public bool MarkedAfterLoad { get; set; }
    public ProceduralDungeonType Type { get; set; }
    public int DistanceFromHead { get; set; }
    public Vector2 Position => new(x, y);
    public NewProceduralDungeon?[] Neighbors => neighbors;

    public IProceduralDungeon? Parent => parent;
    /// <summary>
    /// AddChild sets these four on the parent for its new child. The child gets no such link back,
    /// so its parent is found through Parent or neighbors.
    /// </summary>
    public IProceduralDungeon? Left { get; set; }
    public IProceduralDungeon? Right { get; set; }
    public IProceduralDungeon? Top { get; set; }
    public IProceduralDungeon? Bottom { get; set; }
    public IRoom RoomObject { get; set; } = null!;
    public UI_RoomIcon? RoomIconObject { get; set; }
    public bool ActivateTeleporter { get; set; }
    public MyNPCData? NPCData { get; set; }
    public EnemyZone? ActivatedEnemyZone { get; set; }
    public MyNPCData? ChestNPCData { get; set; }
    public int ChestNPC_PosX { get; set; }
    public int ChestNPC_PosY { get; set; }

    public void Instantiate(NewRoom room)
    {
        roomObject = room;
        room.SetMetadata(metadata);
    }

    public void Destroy() => roomObject.OrNull()?.SceneObject.Destroy();

    /// <summary>The sides that the room can open, that lead nowhere yet and onto a cell that none of the nodes holds.</summary>
    public List<NewRoomLayerDirection> GetAllAvailableRoomDirection(List<NewProceduralDungeon> nodes) =>
        [
            .. Sides
                .All.Where(side => IsOpenAndFree(side) && !nodes.Exists(node => IsOn(node, CellBeyond(side))))
                .Select(side => (NewRoomLayerDirection)side),
        ];

    /// <summary>
    /// The list should hold all the floor's nodes, since a cell taken by a node missing from it
    /// counts as free. No number is drawn when no side is left.
    /// </summary>
    public NewRoomLayerDirection GetRandomAvailableDirection(List<NewProceduralDungeon> nodes)
    {
        var sides = GetAllAvailableRoomDirection(nodes);
        if (sides.Count > 0)
            return sides[Rng.Range(0, sides.Count)];
        Log.Info($"No side of the room at {x}, {y} is free.");
        return NewRoomLayerDirection.NONE;
    }

    /// <summary>Grows a node on a side; null, and a line in the log, when that side is taken.</summary>
    public NewProceduralDungeon? AddChildRoom(
        NewRoomLayerDirection dir,
        NewRoomMetadata childMetadata,
        ProceduralDungeonType type
    )
    {
        var side = (ProceduralDungeonDirection)dir;
        // Checked before dir serves as an array index, which a value that is not a side could not
        // do.
        if (!side.IsSide)
        {
            Log.Info($"{dir} is not a side.");
            return null;
        }
        if (neighbors[(int)dir] != null)
        {
            Log.Info($"The room at {x}, {y} already has a neighbour at {dir}.");
            return null;
        }
        var (cellX, cellY) = (x + side.Step.X, y + side.Step.Y);
        // The cell is not checked against other nodes, so the caller must pick a free one, for
        // instance through GetAllAvailableRoomDirection. Growing to the right sets neighbors[1]
        // here and, in the child, the reverse side, neighbors[0].
        var child = new NewProceduralDungeon(cellX, cellY, this, NewRoomUtility.GetReverse(dir), childMetadata, type);
        neighbors[(int)dir] = child;
        return child;
    }

    /// <summary>As <see cref="AddChildRoom"/>, and also linked as the floor's graph links its nodes.</summary>
    public NewProceduralDungeon? AddChild(
        ProceduralDungeonDirection dir,
        NewRoomMetadata room,
        ProceduralDungeonType type
    )
    {
        if (!dir.IsSide)
        {
            Log.Info($"{dir} is not a side.");
            return null;
        }
        // A taken side has been logged by then, and the four properties stay untouched.
        if (AddChildRoom((NewRoomLayerDirection)dir, room, type) is not { } child)
            return null;
        switch (dir)
        {
            case ProceduralDungeonDirection.Left:
                Left = child;
                break;
            case ProceduralDungeonDirection.Right:
                Right = child;
                break;
            case ProceduralDungeonDirection.Top:
                Top = child;
                break;
            // IsSide has ruled out everything but the four sides, so what is left here is Bottom.
            default:
                Bottom = child;
                break;
        }
        return child;
    }

    /// <summary>
    /// The direction must be a side, as it indexes the array unchecked.
    /// </summary>
    public bool ExistsConnection(NewRoomLayerDirection dir) => neighbors[(int)dir] != null;

    /// <summary>
    /// Counts all four sides, including those for which the metadata has no opening, and the parent
    /// fills one of them.
    /// </summary>
    public bool IsConnectedFully() => neighbors.All(neighbor => neighbor != null);

    /// <summary>
    /// Looks at openings and links alone; the overload that takes nodes also rejects a side whose
    /// cell is occupied.
    /// </summary>
    public bool IsAvailable() => Sides.All.Any(IsOpenAndFree);

    /// <summary>Whether some open side also leads onto a cell that none of the nodes holds.</summary>
    public bool IsAvailable(List<IProceduralDungeon> nodes) =>
        Sides.All.Any(side =>
            IsOpenAndFree(side) && !nodes.Exists(node => node.X == CellBeyond(side).X && node.Y == CellBeyond(side).Y)
        );

    /// <summary>
    /// Follows links to parents as well as children, so the search covers the whole connected floor
    /// from whichever node it starts at.
    /// </summary>
    public bool Exists(int cellX, int cellY)
    {
        var seen = new HashSet<NewProceduralDungeon>();
        var waiting = new Stack<NewProceduralDungeon>([this]);
        while (waiting.TryPop(out var node))
        {
            // Parent and child list each other, so without this the walk would never end. From a
            // head with one child, the child pushes the head again, which is skipped here, and the
            // stack runs empty.
            if (!seen.Add(node))
                continue;
            if (node.x == cellX && node.y == cellY)
                return true;
            foreach (var neighbor in node.neighbors.OfType<NewProceduralDungeon>())
                waiting.Push(neighbor);
        }
        return false;
    }

    public IProceduralDungeon? Neighbour(ProceduralDungeonDirection dir) =>
        dir switch
        {
            ProceduralDungeonDirection.Left => Left,
            ProceduralDungeonDirection.Right => Right,
            ProceduralDungeonDirection.Top => Top,
            ProceduralDungeonDirection.Bottom => Bottom,
            _ => null,
        };

    /// <summary>A random side that the built room opens, linked or not; None when every opening is linked.</summary>
    public ProceduralDungeonDirection GetRandomAvailableDirection()
    {
        // RoomObject is null until someone assigns it, so a node that is only planned answers
        // None.
        if (RoomObject.IsGone())
            return ProceduralDungeonDirection.None;
        var open = Sides.All.Where(side => RoomObject.CanMakeConnection(side)).ToList();
        // Whether a side is linked is judged by the four properties, not by the neighbors array.
        if (!open.Exists(side => Neighbour(side) is null))
            return ProceduralDungeonDirection.None;
        // Drawn from all the openings, not just the unlinked ones: with left and right open and
        // only right linked, either can come back.
        return open[Rng.Range(0, open.Count)];
    }

    public void DestroyAllChild()
    {
        if (!RoomObject.IsGone())
            RoomObject.SceneObject.Destroy();
        // Skipping the parent keeps the destruction to this branch; without that, parent and child
        // would call each other without end. The links themselves stay in place.
        foreach (var neighbor in neighbors.OfType<NewProceduralDungeon>().Where(neighbor => neighbor != parent))
            neighbor.DestroyAllChild();
    }

    /// <summary>
    /// This is the overload that callers holding the interface reach. Growth in this class goes
    /// through the one that takes NewRoomMetadata.
    /// </summary>
    public IProceduralDungeon? AddChild(ProceduralDungeonDirection dir, IRoom room, ProceduralDungeonType type) =>
        throw new NotImplementedException(Unfinished);

    /// <summary>
    /// The checks in this class use IsOpenAndFree instead, which answers from the metadata.
    /// </summary>
    public bool CanMakeConnection(ProceduralDungeonDirection dir) => throw new NotImplementedException(Unfinished);

    public void LoadObjectData(string datas) => throw new NotImplementedException(Unfinished);

    public void AddObjectData(string key, string data) => throw new NotImplementedException(Unfinished);

    public string GetAllObjectsData() => throw new NotImplementedException(Unfinished);

    public string GetObjectData(string key) => throw new NotImplementedException(Unfinished);

    public string GetChestsData() => throw new NotImplementedException(Unfinished);

    public void LoadChestsData(string datas) => throw new NotImplementedException(Unfinished);

    public int GetChestCount() => throw new NotImplementedException(Unfinished);

    public int GetChestState(string key) => throw new NotImplementedException(Unfinished);

    public void SetChestState(string key, int state) => throw new NotImplementedException(Unfinished);

    public string GetFairysData() => throw new NotImplementedException(Unfinished);

    public void LoadFairysData(string datas) => throw new NotImplementedException(Unfinished);

    public int GetFairyCount() => throw new NotImplementedException(Unfinished);

    public int GetFairyState(string key) => throw new NotImplementedException(Unfinished);

    public void SetFairyState(string key, int state) => throw new NotImplementedException(Unfinished);

    private static bool IsOn(NewProceduralDungeon node, Cell cell) => node.x == cell.X && node.y == cell.Y;

    /// <summary>
    /// CanMakeConnections and neighbors share one index, so both must keep the order left, right,
    /// top, bottom. The answer comes from metadata and needs no built room.
    /// </summary>
    private bool IsOpenAndFree(ProceduralDungeonDirection side) =>
        metadata.CanMakeConnections[(int)side] && neighbors[(int)side] == null;

    /// <summary>
    /// Gives the cell one step out on that side, whether or not a node holds it.
    /// </summary>
    private Cell CellBeyond(ProceduralDungeonDirection side) => new(x + side.Step.X, y + side.Step.Y);
}
