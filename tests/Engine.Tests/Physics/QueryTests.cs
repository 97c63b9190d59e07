namespace Undermaw.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    private const float Miss = -1;
    private const float Diagonal = 0.70710677f;

    [Theory]
    [InlineData("box", -3, 0, 1, 0, 2.5f, -1, 0)]
    [InlineData("box", 0.1f, 0, 0, 1, 0, 0, -1)] // from inside
    [InlineData("box", 0, 0.50005f, 0, -1, 0, 0, 1)] // on the surface, heading in
    [InlineData("box", 0, 0.5f, 0, 1, Miss, 0, 0)] // on the surface, heading out
    [InlineData("box", -3, 0.5f, 1, 0, Miss, 0, 0)] // along a face
    [InlineData("box", 3, 0, 1, 0, Miss, 0, 0)]
    [InlineData("edge", 0, 2, 0, -1, 2, 0, 1)]
    [InlineData("edge", 0, -2, 0, 1, 2, 0, -1)]
    [InlineData("edge", 0, 0, 0, -1, 0, 0, 1)]
    [InlineData("edge", -3, 0, 1, 0, Miss, 0, 0)]
    [InlineData("circle", 0, 3, 0, -1, 2.5f, 0, 1)]
    [InlineData("circle", 0.2f, 0, 1, 0, 0, -1, 0)]
    [InlineData("circle", 0.5f, 0, 1, 0, Miss, 0, 0)]
    [InlineData("capsule", 3, 0.4f, -1, 0, 2.5f, 1, 0)]
    [InlineData("capsule", 0, 3, 0, -1, 2, 0, 1)]
    [InlineData("cup", 0, 3, 0, -1, 3, 0, 1)] // into a concave outline
    [InlineData("hexagon", 0, 3, 0, -1, 2, 0, 1)] // more corners than a piece keeps in itself
    public void RaysHitExactly(string shape, float x, float y, float dx, float dy, float distance, float nx, float ny)
    {
        Place(Shape(shape));

        var hit = Physics.Raycast(new(x, y), new(dx, dy), float.PositiveInfinity, LayerMask.All);

        Assert.Equal(distance, hit?.Distance ?? Miss);
        Assert.Equal(new Vector2(nx, ny), hit?.Normal ?? default);
    }

    [Theory]
    [InlineData(-1)] // down, onto the slopes, the seams and a box that lies on the ground
    [InlineData(1)] // up, from inside the ground
    public void RaysOfARowHitAsRaysCastAlone(float directionY)
    {
        Ground("  /#", " /##", "####");
        Place(new BoxCollider(), 3, 2.5f); // level with the top of the ground beside it, and newer
        Place(new EdgeCollider(), 1, 3);
        var (from, to, direction) = (new Vector2(-1, 5), new Vector2(4.5f, 5), new Vector2(0, directionY));
        if (directionY > 0)
            (from, to) = (from - new Vector2(0, 5), to - new Vector2(0, 5));

        foreach (var length in new[] { 0.75f, 2.5f, 20 })
        {
            var row = Physics.Row(from, to, direction, length, LayerMask.All);
            for (var x = from.X; x <= to.X; x += 0.25f)
            {
                var origin = new Vector2(x, from.Y);
                Assert.Equal(
                    Physics.Raycast(origin, direction, length, LayerMask.All),
                    row.Cast(origin, direction, length)
                );
            }
        }
    }

    [Theory]
    [InlineData(-2, 0.5f, 1, 0, 2.5f, -Diagonal, Diagonal)] // along the floor, to the foot of the slope
    [InlineData(-2, 1.5f, 1, 0, 3.5f, -Diagonal, Diagonal)] // at the joint of two slopes, behind which lies a box
    [InlineData(9, 0.5f, -1, 0, 5.5f, 1, 0)] // along a seam
    [InlineData(2.5f, 0.2f, 0, 1, 0, 0, -1)] // starting inside, on a seam
    public void MergedTilesAreOneSolidWithoutInnerFaces(
        float x,
        float y,
        float dx,
        float dy,
        float distance,
        float nx,
        float ny
    )
    {
        var ground = Ground("  /#", " /##", "####");

        var hit = Assert.Single(Physics.RaycastAll(new(x, y), new(dx, dy), 20, LayerMask.All));

        Assert.Same(ground, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.001f);
        AssertNear(new(nx, ny), hit.Normal);
    }

    [Fact]
    public void RemovingAMergedTileUncoversItsNeighbour()
    {
        var first = Ground("##").GetInChildren<BoxCollider>()!;
        Assert.Equal(1.5f, Physics.Linecast(new(-2, 0), new(5, 0), LayerMask.All)?.Distance);

        first.IsEnabled = false;

        Assert.Equal(2.5f, Physics.Linecast(new(-2, 0), new(5, 0), LayerMask.All)?.Distance);
    }

    [Fact]
    public void QueriesSeeEveryChangeAtOnce()
    {
        var parent = new SceneObject("Parent");
        var box = new SceneObject("Box", parent).Add(new BoxCollider { Offset = new(2, 0), IsTrigger = true });
        static bool IsAt(float x, float y) => Physics.OverlapPoint(new(x, y), Layers.Mask("Default")).Count == 1;
        Assert.True(IsAt(2, 0));

        parent.LocalScale = new Vector2(-1, 1);
        Assert.True(IsAt(-2, 0) && !IsAt(2, 0));
        parent.LocalScale = Vector2.One;
        parent.Rotation = 90;
        box.Size = new Vector2(6, 1);
        Assert.True(IsAt(0, 4.9f) && !IsAt(0.6f, 2));
        parent.LocalScale = Vector2.Zero;
        Assert.False(IsAt(0, 1));
        parent.LocalScale = Vector2.One;
        box.SceneObject.Layer = Layers.Named("Shot");
        Assert.False(IsAt(0, 2));
        box.SceneObject.Layer = 0;
        parent.SetActive(false);
        Assert.False(IsAt(0, 2));
        Assert.Equal(new Rect(-0.5f, -1, 1, 6), box.Bounds);
    }

    [Fact]
    public void AnOutlineThatGainsAndLosesCornersAndPiecesIsFoundAsItIsNow()
    {
        var outline = (PolygonCollider)Place(Shape("hexagon"));
        static int FoundAt(float x, float y) => Physics.OverlapPoint(new(x, y), LayerMask.All).Count;
        Assert.Equal((1, 0), (FoundAt(1.9f, 0), FoundAt(1.9f, 0.9f)));

        outline.Points = [new(-2, -1), new(-2, 1), new(-1, 0), new(1, 0), new(2, 1), new(2, -1)];
        Assert.Equal((1, 0, 1), (FoundAt(1.9f, 0.9f), FoundAt(0, 0.5f), FoundAt(0, -0.5f)));

        outline.Points = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.Equal((1, 0, 0), (FoundAt(0.5f, 0.5f), FoundAt(1.9f, 0.9f), FoundAt(-1.5f, 0)));
        Assert.Equal(new Rect(0, 0, 1, 1), outline.Bounds);
    }

    /// <summary>
    /// A room's tiles, moved away from the origin as rooms are: a point or a small box finds them only where a tile
    /// truly is, never in the open half of a slope's square or in the air beside them, and a touch of a face counts.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1.3f, false)] // in the open half of a slope's square
    [InlineData(0, 0.7f, false)] // just above the floor
    [InlineData(3, 2.51f, false)] // just above a block
    [InlineData(1.3f, 0.9f, true)] // in the filled half of a slope
    [InlineData(2, 1, true)] // inside a block
    [InlineData(3, 2.5f, true)] // on its top face
    [InlineData(3.5f, 2.2f, true)] // on its side
    public void TileQueriesFindOnlyTheTilesThemselves(float x, float y, bool isRock)
    {
        var room = new Vector2(100, 50);
        Ground("  /#", " /##", "####").SceneObject.Position = room;

        Assert.Equal(isRock, Physics.OverlapPoint(room + new Vector2(x, y), LayerMask.All).Count == 1);
        // A box is lifted off the air cases, so that it clears by as much as the point does.
        var lift = isRock ? 0 : 0.2f;
        Assert.Equal(
            isRock,
            Physics.OverlapBox(room + new Vector2(x, y + lift), new(0.3f, 0.3f), 0, LayerMask.All).Count == 1
        );
    }

    [Fact]
    public void OverlapsUseTheTrueShapes()
    {
        Place(new BoxCollider());

        Assert.Empty(Physics.OverlapCircle(new(1, 1), 0.7f, LayerMask.All));
        Assert.Single(Physics.OverlapCircle(new(1, 1), 0.71f, LayerMask.All));
        Assert.Empty(Physics.OverlapBox(new(1, 1), new(4, 0.2f), -45, LayerMask.All));
        Assert.Single(Physics.OverlapBox(new(1, 1), new(4, 0.2f), 45, LayerMask.All));
        Assert.Empty(Physics.OverlapCapsule(new(2, 0), new(0.5f, 6), 0, LayerMask.All));
        Assert.Single(Physics.OverlapCapsule(new(2, 0), new(0.5f, 6), 90, LayerMask.All));
    }

    [Fact]
    public void CastsReportNearestFirstThenOldestFirst()
    {
        var far = Place(new CircleCollider(), 6);
        var near = Place(new BoxCollider(), 3);
        Place(new BoxCollider(), 3, 1.1f);

        var circle = Physics.CircleCast(default, 0.5f, Vector2.Right, 10, LayerMask.All);
        var box = Physics.BoxCast(default, Vector2.One, 0, Vector2.Right, 4, LayerMask.All);

        Assert.Equal([(near, 2f), (far, 5f)], circle.Select(hit => (hit.Collider, hit.Distance)));
        Assert.Equal(new RayHit(near, new(2.5f, 0), Vector2.Left, 2), circle[0]);
        Assert.Equal((2, Vector2.Left), (Assert.Single(box).Distance, box[0].Normal));
        Assert.Equal([far, near], Physics.OverlapBox(default, new(20, 0.1f), 0, LayerMask.All));
    }

    [Fact]
    public void QueriesWithABufferAllocateNothing()
    {
        Ground("####");
        var mover = Place(new CircleCollider(), 1, 1);
        List<Collider> buffer = [];
        long BytesOfARound()
        {
            var before = Allocation.SoFar();
            mover.Position += new Vector2(0.01f, 0);
            Physics.Raycast(new(1, 5), Vector2.Down, 10, LayerMask.All);
            Physics.OverlapBox(default, new(9, 9), 30, LayerMask.All, buffer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        BytesOfARound();

        Assert.Equal(0, BytesOfARound());
    }

    private static Collider Shape(string name) =>
        name switch
        {
            "box" => new BoxCollider(),
            "edge" => new EdgeCollider(),
            "circle" => new CircleCollider(),
            "capsule" => new CapsuleCollider { Size = new(1, 2) },
            "hexagon" => new PolygonCollider
            {
                Points = [new(-1, -1), new(1, -1), new(2, 0), new(1, 1), new(-1, 1), new(-2, 0)],
            },
            _ => new PolygonCollider
            {
                Points = [new(-2, -1), new(-2, 1), new(-1, 0), new(1, 0), new(2, 1), new(2, -1)],
            },
        };
}
