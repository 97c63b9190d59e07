using System.Collections.Concurrent;

namespace Undermaw.Engine;

/// <summary>
/// A tile mesh's still tiles baked into one picture for each square of the room, so that a screen of ground is a few
/// large quads rather than hundreds of small ones. A tile is baked only where its picture's pixels can meet no other
/// tile's: it overlaps none of the mesh, has the mesh's pixels per unit and lies on the chunk's whole pixels. Then the
/// order in which its pixels are drawn cannot matter and a copy of each, alpha and all, shows the same as the tile.
/// Every other tile is drawn by itself after the chunks, in its order, which keeps the order of any two that overlap.
/// </summary>
internal sealed class TileChunks
{
    /// <summary>The side of a chunk's square, in the tiles' own pixels.</summary>
    public const int Side = 128;

    /// <summary>
    /// How many chunks a frame bakes at most. The atlas copies each picture it has not seen, which takes some half a
    /// millisecond under a software rasterizer; the rest are drawn tile by tile meanwhile, which looks the same.
    /// </summary>
    public const int BakesEachFrame = 2;

    // Pictures of chunks that were let go, handed to the next mesh that bakes: the atlas copies one again where it lay.
    private const int MostSpares = 256;
    private static readonly ConcurrentBag<Bitmap> Spares = [];

    private readonly Dictionary<Cell, Chunk> byCell = [];
    private readonly List<Chunk> chunks = [];
    private readonly List<TileMesh.Tile> loose = [];
    private readonly Dictionary<Cell, List<int>> near = [];
    private readonly List<bool> overlapping = [];
    private bool isSorted;

    // Where the chunks' corners lie, in the tiles' pixels: on the first tile's, so that a grid of tiles fills chunks
    // whole rather than leaving a row astride each edge.
    private Cell phase;

    /// <summary>The pixels per unit of the mesh's first tile, which the baked ones share.</summary>
    public float PixelsPerUnit { get; private set; } = Sprite.DefaultPixelsPerUnit;

    public IReadOnlyList<Chunk> Chunks => chunks;

    /// <summary>Tiles that are drawn by themselves, in the mesh's order.</summary>
    public IReadOnlyList<TileMesh.Tile> Loose => loose;

    public void Changed() => isSorted = false;

    /// <summary>
    /// Whether a view places every pixel of the chunks where the tiles would: upright and unmirrored, each of the
    /// tiles' pixels a whole square of the target's, and shifted by whole pixels, so that no corner rounds.
    /// </summary>
    public bool Suits(in Matrix3x2 toTarget)
    {
        if (toTarget.M12 != 0 || toTarget.M21 != 0 || toTarget.M11 != toTarget.M22)
            return false;
        var scale = toTarget.M11 / PixelsPerUnit;
        return scale >= 1 && IsWhole(scale) && IsWhole(toTarget.M31) && IsWhole(toTarget.M32);
    }

    /// <summary>Sorts the tiles into chunks and loose tiles again if they changed since they last were.</summary>
    public void Sort(List<TileMesh.Tile> tiles)
    {
        if (isSorted)
            return;
        isSorted = true;
        SortAgain(tiles);
    }

    // Apart from the check above, whose frames must allocate nothing, as this method's closures would.
    private void SortAgain(List<TileMesh.Tile> tiles)
    {
        var (pixelsPerUnit, phase) = (PixelsPerUnit, this.phase);
        if (tiles.Count > 0)
            (pixelsPerUnit, phase) = (
                tiles[0].Still.PixelsPerUnit,
                PhaseOf(tiles[0].Area.Min * tiles[0].Still.PixelsPerUnit)
            );
        if ((pixelsPerUnit, phase) != (PixelsPerUnit, this.phase))
        {
            LetGo();
            byCell.Clear();
            (PixelsPerUnit, this.phase) = (pixelsPerUnit, phase);
        }
        FindOverlaps(tiles);

        loose.Clear();
        Dictionary<Cell, List<Baked>> baked = [];
        for (var i = 0; i < tiles.Count; i++)
        {
            if (Place(tiles, i) is { } place)
                (baked.TryGetValue(place.Cell, out var list) ? list : baked[place.Cell] = []).Add(place.Baked);
            else
                loose.Add(tiles[i]);
        }

        foreach (var (cell, chunk) in byCell)
            if (!baked.ContainsKey(cell))
                chunk.LetGo();
        foreach (var cell in byCell.Keys.Where(cell => !baked.ContainsKey(cell)).ToList())
            byCell.Remove(cell);
        foreach (var (cell, list) in baked)
        {
            if (!byCell.TryGetValue(cell, out var chunk))
                byCell[cell] = chunk = new Chunk(cell, CornerOf(cell) / PixelsPerUnit, Side / PixelsPerUnit);
            chunk.Take(list);
        }
        chunks.Clear();
        chunks.AddRange(byCell.Values.OrderBy(chunk => chunk.Cell.Y).ThenBy(chunk => chunk.Cell.X));
    }

    /// <summary>Gives the chunks' pictures back, to be baked again when next drawn.</summary>
    public void LetGo()
    {
        foreach (var chunk in chunks)
            chunk.LetGo();
    }

    private Vector2 CornerOf(Cell cell) => (new Cell(cell.X * Side, cell.Y * Side) + phase).ToVector();

    /// <summary>Whether a chunk that is not baked may be baked into this list.</summary>
    public static bool MayBake(DrawList list) => list.PicturesMade++ < BakesEachFrame;

    private static bool IsWhole(float value) => value == MathF.Round(value);

    /// <summary>Where a tile is baked, or null if it must be drawn by itself.</summary>
    private (Cell Cell, Baked Baked)? Place(List<TileMesh.Tile> tiles, int index)
    {
        var tile = tiles[index];
        var bitmap = tile.Still.Bitmap;
        if (tile.Frames is not null || tile.Still.PixelsPerUnit != PixelsPerUnit)
            return null;
        var corner = tile.Area.Min * PixelsPerUnit;
        if (!IsWhole(corner.X) || !IsWhole(corner.Y))
            return null;
        var cell = CellOf(corner);
        var (left, bottom) = ((int)corner.X - cell.X * Side - phase.X, (int)corner.Y - cell.Y * Side - phase.Y);
        if (left + bitmap.Width > Side || bottom + bitmap.Height > Side || overlapping[index])
            return null;
        return (cell, new Baked(bitmap, tile.Area, left, Side - bottom - bitmap.Height, bitmap.Version));
    }

    private Cell CellOf(Vector2 pixels) =>
        new((int)MathF.Floor((pixels.X - phase.X) / Side), (int)MathF.Floor((pixels.Y - phase.Y) / Side));

    private static Cell PhaseOf(Vector2 corner) =>
        IsWhole(corner.X) && IsWhole(corner.Y)
            ? new Cell(
                (int)(corner.X - MathF.Floor(corner.X / Side) * Side),
                (int)(corner.Y - MathF.Floor(corner.Y / Side) * Side)
            )
            : default;

    /// <summary>
    /// Marks every tile that shares any of its area with another. Each is filed under every chunk that holds any of
    /// its inside, so that two that overlap are filed together under a chunk where they do; there, tiles sorted by their
    /// left edge need only be checked against those whose left edge lies before their right.
    /// </summary>
    private void FindOverlaps(List<TileMesh.Tile> tiles)
    {
        foreach (var list in near.Values)
            list.Clear();
        overlapping.Clear();
        for (var i = 0; i < tiles.Count; i++)
        {
            overlapping.Add(false);
            var (min, max) = (CellOf(tiles[i].Area.Min * PixelsPerUnit), CellOf(tiles[i].Area.Max * PixelsPerUnit));
            for (var y = min.Y; y <= max.Y; y++)
            for (var x = min.X; x <= max.X; x++)
                (near.TryGetValue(new Cell(x, y), out var list) ? list : near[new Cell(x, y)] = []).Add(i);
        }

        Comparison<int> byLeft = (a, b) => tiles[a].Area.Min.X.CompareTo(tiles[b].Area.Min.X);
        foreach (var list in near.Values)
        {
            list.Sort(byLeft);
            for (var i = 0; i < list.Count; i++)
            {
                var area = tiles[list[i]].Area;
                for (var j = i + 1; j < list.Count && tiles[list[j]].Area.Min.X < area.Max.X; j++)
                {
                    var them = tiles[list[j]].Area;
                    if (area.Min.X < them.Max.X && area.Min.Y < them.Max.Y && them.Min.Y < area.Max.Y)
                        overlapping[list[i]] = overlapping[list[j]] = true;
                }
            }
        }
    }

    /// <summary>
    /// A still tile's picture in a chunk: where the tile lies in the mesh, and its top left corner in the chunk
    /// picture's pixels.
    /// </summary>
    internal readonly record struct Baked(Bitmap Bitmap, Rect Area, int Left, int Top, int Version);

    /// <param name="corner">Its lower left corner, in the mesh's space.</param>
    /// <param name="side">In the mesh's space.</param>
    internal sealed class Chunk(Cell cell, Vector2 corner, float side)
    {
        private List<Baked> tiles = [];
        private bool isPainted;

        public Cell Cell { get; } = cell;

        public Rect Area { get; } = new(corner, corner + new Vector2(side));

        public Bitmap? Picture { get; private set; }

        public int Count => tiles.Count;

        public List<Baked> Tiles => tiles;

        public bool IsBaked => isPainted && !IsStale();

        /// <summary>The chunk's picture, baked again first if its tiles or any of their pictures changed.</summary>
        public Bitmap Painted()
        {
            if (IsBaked)
                return Picture!;
            tiles = tiles.ConvertAll(tile => tile with { Version = tile.Bitmap.Version });
            if (Picture is null)
                Picture = Spares.TryTake(out var spare) ? spare : new Bitmap(Side, Side);
            var pixels = Picture.Pixels.AsSpan();
            pixels.Clear();
            foreach (var (bitmap, _, left, top, _) in tiles)
                for (var row = 0; row < bitmap.Height; row++)
                    bitmap
                        .Pixels.AsSpan(row * bitmap.Width, bitmap.Width)
                        .CopyTo(pixels[((top + row) * Side + left)..]);
            Picture.MarkChanged();
            isPainted = true;
            return Picture;
        }

        private bool IsStale()
        {
            for (var i = 0; i < tiles.Count; i++)
                if (tiles[i].Bitmap.Version != tiles[i].Version)
                    return true;
            return false;
        }

        /// <summary>Keeps the picture as it is if the same tiles lie in the same places.</summary>
        public void Take(List<Baked> sorted)
        {
            if (sorted.SequenceEqual(tiles))
                return;
            tiles = sorted;
            isPainted = false;
        }

        public void LetGo()
        {
            if (Picture is not null && Spares.Count < MostSpares)
                Spares.Add(Picture);
            Picture = null;
            isPainted = false;
        }
    }
}
