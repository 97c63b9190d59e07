/*
 * Room content that already exists in the template is fitted here to its place on the floor.
 * Created gives each open side a passage and a stone and leaves one random encounter active.
 * Furnish later compares the sides with the node's neighbours, swapping wall tiles for opening
 * tiles and hiding the passages that lead nowhere. Activate and Inactivate pass the showing and
 * hiding on to the traps, and GenerateMiniMap draws the map from the scene objects themselves.
 * SideAt is the one place where a direction is matched to its fields.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw;

/// <summary>A room whose whole content is laid out in its template, as the town is.</summary>
public sealed class Room : RoomBase
{
    /// <summary>The index of the last column.</summary>
    public int width = 40;

    /// <summary>The index of the last row.</summary>
    public int height = 40;
    public float tileSize = 1;
    public bool canMoveLeft;
    public bool canMoveRight;
    public bool canMoveTop;
    public bool canMoveBottom;
    public Vector2 leftRoomPos;
    public Vector2 rightRoomPos;
    public Vector2 topRoomPos;
    public Vector2 bottomRoomPos;

    // Shown while a side has no neighbour.
    public SceneObject? leftTiles;
    public SceneObject? rightTiles;
    public SceneObject? topTiles;
    public SceneObject? bottomTiles;

    // Shown while it has one.
    public SceneObject? leftReverseTiles;
    public SceneObject? rightReverseTiles;
    public SceneObject? topReverseTiles;
    public SceneObject? bottomReverseTiles;
    public SceneObject? npcPosition;

    /// <summary>Set in an open-air room, whose ground is laid from heights.</summary>
    public TownGround? ground;

    /// <summary>Encounters of which only one, picked at random, stays.</summary>
    public List<EnemyZone> randomEnemyZoneSelector = [];

    /// <summary>
    /// The field holds the last index, so the count is one more: the default 40 gives 41 columns, 0
    /// to 40.
    /// </summary>
    public override int Width => width + 1;
    public override int Height => height + 1;
    public override float TileSize => tileSize;

    protected override Vector2? CaptiveSpot => npcPosition.OrNull()?.Position;

    public override bool CanMakeConnection(ProceduralDungeonDirection dir) => SideAt(dir).IsOpen;

    public override Vector2 PassagePosition(ProceduralDungeonDirection side) => SideAt(side).Position;

    /// <summary>
    /// The object is switched on before LiveTraps is read, or the first showing would find no traps
    /// to enter. The base call then moves the room to the origin, activates the passages and raises
    /// OnActive.
    /// </summary>
    public override void Activate()
    {
        // Traps list themselves when they are first activated.
        SceneObject.SetActive(true);
        LiveTraps().ForEach(trap => trap.Enter());
        base.Activate();
    }

    /// <summary>
    /// Traps leave while the room is still active; the base call hides it only afterwards.
    /// </summary>
    public override void Inactivate()
    {
        LiveTraps().ForEach(trap => trap.Exit());
        base.Inactivate();
    }

    public override Bitmap GenerateMiniMap()
    {
        // An open-air room is painted over the picture of its ground; any other starts from a new
        // one with a cell for each column and row.
        var picture = ground.OrNull()?.Picture ?? new RoomPicture(Width, Height);
        // Only the children of active top-level groups are looked at, so a group that has been
        // switched off leaves no mark on the map.
        var pieces = SceneObject
            .Children.Where(group => group.IsActiveSelf)
            .SelectMany(group => group.Children)
            .ToLookup(MapColorOf);
        // The order matters where pieces share a cell: danger is painted last, after walls, ground
        // and platforms.
        foreach (var color in (Color[])[RoomPicture.Wall, RoomPicture.Ground, RoomPicture.Platform, RoomPicture.Danger])
        {
            foreach (var piece in pieces[color])
                picture.Paint(piece.LocalPosition, color);
        }
        picture.PaintPassages(this);
        if (GameManager.Exists && !GameManager.Instance.inDungeon)
            PaintDungeonEntrance(picture);
        return picture.Bitmap;
    }

    protected override void Created()
    {
        foreach (var side in Sides.All.Where(CanMakeConnection))
            Connect(side);
        if (randomEnemyZoneSelector.Count == 0)
            return;
        // The upper limit is the list's count, so with three zones the index is 0, 1 or 2.
        var kept = randomEnemyZoneSelector[Rng.Range(0, randomEnemyZoneSelector.Count)];
        foreach (var zone in randomEnemyZoneSelector)
            zone.SceneObject.SetActive(zone == kept);
    }

    /// <summary>
    /// SetProceduralDungeon calls this once the node is set, and hides the room again at the end.
    /// </summary>
    protected override void Furnish(IProceduralDungeon node)
    {
        // Shown once, so that everything in the room is created while the node is known.
        Activate();
        foreach (var side in Sides.All)
        {
            var isLinked = HasNeighbour(side);
            SideAt(side).Wall.OrNull()?.SetActive(!isLinked);
            SideAt(side).Opening.OrNull()?.SetActive(isLinked);
            // Created connects a side by its opening alone, without asking for a neighbour, so a
            // side that leads nowhere may have a pair to hide. A side without a connection fails
            // the pattern and is skipped.
            if (isLinked || ConnectionAt(side) is not var (passage, stone))
                continue;
            passage.SceneObject.SetActive(false);
            stone.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The layer decides first; spikes count only on a piece outside the three terrain layers that
    /// is tagged Object or Prop. Color.Clear collects the rest, which GenerateMiniMap never looks
    /// up.
    /// </summary>
    private static Color MapColorOf(SceneObject piece)
    {
        if (piece.Layer == GameLayers.Tile)
            return RoomPicture.Ground;
        if (piece.Layer == GameLayers.OneWay)
            return RoomPicture.Platform;
        if (piece.Layer == GameLayers.Wall)
            return RoomPicture.Wall;
        var hasSpikes = piece.Get<Spike>() != null || piece.Get<Trap_SpikePlatform>() != null;
        return hasSpikes && piece.Tag is Tags.Object or Tags.Prop ? RoomPicture.Danger : Color.Clear;
    }

    private static void PaintDungeonEntrance(RoomPicture picture)
    {
        var mouth = Scene.FindByTag(Tags.DungeonEntrance).OrNull()?.Get<BoxCollider>();
        if (mouth == null)
            return;
        // Half a cell is added to the left edge to reach the centre of the first cell. A mouth 3
        // wide centred on 10 starts at 10 - 1.5 + 0.5 = 9 and covers cells 9, 10 and 11.
        var first = new Vector2(Maths.RoundToInt(mouth.Position.X - mouth.Size.X / 2 + 0.5f), mouth.Position.Y);
        for (var cell = 0; cell < (int)mouth.Size.X; cell++)
            picture.Paint(first + Vector2.Right * cell, RoomPicture.Danger);
    }

    /// <summary>
    /// An unknown direction yields a closed side without tiles, so CanMakeConnection answers false
    /// for it.
    /// </summary>
    private (bool IsOpen, Vector2 Position, SceneObject? Wall, SceneObject? Opening) SideAt(
        ProceduralDungeonDirection side
    ) =>
        side switch
        {
            Left => (canMoveLeft, leftRoomPos, leftTiles, leftReverseTiles),
            Right => (canMoveRight, rightRoomPos, rightTiles, rightReverseTiles),
            Top => (canMoveTop, topRoomPos, topTiles, topReverseTiles),
            Bottom => (canMoveBottom, bottomRoomPos, bottomTiles, bottomReverseTiles),
            _ => default,
        };
}
