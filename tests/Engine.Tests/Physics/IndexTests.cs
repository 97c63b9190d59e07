namespace Undermaw.Engine.Tests;

/// <summary>Small pieces lie in squares and large ones in a tree: wherever they move, grow or go, a query finds them.</summary>
public sealed class IndexTests : PhysicsTest
{
    private const int Count = 60;
    private const float Span = 9;
    private const float Small = 0.3f;
    private const float Large = 1.6f;
    private const float Margin = 0.01f;

    [Fact]
    public void EveryOverlapIsFoundAsPiecesMoveGrowAndGo()
    {
        var random = new Random(7);
        float Anywhere() => (random.NextSingle() * 2 - 1) * Span;
        var circles = Enumerable
            .Range(0, Count)
            .Select(_ => Place(new CircleCollider { Radius = Small }, Anywhere(), Anywhere()))
            .ToList();
        var wide = Place(new CircleCollider { Radius = Span }, name: "Wide");

        for (var round = 0; round < 4; round++)
        {
            foreach (var (place, circle) in circles.Index())
            {
                // Some step within their square, some across it, some jump; a few outgrow the squares or shrink back.
                var step =
                    place % 3 == 0 ? 0.05f
                    : place % 3 == 1 ? 1.1f
                    : Span;
                circle.SceneObject.Position += new Vector2(
                    step * (random.NextSingle() * 2 - 1),
                    step * random.NextSingle()
                );
                if (place % 7 == round)
                    circle.Radius = circle.Radius == Small ? Large : Small;
            }
            foreach (var gone in circles.Where((_, place) => place % 11 == round).ToList())
            {
                gone.IsEnabled = false;
                circles.Remove(gone);
            }

            for (var query = 0; query < 20; query++)
            {
                var (center, half) = (new Vector2(Anywhere(), Anywhere()), new Vector2(random.NextSingle() * 3));
                var found = Physics.OverlapBox(center, half * 2, 0, LayerMask.All).ToHashSet();
                float Gap(Collider circle) =>
                    Vector2.Distance(circle.Position, Vector2.Clamp(circle.Position, center - half, center + half));
                var surely = circles.Where(circle => Gap(circle) < circle.Radius - Margin);
                var maybe = circles.Where(circle => Gap(circle) <= circle.Radius + Margin).Append(wide);
                Assert.Subset(found, surely.ToHashSet<Collider>());
                Assert.Superset(found, maybe.ToHashSet<Collider>());
            }
        }
    }

    [Fact]
    public void APieceIsFoundWhereverItReachesOutOfItsSquare()
    {
        // Its square runs from 0 to 2 each way; grown, it reaches into the squares beside and above it.
        var grower = Place(new CircleCollider { Radius = 0.1f }, 1.5f, 1.5f);
        // A ledge reaches far to the sides of its square, from 8 to 10, and not at all above or below.
        var ledge = Place(new EdgeCollider { Points = [new(-0.9f, 0), new(0.9f, 0)] }, 9.5f, 1);
        Assert.Equal([ledge], Physics.OverlapPoint(new(10.3f, 1), LayerMask.All));
        Assert.Empty(Physics.OverlapPoint(new(2.3f, 1.5f), LayerMask.All));

        grower.Radius = 0.9f;

        Assert.Equal([grower], Physics.OverlapPoint(new(2.3f, 1.5f), LayerMask.All));
        Assert.Equal([grower], Physics.OverlapPoint(new(1.5f, 2.3f), LayerMask.All));
        Assert.Equal([grower], Physics.OverlapPoint(new(0.7f, 1.5f), LayerMask.All));
    }

    /// <summary>
    /// A search looks in a layer's grid and tree only where that layer's pieces reach: what reaches onto a square's border
    /// is found from the square beyond it, and a square that one layer leaves still shows another layer that stays.
    /// </summary>
    [Fact]
    public void EachLayerIsFoundWhereverItsPiecesReachAndNowhereElse()
    {
        // Squares run from 0 to 2 each way: the tile's right edge lies on the border of the next one.
        var tile = Place(new BoxCollider(), 1.5f, 0.5f, name: "Tile");
        var shot = Place(new CircleCollider { Radius = 0.2f }, 1.2f, 0.5f, name: "Shot");
        shot.SceneObject.Layer = Layers.Named("Shot");
        var beyond = new Vector2(2 + Convex.Tolerance / 2, 0.5f);
        Assert.Equal([tile], Physics.OverlapPoint(beyond, LayerMask.All));
        Assert.Equal(
            [shot, tile],
            Physics.OverlapPoint(new(1.2f, 0.5f), LayerMask.All).OrderBy(found => found.SceneObject.Name)
        );

        shot.SceneObject.Position = new(5, 5);
        Assert.Equal([tile], Physics.OverlapPoint(new(1.2f, 0.5f), LayerMask.All));
        tile.SceneObject.Position = new(7.5f, 0.5f);
        Assert.Empty(Physics.OverlapPoint(beyond, LayerMask.All));
        Assert.Empty(Physics.OverlapPoint(new(1.2f, 0.5f), LayerMask.All));

        shot.SceneObject.Position = new(1.2f, 0.5f);
        Assert.Equal([shot], Physics.OverlapPoint(new(1.2f, 0.5f), Layers.Named("Shot")));
        Assert.Empty(Physics.OverlapPoint(new(1.2f, 0.5f), LayerMask.All.Without(Layers.Named("Shot"))));
        shot.IsEnabled = false;
        Assert.Empty(Physics.OverlapPoint(new(1.2f, 0.5f), LayerMask.All));

        // A wall too long for the squares lies in a tree, counted in each square that it crosses; a hall too wide even
        // for that is looked for everywhere.
        var wall = Place(new BoxCollider { Size = new(7, 1) }, 10, 0.5f, name: "Wall");
        Assert.Equal([wall], Physics.OverlapPoint(new(13.4f, 0.5f), LayerMask.All));
        wall.SceneObject.Position = new(30, 0.5f);
        Assert.Empty(Physics.OverlapPoint(new(13.4f, 0.5f), LayerMask.All));
        Assert.Equal([wall], Physics.OverlapPoint(new(33.4f, 0.5f), LayerMask.All));
        var hall = Place(new BoxCollider { Size = new(40, 40) }, -30, 0, name: "Hall");
        Assert.Equal([hall], Physics.OverlapPoint(new(-11, 19), LayerMask.All));
        hall.SceneObject.Position = new(-60, 0);
        Assert.Empty(Physics.OverlapPoint(new(-11, 19), LayerMask.All));
    }

    /// <summary>
    /// Squares side by side crowd the table's runs, and taking one out of the middle of a run, where the run wraps past
    /// the end of the table too, must leave every other square where a look-up finds it.
    /// </summary>
    [Fact]
    public void TheTableOfSquaresKeepsEverySquareThroughGrowthAndRemoval()
    {
        var random = new Random(3);
        var table = new SquareTable(4);
        Dictionary<long, ColliderPiece> model = [];
        var piece = new ColliderPiece(new CircleCollider());
        for (var change = 0; change < 20_000; change++)
        {
            var key = ((long)random.Next(-6, 6) << 32) | (uint)random.Next(-6, 6);
            if (model.Remove(key))
                table.Remove(key);
            else
                table.Claim(key) = model[key] = piece;
            if (change % 97 == 0)
            {
                foreach (var x in Enumerable.Range(-6, 12))
                {
                    foreach (var y in Enumerable.Range(-6, 12))
                    {
                        var square = ((long)x << 32) | (uint)y;
                        Assert.Equal(model.GetValueOrDefault(square), table.Find(square));
                    }
                }
                Assert.Equal(model.Count, table.Count);
            }
        }
    }

    [Fact]
    public void TheCountsOfSquaresKeepEveryNumberThroughGrowthAndRemoval()
    {
        var random = new Random(5);
        var counts = new SquareCounts(4);
        Dictionary<long, int> model = [];
        long Square(int x, int y) => ((long)x << 32) | (uint)y;
        for (var change = 0; change < 20_000; change++)
        {
            var key = Square(random.Next(-6, 6), random.Next(-6, 6));
            // Mostly up or down by one, as pieces come and go, and now and then to nought.
            var number = random.Next(4) == 0 ? 0 : Math.Max(0, model.GetValueOrDefault(key) + random.Next(-1, 2));
            counts.Set(key, number);
            if (number == 0)
                model.Remove(key);
            else
                model[key] = number;
            if (change % 97 == 0)
            {
                foreach (var x in Enumerable.Range(-6, 12))
                {
                    foreach (var y in Enumerable.Range(-6, 12))
                        Assert.Equal(model.GetValueOrDefault(Square(x, y)), counts.Find(Square(x, y)));
                }
            }
        }
    }
}
