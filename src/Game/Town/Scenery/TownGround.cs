namespace Undermaw;

/// <summary>Lays the ground of an open-air room from its heights, with slopes between them and a wall at each end.</summary>
public sealed class TownGround : Component
{
    private const float WallHeight = 200;

    public required Room room;

    /// <summary>From each of these columns on, the ground makes for that top row by one row a column.</summary>
    public required Dictionary<int, int> levels;

    /// <summary>Shafts dug straight down from the heights, each as <c>[column, width, top row]</c>, floored with bare earth.</summary>
    public TownPit[] pits = [];

    /// <summary>Named by role: Top, Rise, Fall, UnderRise, UnderFall, Soil, Subsoil and Deep.</summary>
    public required MyTileData[] tiles;
    public required MyTileData[] winterTiles;

    /// <summary>The ground as the minimap shows it.</summary>
    internal RoomPicture Picture => field ??= Lay();

    protected override void Started() => _ = Picture;

    private static string RoleAt(int depth, int climb) =>
        (depth, climb) switch
        {
            (0, 0) => "Top",
            (0, _) => climb > 0 ? "Rise" : "Fall",
            (1, 0) => "Soil",
            (1, _) => climb > 0 ? "UnderRise" : "UnderFall",
            (2, _) => "Subsoil",
            _ => "Deep",
        };

    private RoomPicture Lay()
    {
        var picture = new RoomPicture(room.Width, room.Height);
        var isWinter = TownManager.Exists && TownManager.Instance.IsXmas;
        new TileLayerBuilder(SceneObject, picture).AddTiles(
            "Ground",
            Grid(new TileSet(isWinter ? winterTiles : tiles))
        );
        AddWall(0);
        AddWall(room.width);
        return picture;
    }

    private int[,] Grid(TileSet set)
    {
        var grid = new int[room.Width, room.Height];
        var (level, goal) = (levels[0], levels[0]);
        for (var x = 0; x < room.Width; x++)
        {
            goal = levels.GetValueOrDefault(x, goal);
            var climb = Math.Sign(goal - level);
            var (top, slope, grassless) = (Math.Max(level, level + climb), climb, 0);
            // A pit's floor lies flat, whatever the ground about it does, and is bare earth: what lies in it covers it.
            if (PitAt(x) is { } pit)
                (top, slope, grassless) = (Math.Min(top, pit.top), 0, 1);
            for (var y = 0; y <= top; y++)
                grid[x, y] = set.Require(RoleAt(top - y + grassless, slope), new Cell(x, y));
            level += climb;
        }
        return grid;
    }

    private TownPit? PitAt(int column) =>
        pits.FirstOrDefault(pit => column >= pit.column && column < pit.column + pit.width);

    private void AddWall(int column) =>
        new SceneObject("End", SceneObject) { Layer = GameLayers.Tile, Tag = Tags.InvisibleTile }.Add(
            new BoxCollider { Size = new Vector2(1, WallHeight), Offset = new Vector2(column, 0) }
        );
}
