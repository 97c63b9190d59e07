namespace Undermaw.Engine.Tests;

/// <summary>
/// A mesh's quads, laid over the target as the graphics card lays them, must give the very pixels that its tiles do
/// when each is drawn by itself in its order. The pictures are part clear and part see-through, so that any two
/// pixels that meet in the wrong order, or a pixel that moves, shows.
/// </summary>
public sealed class TileMeshTests : RenderingTest
{
    private static readonly Sprite[] Pictures = [Painted(0), Painted(1), Painted(2), Painted(3)];

    private const int MeshLayer = 10;
    private const int TileLayer = 11;

    private readonly TileMesh mesh;

    public TileMeshTests() => mesh = new SceneObject("Ground") { Layer = MeshLayer }.Add<TileMesh>();

    [Fact]
    public void AGridIsDrawnAsAFewPicturesThatShowWhatItsTilesShow()
    {
        AddGrid();

        Assert.Equal(TileChunks.BakesEachFrame, DrawWorld().Count(quad => quad.Bitmap.Width == TileChunks.Side));
        var quads = AssertSameAsTileByTile();

        Assert.InRange(quads.Length, 1, 12);
    }

    [Fact]
    public void TilesThatOverlapOthersKeepTheirOrder()
    {
        AddGrid();
        mesh.Add(new Vector2(2, 1), Pictures[3]); // on another tile of the grid
        mesh.Add(new Vector2(2.5f, 1.5f), Pictures[0]); // over both, and two more
        mesh.Add(new Vector2(-20, 2), new Sprite(new Bitmap(48, 48)) { Pivot = Vector2.Zero }); // across a chunk's edge
        mesh.Add(new Vector2(-3, 0), Pictures[1]);
        mesh.Add(new Vector2(-3, 0), Pictures[2]); // a second picture on the same place

        var quads = AssertSameAsTileByTile();

        Assert.InRange(quads.Length, 1, 30);
    }

    [Fact]
    public void AnimatedTilesStepOverTheStillOnesBeneathThem()
    {
        mesh.Add(new Vector2(1, 1), [Pictures[0], Pictures[3]]); // drawn first, under the grid's tile there
        AddGrid();
        mesh.Add(new Vector2(4, -2), [Pictures[1], Pictures[2], Pictures[3]]); // over the grid

        AssertSameAsTileByTile();
        StepSeconds(0.2f);
        AssertSameAsTileByTile();
    }

    [Fact]
    public void OnlyTheChunkWhoseTilesChangeIsBakedAgain()
    {
        AddGrid();
        var tile = mesh.Count - 1;
        AssertSameAsTileByTile();
        var pictures = Baked(DrawWorld());
        var versions = pictures.Select(picture => picture.Version).ToArray();

        mesh.SetSprite(tile, Pictures[2]);
        AssertSameAsTileByTile();
        Assert.Equal(pictures, Baked(DrawWorld()));
        Assert.Equal(1, pictures.Select((picture, i) => picture.Version - versions[i]).Sum());

        mesh.RemoveAt(tile - 5);
        AssertSameAsTileByTile();
        mesh.Add(new Vector2(0, 0), Pictures[3]);
        AssertSameAsTileByTile();

        mesh.Clear();
        mesh.Add(new Vector2(0.25f, 0), Pictures[1]);
        AssertSameAsTileByTile();
    }

    [Fact]
    public void TilesOffTheGridOrAtAnotherDensityAreDrawnByThemselves()
    {
        AddGrid();
        mesh.Add(new Vector2(2.03f, 10), Pictures[2]);
        mesh.Add(new Vector2(3, 10), new Sprite(Pictures[1].Bitmap) { PixelsPerUnit = 32 });
        mesh.Add(new Vector2(0, 10.5f), Pictures[3]); // on whole pixels, if not on the grid
        Camera.Position = new Vector2(0, 8);

        var quads = AssertSameAsTileByTile();

        Assert.Equal(2, quads.Count(quad => quad.Bitmap.Width == 16));
    }

    public static TheoryData<string, float, Vector2> Views =>
        new()
        {
            { "one pixel of art to each of the target's", 11.25f, Vector2.Zero },
            { "three of the target's to each", 3.75f, new Vector2(0.11f, 0) },
            { "a zoom that is no whole number", 6.1f, new Vector2(0.337f, 0) },
            { "a little under a whole number", 5.6f, Vector2.Zero },
            { "each of art's pixels smaller than the target's", 20, Vector2.Zero },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryViewShowsWhatTheTilesShow(string view, float size, Vector2 position)
    {
        AddGrid();
        (Camera.orthographicSize, Camera.Position) = (size, position);

        AssertSameAsTileByTile(view);

        mesh.SceneObject.Position = new Vector2(0.01f, 0); // off the target's pixels
        AssertSameAsTileByTile(view);
    }

    [Fact]
    public void OnlyChunksInViewAreDrawnOrBaked()
    {
        for (var x = 0; x < 200; x++)
            mesh.Add(new Vector2(x, 0), Pictures[x % 3]);
        Camera.Position = new Vector2(100, 0);

        var quads = AssertSameAsTileByTile();

        Assert.InRange(quads.Length, 3, 4);
        var inView = new Rect(90, -5.625f, 20, 11.25f);
        Assert.All(mesh.Chunks.Chunks, chunk => Assert.Equal(chunk.Area.Overlaps(inView), chunk.Picture is not null));
    }

    [Fact]
    public void ADisabledMeshGivesItsPicturesBackAndBakesAgainWhenShown()
    {
        AddGrid();
        AssertSameAsTileByTile();

        mesh.SceneObject.SetActive(false);
        Assert.All(mesh.Chunks.Chunks, chunk => Assert.Null(chunk.Picture));
        var other = new SceneObject("Other") { Layer = MeshLayer }.Add<TileMesh>();
        other.Add(new Vector2(30, 30), Pictures[0]);
        DrawWorld();
        mesh.SceneObject.SetActive(true);
        other.SceneObject.SetActive(false);

        AssertSameAsTileByTile();
    }

    /// <summary>A grid across several chunks, with a gap, its pictures in a pattern with no repeat in a chunk.</summary>
    private void AddGrid()
    {
        for (var y = -6; y < 6; y++)
        for (var x = -12; x < 12; x++)
            if ((x, y) != (3, 2))
                mesh.Add(new Vector2(x, y), Pictures[(x * 7 + y * 3 + 200) % Pictures.Length]);
    }

    /// <summary>
    /// Compares the mesh with its tiles frame by frame, from the first, in which only a few chunks are baked and the
    /// rest drawn tile by tile, until every chunk in view is baked.
    /// </summary>
    /// <returns>The mesh's quads once every chunk in view is baked.</returns>
    private Quad[] AssertSameAsTileByTile(string because = "")
    {
        Quad[] baked = [];
        for (var frame = 0; frame < 20; frame++)
        {
            var quads = DrawWorld();
            var expected = TileByTile();
            var drawn = Lay(quads);
            for (var i = 0; i < drawn.Length; i++)
                if (drawn[i] != expected[i])
                    Assert.Fail(
                        $"{because}: in frame {frame} pixel ({i % Width}, {i / Width}) is {drawn[i]}, tile by tile {expected[i]}"
                    );
            if (quads.Length == baked.Length)
                return quads;
            baked = quads;
        }
        throw new InvalidOperationException("the chunks in view are still not baked");
    }

    /// <summary>The same tiles as sprites of their own, drawn while the camera looks away from the mesh.</summary>
    private Pixel[] TileByTile()
    {
        var group = new SceneObject("Tiles") { Position = mesh.SceneObject.Position, Layer = TileLayer };
        for (var i = 0; i < mesh.Count; i++)
        {
            var (sprite, area) = (mesh.SpriteAt(i), mesh.AreaOf(i));
            var tile = new SceneObject("Tile", group) { Layer = TileLayer };
            tile.LocalPosition = area.Min - sprite.Bounds.Min;
            tile.Add(new SpriteRenderer { sprite = sprite });
        }
        Camera.cullingMask = new LayerMask(1 << TileLayer);
        var pixels = Lay(DrawWorld());
        Camera.cullingMask = LayerMask.All;
        group.Destroy();
        Step();
        return pixels;
    }

    private const int Width = 640;
    private const int Height = 360;

    /// <summary>Lays quads over a clear target back to front, sampling each picture at the middle of each pixel.</summary>
    private static Pixel[] Lay(Quad[] quads)
    {
        var target = new Pixel[Width * Height];
        foreach (var quad in quads)
        {
            var (bounds, corners) = (quad.Corners.Bounds.Intersection(quad.Clip), quad.Corners);
            for (var y = (int)MathF.Floor(bounds.Min.Y); y < bounds.Max.Y; y++)
            for (var x = (int)MathF.Floor(bounds.Min.X); x < bounds.Max.X; x++)
            {
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                if (!bounds.Contains(middle) || middle.X == bounds.Max.X || middle.Y == bounds.Max.Y)
                    continue;
                var across = (middle.X - corners.TopLeft.X) / (corners.TopRight.X - corners.TopLeft.X);
                var down = (middle.Y - corners.TopLeft.Y) / (corners.BottomLeft.Y - corners.TopLeft.Y);
                var texel = quad.Source.Min + quad.Source.Size * new Vector2(across, down);
                var source = quad.Bitmap[(int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y)];
                ref var pixel = ref target[y * Width + x];
                pixel = Over(source, pixel);
            }
        }
        return target;
    }

    private static Pixel Over(Pixel top, Pixel under)
    {
        byte Mix(byte a, byte b) => (byte)((a * top.A + b * (255 - top.A) + 127) / 255);
        return new Pixel(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), Mix(255, under.A));
    }

    private static Bitmap[] Baked(Quad[] quads) => [.. quads.Select(quad => quad.Bitmap).Where(b => b.Width > 16)];

    /// <summary>A tile of its own colours, its corner clear and a band of it half see-through.</summary>
    private static Sprite Painted(int kind)
    {
        var bitmap = new Bitmap(16, 16);
        for (var y = 0; y < 16; y++)
        for (var x = 0; x < 16; x++)
        {
            var alpha =
                x + y < 3 ? 0
                : (x + kind) % 5 == 0 ? 120
                : 255;
            bitmap[x, y] = new Pixel((byte)(60 * kind + x), (byte)(200 - 40 * kind + y), (byte)(17 * x), (byte)alpha);
        }
        return new Sprite(bitmap);
    }
}
