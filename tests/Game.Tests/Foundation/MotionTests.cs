/*
 * Puts single components on bare objects, lets game time pass and checks where the objects end up,
 * how they are turned and scaled, or whether they still exist. Most expected places can be worked
 * out by hand from the quarter turn that the movers start with.
 */
namespace Undermaw.Tests;

public sealed class MotionTests : Arena
{
    [Fact]
    public void MoversFollowTheirOwnAxes()
    {
        // Turned 90 degrees left, an object's own right is the world's up and its own up is the
        // world's left, so a speed of 2 ends at (0, 2).
        var right = TurnedLeft(new MoveRight { speed = 2 });
        var up = TurnedLeft(new MoveUpward());
        // World space ignores the turn. The direction (3, 4) is 5 long and the speed is 5, so
        // ending at (3, 4) after a second shows that only its direction counts, not its length.
        var free = TurnedLeft(
            new AutoMover
            {
                space = Space.World,
                moveDir = new Vector2(3, 4),
                speed = 5,
            }
        );
        var own = TurnedLeft(
            new AutoMover
            {
                space = Space.Self,
                moveDir = Vector2.Up,
                speed = 2,
            }
        );
        // A zero direction has no length to divide by, and must leave the mover where it is.
        var aimless = TurnedLeft(new AutoMover { moveDir = Vector2.Zero, speed = 5 });

        Pass(1);

        AssertAt(0, 2, right);
        AssertAt(-4, 0, up);
        AssertAt(3, 4, free);
        AssertAt(-2, 0, own);
        AssertAt(0, 0, aimless);
    }

    /// <summary>
    /// The same fall is run onto solid rock and onto a one-way platform, which must raise no dust.
    /// </summary>
    [Theory]
    [InlineData("Tile", Tags.Tile, 6)]
    [InlineData("Tile_OneWay", Tags.OnewayPlatform, 0)]
    public void AFallingObjectRaisesDustWhereItLandsOnRock(string layer, string tag, int puffs)
    {
        Resources.Add(("Tests/Puff.yaml", "name: Puff"));
        new SceneObject("Ledge")
        {
            Layer = Layers.Named(layer),
            Tag = tag,
            Position = new Vector2(0, 4),
        }.Add(new BoxCollider { Size = new Vector2(6, 1) });
        var crate = new SceneObject("Crate") { Layer = GameLayers.Debris, Position = new Vector2(0, 6) };
        crate.Add(new BoxCollider { Size = new Vector2(1, 1) });
        crate.Add(new RigidBody());
        crate.Add(new FallingObject { dustPrefab = Resources.Load<SceneObject>("Tests/Puff") });

        Pass(1.5f);

        // The dust is looked for among the scene's roots, under the name that a copy of the prefab
        // takes.
        var dust = Scene.Roots.Where(root => root.Name == "Puff(Clone)").ToList();
        Assert.Equal(puffs, dust.Count);
        Assert.All(dust, puff => Assert.InRange(puff.Position.X, -1, 1.1f));
    }

    [Fact]
    public void AChildThatFixesItsScaleDoesNotTurnWithItsParent()
    {
        var parent = new SceneObject("Neighbour") { LocalScale = new Vector2(-1, 1), ScaleZ = 2 };
        var mark = new SceneObject("Mark", parent);
        mark.Add(new FixLossyScale());

        Step();

        Assert.Equal(Vector2.One, mark.WorldScale);
        // The mirroring is undone but the parent's depth scale is still passed down.
        Assert.Equal(2, mark.ScaleZ);
    }

    [Fact]
    public void ASpawnerLeavesItsTemplateWhereItStandsAndToItself()
    {
        Resources.Add(("Tests/Lantern.yaml", "name: Lantern"));
        var holder = new SceneObject("Holder") { Position = new Vector2(3, 2), Rotation = 30 };
        var spawner = new SceneObject("Spawner", holder);
        spawner.Add(new ObjectSpawner { objPath = "Tests/Lantern" });

        // No step has run, so the spawner must do its work as it is added. Being a root, the copy
        // does not hang from the holder, though it takes its place and angle.
        var lantern = Assert.Single(Scene.Roots, root => root.Name == "Lantern(Clone)");
        Assert.Equal((new Vector2(3, 2), 30f), (lantern.Position, lantern.Rotation));
    }

    [Fact]
    public void ARotaterPointsItsTopAtItsTarget()
    {
        var rotater = TurnedLeft(new TargetRotater { target = new SceneObject("Target") { Position = Vector2.Right } });

        Step();

        // It starts pointing left, so an X of 1 for its turned up vector means that it has swung
        // round to the target on the right.
        Assert.Equal(1, Vector2.Up.Rotated(rotater.SceneObject.Rotation).X, Tolerance);
    }

    [Fact]
    public void ADestroyerWaitsItsTime()
    {
        var destroyer = new SceneObject("Spark").Add(new AutoDestroyer { destroyTime = 1 });

        // The two waits, 0.9 and then 1.1 seconds in all, close in on the set time of 1 from both
        // sides.
        Pass(0.9f);
        Assert.False(destroyer.IsGone());
        Pass(0.2f);
        Assert.True(destroyer.IsGone());
    }

    private static T TurnedLeft<T>(T component)
        where T : Component => new SceneObject("Mover") { Rotation = 90 }.Add(component);

    private static void AssertAt(float x, float y, Component mover) =>
        Assert.InRange(Vector2.Distance(new Vector2(x, y), mover.Position), 0, Tolerance);
}
