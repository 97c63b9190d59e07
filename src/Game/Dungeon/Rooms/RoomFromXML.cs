using System.Xml;

namespace Undermaw;

/// <summary>A room that builds itself from a layout once it knows its place on the floor.</summary>
public sealed partial class RoomFromXML : RoomBase
{
    private const float DefaultBound = 1;

    /// <summary>The layout's path below Room/.</summary>
    public string resourcePath = "";

    private readonly List<int[,]> tiles = [];
    private Vector2 npcPosition;
    private RoomPicture picture = new(0, 0);

    /// <summary>Null until <see cref="LoadMetadata"/>.</summary>
    public RoomLayout? Layout { get; private set; }

    public override int Width => Layout?.Width ?? 0;
    public override int Height => Layout?.Height ?? 0;

    protected override Vector2? CaptiveSpot => npcPosition;

    public override bool CanMakeConnection(ProceduralDungeonDirection dir) => Layout?.Opening(dir) is not null;

    public override Vector2 PassagePosition(ProceduralDungeonDirection side) => Layout?.Opening(side) ?? Vector2.Zero;

    public override Bitmap GenerateMiniMap() => picture.Bitmap;

    public override void LoadMetadata()
    {
        base.LoadMetadata();
        Position = Vector2.Zero;
        // A generator asks again at every attempt.
        if (Layout?.Path != resourcePath)
            Layout = RoomLayout.Load(resourcePath);
        ReadHeader(Layout.Root);
        ReadBackdrop(Layout.Root);
        ReadSound(Layout.Root);
    }

    /// <summary>The id of the topmost tile at a point; 0 for none.</summary>
    public int GetTile(float posX, float posY)
    {
        var (x, y) = (Maths.RoundToInt(posX), Maths.RoundToInt(posY));
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            return 0;
        for (var layer = tiles.Count - 1; layer >= 0; layer--)
        {
            if (tiles[layer][x, y] != 0)
                return tiles[layer][x, y];
        }
        return 0;
    }

    /// <summary>
    /// Whether a whole block of rock fills the cell at a point of the room, in any of its tile layers. A block with rock
    /// on all four sides gets no collider, so the physics cannot say this deep inside the rock.
    /// </summary>
    public bool IsRockAt(Vector2 point)
    {
        var (x, y) = (Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            return false;
        foreach (var layer in tiles)
        {
            // As the builder does, a tile with no picture is no tile at all.
            if (
                MyTileManager.Instance.GetTile(layer[x, y])
                    is { oneWay: false, shapeType: MyTileData.ShapeType.Box } tile
                && tile.GetCurrent(0) is not null
            )
                return true;
        }
        return false;
    }

    private void ReadHeader(XmlElement header)
    {
        alwaysActivateTeleporter = bool.Parse(header.Setting("alwaysactivateteleporter") ?? bool.FalseString);
        boundOffsetBottomLeft = new(Bound("boundleft"), Bound("boundbottom"));
        boundOffsetTopRight = new(Bound("boundright"), Bound("boundtop"));
        if (header.Setting("lightcolor") is { } light)
            (overrideLight, lightColor) = (true, LayoutValues.ParseColor(light));
        if (header.Setting("fireflycolor") is { } firefly)
            (overrideFireFly, fireFlyColor) = (true, LayoutValues.ParseColor(firefly));

        float Bound(string name) => header.Setting(name) is { } bound ? float.Parse(bound) : DefaultBound;
    }

    private void ReadBackdrop(XmlElement header)
    {
        // Unlike other settings, an empty picture is an override: it shows none.
        if (header.GetAttributeNode("bgskysprite") is { Value: not "null" and var sky })
            (overrideSkySprite, overridingSkySprite) = (true, sky == "" ? null : Resources.Load<Sprite>(sky));
        if (header.GetAttributeNode("bglayersprite") is { Value: not "null" and var layers })
            (overrideBGSprites, overridingBGSprites) = (
                true,
                [.. layers.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Resources.Load<Sprite>)]
            );
        if (header.Setting("bglayeroffset") is { } offsets)
            (overrideBGOffset, layerOffsets) = (true, [.. offsets.Split('/').Select(LayoutValues.ParseVector)]);
        if (overrideBGSprites && overrideBGOffset && layerOffsets.Length < overridingBGSprites.Length)
            throw new FormatException($"The room {resourcePath} has fewer background offsets than pictures.");
    }

    private void ReadSound(XmlElement header)
    {
        bgmLayer = int.Parse(header.Setting("bgmlayer") ?? "0");
        if (header.Setting("bgm") is { } music)
            (overrideBGM, bgmClip) = (true, SoundManager.Instance.GetBGMClip(music));
        if (header.Setting("ambient") is { } ambience)
            (overrideAmbientClip, ambientClip) = (true, SoundManager.Instance.GetAmbientClip(ambience));
    }
}
