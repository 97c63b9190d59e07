/*
 * Turns a room's XML layout into scene objects under this component's own. Created prepares the
 * collider parents and the tables by side, which the building methods write into, so it has to run
 * first; SetMetadata must then come before InstantiateAllLayer. That method builds each layer in
 * document order and afterwards fills the openings. Layers that belong to a side are filed in two
 * tables, one for the closed state and one for the opened, and OpenLayer and CloseLayer switch
 * between them.
 */
using System.Globalization;
using System.Xml;

namespace Undermaw;

/// <summary>
/// The room of the second floor design, built from its metadata's layout alone: colliders for its tiles, its props and
/// its passages. It draws no tiles yet, and only the unfinished floor manager makes one.
/// </summary>
public sealed class NewRoom : Component
{
    private const string MainDir = "main";
    private const string ClosedType = "closed";
    private const int PropFields = 3;

    public NewRoomType type;
    public Door? door;
    public Teleporter? teleporter;
    public NewRoomMetadata? metadata;

    // By side: left, right, top, bottom.
    public Passage?[] particlePrefabs = new Passage?[Sides.Count];
    public PassageStone?[] stonePrefabs = new PassageStone?[Sides.Count];

    public SceneObject? tileParentObject;
    public SceneObject? oneWayTileParentObject;

    /// <summary>Asked to move on through a side.</summary>
    public Action<NewRoomLayerDirection>? onMoveNextRoom;

    /// <summary>
    /// Empty until Created sizes it. After that a null entry marks a side for which no opening has
    /// been built.
    /// </summary>
    private Connection?[] connections = [];

    // By layer type, then by side.
    private SceneObject?[,] closedLayers = new SceneObject?[0, 0];
    private SceneObject?[,] openedLayers = new SceneObject?[0, 0];

    public NewRoomMetadata? Metadata => metadata;
    public Connection?[] Connections => connections;

    /// <summary>The layer that shows on a side while it leads nowhere, or while it leads on.</summary>
    public SceneObject? LayerOn(NewRoomLayerType layerType, NewRoomLayerDirection side, bool isOpened) =>
        (isOpened ? openedLayers : closedLayers)[(int)layerType, (int)side];

    /// <summary>
    /// Only stores the metadata; nothing is built or rebuilt here.
    /// </summary>
    public void SetMetadata(NewRoomMetadata meta) => metadata = meta;

    public void InstantiateAllLayer()
    {
        // Without metadata, or with a root element of another name, the room stays empty and
        // nothing is reported.
        if (metadata?.XmlDocument.DocumentElement is not { Name: RoomLayout.RootName } root)
            return;
        foreach (var element in root.ChildNodes.OfType<XmlElement>())
        {
            if (element.Name == "layer" && element.GetAttribute("type") == "tile")
                InstantiateTileLayer(element);
            else if (element.Name == "layer" && element.GetAttribute("type") == "wall")
                InstantiateWallLayer(element);
            else if (element.Name == "props")
                InstantiatePropLayer(element);
        }
        // The side is cast from one enum to the other by number, so both must number the sides
        // alike, in the order of the prefab arrays.
        foreach (var side in Sides.All.Where(side => metadata.CanMakeConnections[(int)side]))
            InstantiateConnection((NewRoomLayerDirection)side);
    }

    public void InstantiateConnection(NewRoomLayerDirection dir)
    {
        // The offset counts from the room, so the room's position is added to get the point to
        // spawn at.
        var (side, at) = ((int)dir, SceneObject.Position + metadata!.ConnectionOffsets[(int)dir]);
        var (passagePrefab, stonePrefab) = (particlePrefabs[side], stonePrefabs[side]);
        var passage = passagePrefab != null ? Scene.Spawn(passagePrefab, at, parent: SceneObject) : null;
        var stone = stonePrefab != null ? Scene.Spawn(stonePrefab, at, parent: SceneObject) : null;
        // The entry is made even when neither prefab is set, so both of its fields may be null.
        connections[side] = new Connection { stoneGateObject = stone, particleObject = passage };
    }

    public void OpenLayer(NewRoomLayerDirection dir) => ShowSide(dir, isOpened: true);

    public void CloseLayer(NewRoomLayerDirection dir) => ShowSide(dir, isOpened: false);

    public void Activate()
    {
        SceneObject.SetActive(true);
        // Sides without an opening, and openings without a passage, are passed over.
        foreach (var connection in connections)
            connection?.particleObject.OrNull()?.Activate();
    }

    public void Inactivate() => SceneObject.SetActive(false);

    public void MoveNext(NewRoomLayerDirection dir) => onMoveNextRoom?.Invoke(dir);

    protected override void Created()
    {
        connections = new Connection?[Sides.Count];
        // MAX serves as the number of layer types here, not as a type of its own.
        closedLayers = new SceneObject?[(int)NewRoomLayerType.MAX, Sides.Count];
        openedLayers = new SceneObject?[(int)NewRoomLayerType.MAX, Sides.Count];
        tileParentObject = new SceneObject("Collider", SceneObject) { Layer = GameLayers.Tile, Tag = Tags.Tile };
        tileParentObject.Add(new RigidBody { kind = BodyKind.Static });
        tileParentObject.Add<CompositeCollider>();
        // One-way platforms get a parent apart from the solid tiles because layer and tag are set
        // per object, and Layered copies both from the parent.
        oneWayTileParentObject = new SceneObject("OneWayCollider", SceneObject)
        {
            Layer = GameLayers.OneWay,
            Tag = Tags.OnewayPlatform,
        };
    }

    private void ShowSide(NewRoomLayerDirection dir, bool isOpened)
    {
        // These two values name no side, so they must not be used as an index into the tables.
        if (dir is NewRoomLayerDirection.NONE or NewRoomLayerDirection.MAX)
            return;
        for (var layerType = 0; layerType < (int)NewRoomLayerType.MAX; layerType++)
        {
            // Both states are set together, so a side never shows its closed and opened layers at
            // once. A slot that no layer filled is null and skipped.
            closedLayers[layerType, (int)dir].OrNull()?.SetActive(!isOpened);
            openedLayers[layerType, (int)dir].OrNull()?.SetActive(isOpened);
        }
    }

    private void InstantiateTileLayer(XmlElement layer)
    {
        // A main layer with opentype "closed" gives "tile_main_closed", and its platforms go under
        // "tile_main_closed_OneWay".
        var name = $"{layer.GetAttribute("type")}_{layer.GetAttribute("dir")}_{layer.GetAttribute("opentype")}";
        var solid = Layered(name, tileParentObject!);
        var oneWay = Layered(name + "_OneWay", oneWayTileParentObject!);
        solid.Add(new TileMesh { sortingLayer = SortingLayer.Tile });
        oneWay.Add(new TileMesh { sortingLayer = SortingLayer.Tile });
        foreach (var (x, y, id) in Grid(layer))
        {
            // An unknown id, or a tile with nothing at index 0, leaves its cell without a
            // collider.
            if (MyTileManager.Instance.GetTile(id) is not { } tile || tile.GetCurrent(0) is null)
                continue;
            // Cells are centred on whole numbers. A platform at (3, 2) is only the top edge of its
            // cell, from (2.5, 2.5) to (3.5, 2.5), while a solid tile there is a unit box around
            // (3, 2).
            if (tile.oneWay)
                oneWay.Add(new EdgeCollider { Points = [new(x - 0.5f, y + 0.5f), new(x + 0.5f, y + 0.5f)] });
            else
                solid.Add(new BoxCollider { Offset = new(x, y), Size = Vector2.One });
        }
        // Both halves are filed, each under its own type, so that ShowSide switches them together.
        File(layer, NewRoomLayerType.Tile, solid);
        File(layer, NewRoomLayerType.OneWayTile, oneWay);
    }

    private void InstantiateWallLayer(XmlElement layer)
    {
        var walls = Layered($"wall_{layer.GetAttribute("dir")}_{layer.GetAttribute("opentype")}", SceneObject);
        (walls.Layer, walls.Tag) = (GameLayers.Wall, Tags.Wall);
        walls.Add(new TileMesh { sortingLayer = SortingLayer.Wall, sortingOrder = -5 });
        // The walls are looked up, so that a wrong id shows in the log, but this design places none yet.
        foreach (var (_, _, id) in Grid(layer))
            MyTileManager.Instance.GetWall(id);
        File(layer, NewRoomLayerType.Wall, walls);
    }

    private void InstantiatePropLayer(XmlElement layer)
    {
        var props = new SceneObject($"prop_{layer.GetAttribute("dir")}_{layer.GetAttribute("opentype")}", SceneObject);
        foreach (var line in layer.InnerText.Split('\n'))
        {
            // A line must be an id, x and y with single spaces between them. Blank lines are
            // skipped, and so is "7 3  4", whose double space makes a fourth, empty piece. Three
            // pieces that are not numbers throw instead.
            if (line.Trim().Split(' ') is not [var id, var x, var y] || line.Trim().Split(' ').Length != PropFields)
                continue;
            var record = MyTileManager.Instance.GetProp(int.Parse(id));
            var prefab = record?.GetPrefab();
            if (record == null || prefab == null)
                continue;
            // Spawned at zero and then placed by local position, so the coordinates count from the
            // props object. Parsing with the invariant culture keeps "3.5" the same under any
            // system language.
            var prop = Scene.Spawn(prefab, Vector2.Zero, parent: props);
            prop.LocalPosition = new(
                float.Parse(x, CultureInfo.InvariantCulture),
                float.Parse(y, CultureInfo.InvariantCulture)
            );
            // With several teleporters or doors in the layout, the last one built is kept.
            if (record.propType == PropType.Teleporter)
                teleporter = prop.Get<Teleporter>();
            else if (record.propType == PropType.Door)
                door = prop.Get<Door>();
        }
        File(layer, NewRoomLayerType.Prop, props);
    }

    private static SceneObject Layered(string name, SceneObject parent) =>
        new(name, parent) { Layer = parent.Layer, Tag = parent.Tag };

    /// <summary>The ids of a layer with their cells, y counted from the bottom.</summary>
    private IEnumerable<(int X, int Y, int Id)> Grid(XmlElement layer)
    {
        // Needs metadata to be set. The first line of text is the top row: with a height of 10,
        // row 0 becomes y 9 and row 9 becomes y 0. A line break before the first row would count
        // as a row. Surplus rows and columns are ignored, and missing ones stay empty.
        var height = metadata!.Height;
        var lines = layer.InnerText.Split('\n');
        for (var row = 0; row < Math.Min(height, lines.Length); row++)
        {
            var ids = lines[row].TrimEnd('\r').Split(' ');
            for (var x = 0; x < Math.Min(metadata.Width, ids.Length); x++)
            {
                // A zero or an unreadable id yields nothing but still takes up its column.
                if (int.TryParse(ids[x], out var id) && id != 0)
                    yield return (x, height - 1 - row, id);
            }
        }
    }

    /// <summary>A layer of one side is shown only by <see cref="OpenLayer"/> or <see cref="CloseLayer"/>.</summary>
    private void File(XmlElement layer, NewRoomLayerType layerType, SceneObject built)
    {
        var dir = layer.GetAttribute("dir");
        // Main layers, and those whose side is not recognised, enter no table and so stay visible
        // whatever opens or closes.
        if (dir == MainDir || Sides.Named(dir) is not { IsSide: true } side)
            return;
        built.SetActive(false);
        // Any opentype other than "closed" counts as opened, a missing one included.
        var table = layer.GetAttribute("opentype") == ClosedType ? closedLayers : openedLayers;
        table[(int)layerType, (int)side] = built;
    }

    /// <summary>What stands in one side's opening.</summary>
    public sealed class Connection
    {
        /// <summary>
        /// Null when the side has no stone prefab.
        /// </summary>
        public PassageStone? stoneGateObject;
        public Passage? particleObject;
    }
}
