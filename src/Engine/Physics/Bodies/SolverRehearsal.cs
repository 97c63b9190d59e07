namespace Undermaw.Engine;

/// <summary>
/// Drops a body of each shape onto merged tiles, in a game of its own. The physics library's generic code is compiled
/// only when it is first met, which in play is the first creature to fall apart: all of it in one step.
/// </summary>
internal static class SolverRehearsal
{
    private const int GroundTiles = 4;
    private const float DropHeight = 2;

    private static readonly Type[] Shapes = [typeof(BoxCollider), typeof(CircleCollider), typeof(CapsuleCollider)];

    /// <returns>The bodies, at rest on the tiles.</returns>
    public static RigidBody[] Run()
    {
        GameLoop.Start(seed: 0);
        var tiles = new SceneObject("Tiles", new SceneObject("Ground").Add<CompositeCollider>().SceneObject);
        for (var x = 0; x < GroundTiles; x++)
            tiles.Add(new BoxCollider { Offset = new Vector2(x, 0), IsMerged = true });
        var bodies = new RigidBody[Shapes.Length];
        for (var place = 0; place < Shapes.Length; place++)
        {
            var body = new SceneObject("Body") { Position = new Vector2(place + 0.5f, DropHeight) };
            body.Add(Shapes[place]);
            bodies[place] = body.Add<RigidBody>();
        }
        for (var step = 0; step < Clock.StepsPerSecond; step++)
            GameLoop.Step();
        return bodies;
    }
}
