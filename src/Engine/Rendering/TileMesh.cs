namespace Undermaw.Engine;

/// <summary>
/// Many small pictures drawn as one renderer: a room's ground or its back wall. Its still tiles are drawn as a few
/// large pictures, a square of the room each, wherever that shows the same to the last bit (<see cref="TileChunks"/>).
/// </summary>
public sealed class TileMesh : Renderer
{
    public Color color = Color.White;

    /// <summary>How long each picture of an animated tile shows.</summary>
    public float frameSeconds = 0.16f;

    private readonly List<Tile> tiles = [];
    private readonly TileChunks chunks = new();

    public int Count => tiles.Count;

    /// <summary>Adds a tile with its pivot on <paramref name="position"/>, and returns its index.</summary>
    public int Add(Vector2 position, Sprite sprite) => Add(position, [sprite]);

    /// <summary>Adds a tile that steps through its pictures by itself, and returns its index.</summary>
    public int Add(Vector2 position, IReadOnlyList<Sprite> frames)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frames.Count);
        var bounds = frames[0].Bounds;
        tiles.Add(
            new Tile(
                new Rect(bounds.Min + position, bounds.Max + position),
                frames[0],
                frames.Count > 1 ? frames : null
            )
        );
        chunks.Changed();
        return tiles.Count - 1;
    }

    /// <summary>Gives a tile another, still picture, in the same place and size.</summary>
    public void SetSprite(int index, Sprite sprite)
    {
        tiles[index] = new Tile(tiles[index].Area, sprite, null);
        chunks.Changed();
    }

    /// <summary>The picture that a tile shows now.</summary>
    public Sprite SpriteAt(int index) => tiles[index].SpriteAt(Frame);

    /// <summary>Later tiles move down one index.</summary>
    public void RemoveAt(int index)
    {
        tiles.RemoveAt(index);
        chunks.Changed();
    }

    public void Clear()
    {
        tiles.Clear();
        chunks.Changed();
    }

    internal Rect AreaOf(int index) => tiles[index].Area;

    internal TileChunks Chunks => chunks;

    private int Frame => (int)Maths.Ratio(Clock.Time, frameSeconds);

    protected internal override void Draw(DrawList list)
    {
        var visible = list.VisibleArea;
        var frame = Frame;
        if (!chunks.Suits(list.ToTarget))
        {
            DrawEach(list, tiles, visible, frame);
            return;
        }
        chunks.Sort(tiles);
        var baked = chunks.Chunks;
        for (var i = 0; i < baked.Count; i++)
        {
            var chunk = baked[i];
            if (!chunk.Area.Overlaps(visible))
                continue;
            if (chunk.IsBaked || TileChunks.MayBake(list))
                list.Add(chunk.Painted(), chunk.Area, color);
            else
                DrawEach(list, chunk.Tiles, visible);
        }
        DrawEach(list, chunks.Loose, visible, frame);
    }

    private void DrawEach(DrawList list, List<TileChunks.Baked> each, Rect visible)
    {
        for (var i = 0; i < each.Count; i++)
            if (each[i].Area.Overlaps(visible))
                list.Add(each[i].Bitmap, each[i].Area, color);
    }

    protected override void Disabled()
    {
        base.Disabled();
        chunks.LetGo();
    }

    private void DrawEach(DrawList list, IReadOnlyList<Tile> each, Rect visible, int frame)
    {
        for (var i = 0; i < each.Count; i++)
            if (each[i].Area.Overlaps(visible))
                list.Add(each[i].SpriteAt(frame).Bitmap, each[i].Area, color);
    }

    internal readonly record struct Tile(Rect Area, Sprite Still, IReadOnlyList<Sprite>? Frames)
    {
        public Sprite SpriteAt(int frame) => Frames is null ? Still : Frames[frame % Frames.Count];
    }
}
