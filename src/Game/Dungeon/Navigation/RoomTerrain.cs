using System.Xml;
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

/// <summary>A room's layout as a grid of what can be stood on, passed through and hurt by.</summary>
public sealed class RoomTerrain
{
    // The hero's head stands 1.1 above his feet, and the trigger of a passage overhead hangs 0.2 below its line: a hop
    // that only brings his head up into the hatch takes him through it.
    private const float ReachOverhead = 1.3f;

    // His body stands 0.3 out to either side of his feet, and the trigger of a passage at a side begins 0.1 beyond its
    // line: a jump that brings him down just short of the line takes him through it.
    private const float ReachAside = 0.2f;

    private readonly TerrainKind[,] cells;
    private readonly List<(ProceduralDungeonDirection Side, Vector2 Position)> passages = [];

    public RoomTerrain(RoomLayout layout, Func<ProceduralDungeonDirection, bool> hasNeighbour)
    {
        cells = new TerrainKind[layout.Width, layout.Height];
        foreach (var side in Sides.All.Where(hasNeighbour))
        {
            if (layout.Opening(side) is { } position)
                passages.Add((side, position));
        }
        foreach (var element in layout.Elements(hasNeighbour))
        {
            if (element.Name == "layer" && element.Required("type") == "tile")
                AddTiles(layout.Grid(element));
            else if (element.Name == "props")
                AddSpikes(element);
        }
    }

    public IEnumerable<ProceduralDungeonDirection> Exits => passages.Select(passage => passage.Side);

    /// <summary>Everything outside the room is solid.</summary>
    public TerrainKind this[int x, int y] => Contains(x, y) ? cells[x, y] : TerrainKind.Solid;

    public static RoomTerrain Of(RoomFromXML room) =>
        new(room.Layout!, side => room.ProceduralDungeon?.Neighbour(side) is not null);

    /// <summary>The cell that someone with his feet at a point stands in.</summary>
    public static Cell CellAt(Vector2 feet) => new(Maths.RoundToInt(feet.X), Maths.FloorToInt(feet.Y + 0.75f));

    public static Vector2 FloorOf(Cell cell) => new(cell.X, cell.Y - 0.5f);

    /// <summary>A slope counts as a whole block, which errs on the safe side.</summary>
    public bool Blocks(int x, int y) => this[x, y] is TerrainKind.Solid or TerrainKind.Slope;

    public bool Bears(int x, int y) => Blocks(x, y) || this[x, y] == TerrainKind.Platform;

    public bool CanStandIn(Cell cell) =>
        Bears(cell.X, cell.Y - 1) && !Blocks(cell.X, cell.Y) && !Blocks(cell.X, cell.Y + 1);

    /// <summary>The cell to plan from for someone on the ground, who may be on a slope or on the very edge of a ledge.</summary>
    public Cell FootingAt(Vector2 feet)
    {
        var cell = CellAt(feet);
        Cell[] near = [cell, cell + Top.Step, cell + new Cell(MathF.Sign(feet.X - cell.X), 0)];
        return near.FirstOrDefault(CanStandIn, cell);
    }

    /// <summary>The side whose passage takes someone with his feet at a point, or None.</summary>
    public ProceduralDungeonDirection ExitAt(Vector2 feet)
    {
        foreach (var (side, position) in passages)
        {
            var reach = side switch
            {
                Top => feet + Vector2.Up * ReachOverhead,
                Left or Right => feet + side.Step.ToVector() * ReachAside,
                _ => feet,
            };
            if (Vector2.Dot(reach - position, side.Step.ToVector()) >= 0)
                return side;
        }
        return None;
    }

    /// <summary>Where, and rising how fast, the hero comes in through a side.</summary>
    public (Vector2 Feet, float Rise) Arrival(ProceduralDungeonDirection side)
    {
        var passage = passages.Find(passage => passage.Side == side).Position;
        return side switch
        {
            Left => (passage + new Vector2(1.1f, 0), 0),
            Right => (passage + new Vector2(-1.1f, 0), 0),
            Top => (passage + new Vector2(1.5f, -2), 0),
            _ => (passage + new Vector2(1.5f, 1.5f), 12),
        };
    }

    private bool Contains(int x, int y) => (uint)x < cells.GetLength(0) && (uint)y < cells.GetLength(1);

    private void AddTiles(int[,] grid)
    {
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            if (MyTileManager.Instance.GetTile(grid[x, y]) is { } tile)
                cells[x, y] = KindOf(tile);
        }
    }

    private void AddSpikes(XmlElement props)
    {
        foreach (var prop in props.Children().Where(prop => RoomLayout.RecordOf(prop)?.propType == PropType.Spike))
        {
            var (x, y) = CellAt(LayoutValues.ParseVector(prop.Required("position")));
            if (this[x, y] == TerrainKind.Air)
                cells[x, y] = TerrainKind.Spikes;
        }
    }

    private static TerrainKind KindOf(MyTileData tile) =>
        tile switch
        {
            { oneWay: true } => TerrainKind.Platform,
            { shapeType: MyTileData.ShapeType.Stair_ToLeft or MyTileData.ShapeType.Stair_ToRight } => TerrainKind.Slope,
            _ => TerrainKind.Solid,
        };
}
