namespace Undermaw.Tests;

/// <summary>
/// An empty world with a floor at y = 0, for creatures that nobody drives, on a data folder of its own, since what a
/// weapon shows may hang on the slot. A logged error fails the test.
/// </summary>
public abstract class Arena : IDisposable
{
    protected const float Tolerance = 0.02f;

    private const string Dummy = """
        base: Creatures/Walker
        components:
          Creature: {aName: Dummy, status: {hp: 100, maxHP: 100}}
          CharacterController2D: {moveSpeed: 10}
          PlayerDashAttackModule:
        """;

    private readonly ErrorWatch errors = new();
    private readonly TemporaryFolder data = new();

    protected Arena()
    {
        GameLoop.Start(seed: 1);
        DataFolder.Open(data.Path);
        Resources.Add(("Tests/Dummy.yaml", Dummy));
        Block(new Rect(-50, -1, 100, 1));
    }

    public void Dispose()
    {
        errors.Dispose();
        data.Dispose();
        errors.ThrowIfAny();
        GC.SuppressFinalize(this);
    }

    protected static Creature Spawn(float x = 0, float y = 0) =>
        Scene.Spawn(Resources.Load<Creature>("Tests/Dummy"), new Vector2(x, y));

    /// <summary>Spawns a walker and lets it find its feet.</summary>
    protected static CharacterController2D Walker(float x = 0, float y = 0)
    {
        var walker = Spawn(x, y).Require<CharacterController2D>();
        Step(3);
        return walker;
    }

    protected static void Block(Rect area) => Solid(new BoxCollider { Offset = area.Center, Size = area.Size });

    protected static void Slope(params Vector2[] corners) => Solid(new PolygonCollider { Points = corners });

    protected static void OneWay(float y) =>
        new SceneObject("Platform") { Layer = GameLayers.OneWay, Tag = Tags.OnewayPlatform }.Add(
            new EdgeCollider { Points = [new Vector2(-3, y), new Vector2(3, y)] }
        );

    protected static void Step(int frames = 1, Action? eachFrame = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            eachFrame?.Invoke();
            GameLoop.Step();
        }
    }

    protected static void Pass(float seconds, Action? eachFrame = null) =>
        Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond), eachFrame);

    private static void Solid(Collider collider) =>
        new SceneObject("Ground") { Layer = GameLayers.Tile, Tag = Tags.Tile }.Add(collider);
}
