/*
 * Builds a room's visible tiles and walls and the colliders of its ground. The constructor makes
 * three groups under the room, for solid ground, one-way platforms and walls. AddTiles and
 * AddWalls then turn one grid at a time into meshes below those groups and paint the same cells on
 * the shared RoomPicture. The two may be called in either order, since the picture keeps ground
 * over wall.
 */
using static Undermaw.MyTileData.ShapeType;

namespace Undermaw;

/// <summary>Turns a room's grids into meshes and colliders, and paints them on its minimap.</summary>
internal sealed class TileLayerBuilder
{
    private const int WallSortingOrder = -5;

    private static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = new(-0.5f, -0.5f);
    private static readonly Vector2 BottomRight = new(0.5f, -0.5f);

    private readonly RoomPicture picture;
    private readonly SceneObject solids;
    private readonly SceneObject platforms;
    private readonly SceneObject walls;

    public TileLayerBuilder(SceneObject room, RoomPicture picture)
    {
        this.picture = picture;
        solids = new SceneObject("Collider", room) { Layer = GameLayers.Tile, Tag = Tags.Tile };
        // Gathers the solid colliders from the layers below this group, which ColliderFor marks as
        // merged.
        solids.Add<CompositeCollider>();
        platforms = new SceneObject("OneWayCollider", room) { Layer = GameLayers.OneWay, Tag = Tags.OnewayPlatform };
        walls = new SceneObject("Wall", room) { Layer = GameLayers.Wall, Tag = Tags.Wall };
    }

    /// <summary>
    /// Splits a grid into a solid and a one-way layer. Whether a block is buried is judged within
    /// this grid alone, so blocks added by another call do not count as neighbours.
    /// </summary>
    public void AddTiles(string name, int[,] grid)
    {
        var solid = CreateLayer($"Tile_{name}", solids, SortingLayer.Tile);
        var oneWay = CreateLayer($"Tile_{name}_OneWay", platforms, SortingLayer.Tile);
        // Collected before the loop, because the test for buried blocks also looks at neighbours
        // that the loop has not reached.
        var cells = Cells(grid, MyTileManager.Instance.GetTile);
        foreach (var (cell, tile) in cells)
        {
            var center = cell.ToVector();
            picture.Paint(center, RoomPicture.Ground);
            (tile.oneWay ? oneWay : solid).Add(center, tile.spriteAnimations);
            // A platform is just its upper edge: at cell (4, 2) the line runs from (3.5, 2.5) to
            // (4.5, 2.5).
            if (tile.oneWay)
                oneWay.SceneObject.Add(new EdgeCollider { Points = [center + TopLeft, center + TopRight] });
            else if (!IsBuried(cell, cells))
                solid.SceneObject.Add(ColliderFor(tile.shapeType, center));
        }
    }

    /// <summary>
    /// Walls get a mesh and a minimap colour but no collider.
    /// </summary>
    public void AddWalls(string name, int[,] grid)
    {
        var layer = CreateLayer($"Wall_{name}", walls, SortingLayer.Wall, WallSortingOrder);
        foreach (var (cell, wall) in Cells(grid, MyTileManager.Instance.GetWall))
        {
            picture.Paint(cell.ToVector(), RoomPicture.Wall);
            layer.Add(cell.ToVector(), wall.spriteAnimations);
        }
    }

    /// <summary>
    /// The new object takes its group's layer and tag, so colliders added to it later carry them
    /// too.
    /// </summary>
    private static TileMesh CreateLayer(string name, SceneObject group, SortingLayer sorting, int order = 0) =>
        new SceneObject(name, group) { Layer = group.Layer, Tag = group.Tag }.Add(
            new TileMesh { sortingLayer = sorting, sortingOrder = order }
        );

    /// <summary>
    /// Leaves out cells that are 0, have an unknown id or lack a first picture. These count as
    /// empty, as do cells beyond the grid, so a block beside one keeps its collider.
    /// </summary>
    private static OrderedDictionary<Cell, MyTileData> Cells(int[,] grid, Func<int, MyTileData?> find)
    {
        var cells = new OrderedDictionary<Cell, MyTileData>();
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            if (grid[x, y] != 0 && find(grid[x, y]) is { } tile && tile.GetCurrent(0) is not null)
                cells[new Cell(x, y)] = tile;
        }
        return cells;
    }

    /// <summary>A block with blocks on all four sides can never be touched.</summary>
    private static bool IsBuried(Cell cell, OrderedDictionary<Cell, MyTileData> cells) =>
        Sides
            .All.Select(side => cell + side.Step)
            .Append(cell)
            .All(near => cells.GetValueOrDefault(near) is { oneWay: false, shapeType: Box });

    /// <summary>
    /// Slopes become triangles that fill half the cell, and other shapes a full square. Points are
    /// relative to the centre, which is applied as the offset: Stair_ToRight at (4, 2) covers (3.5,
    /// 1.5), (4.5, 1.5) and (4.5, 2.5).
    /// </summary>
    private static Collider ColliderFor(MyTileData.ShapeType shape, Vector2 center)
    {
        Collider collider = shape switch
        {
            Stair_ToRight => new PolygonCollider { Points = [BottomLeft, BottomRight, TopRight] },
            Stair_ToLeft => new PolygonCollider { Points = [BottomLeft, BottomRight, TopLeft] },
            Ceiling_ToLeft => new PolygonCollider { Points = [BottomLeft, TopRight, TopLeft] },
            Ceiling_ToRight => new PolygonCollider { Points = [TopLeft, BottomRight, TopRight] },
            _ => new BoxCollider { Size = Vector2.One },
        };
        (collider.Offset, collider.IsMerged) = (center, true);
        return collider;
    }
}
