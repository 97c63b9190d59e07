namespace Undermaw.Engine.Tests;

/// <summary>A game with a few layers of its own, and short ways to put colliders in it.</summary>
public abstract class PhysicsTest : EngineTest
{
    private const string Settings = """
        layers:
          Default: [Default, Shot, Platform]
          Shot: []
          Platform: []
        oneWay: [Platform]
        """;

    protected PhysicsTest() => Resources.Add(($"{Layers.Path}.yaml", Settings));

    protected static T Place<T>(T collider, float x = 0, float y = 0, string name = "Thing")
        where T : Collider => new SceneObject(name) { Position = new Vector2(x, y) }.Add(collider);

    /// <summary>Merged tiles from rows of '#' (a box) and '/' (a slope); the lower left cell is centred on the origin.</summary>
    protected static CompositeCollider Ground(params string[] rows)
    {
        var ground = Place(new CompositeCollider(), name: "Ground");
        var tiles = new SceneObject("Tiles", ground.SceneObject);
        foreach (var (y, row) in rows.Reverse().Index())
        {
            foreach (var (x, cell) in row.Index().Where(cell => cell.Item != ' '))
            {
                Collider tile =
                    cell == '#'
                        ? new BoxCollider()
                        : new PolygonCollider { Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f)] };
                (tile.Offset, tile.IsMerged) = (new Vector2(x, y), true);
                tiles.Add(tile);
            }
        }
        return ground;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
