/*
 * Drops, throws and slides a single rigid body, then checks where it ends up, how fast it moves
 * and which contacts it reported. Each scenario gets its body from Body, steps the simulation for
 * a set time and compares the outcome within a small tolerance. The resting heights rest on one
 * sum: the ground's top lies at 0.5, and a body settles half its own height above that.
 */
namespace Undermaw.Engine.Tests;

public sealed class RigidBodyTests : PhysicsTest
{
    private const float Skin = 0.03f;

    [Theory]
    [InlineData(typeof(BoxCollider))]
    [InlineData(typeof(CircleCollider))]
    [InlineData(typeof(CapsuleCollider))]
    public void ABodyLandsOnceAndFallsAgainWhenTheGroundVanishes(Type shape)
    {
        var ground = Ground("####");
        var body = Body(1.5f, 4, shape);
        var heard = body.SceneObject.Add<ContactRecorder>();

        StepSeconds(2);

        AssertNear(new(1.5f, 1), body.Position, Skin);
        var landing = Assert.Single(heard.Collisions);
        Assert.Equal(0.5f, landing.Point.Y, Skin);
        AssertNear(Vector2.Up, landing.Normal);

        ground.SceneObject.SetActive(false);
        StepSeconds(1);
        Assert.True(body.Position.Y < -3);
    }

    [Fact]
    public void ImpulseMassGravityScaleAndSimulationGovernFlight()
    {
        var body = Body(0, 0);
        (body.mass, body.gravityScale, body.IsSimulated) = (2, 0.5f, false);
        body.AddImpulse(new Vector2(6, 0));
        StepSeconds(1);
        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Empty(Physics.OverlapPoint(default, LayerMask.All));

        // The impulse given while simulation was off must still count, as 6 / 2 = 3 units a
        // second, whereas the idle second must add no gravity.
        body.IsSimulated = true;
        StepSeconds(1);

        AssertNear(new Vector2(3, 0) + Physics.Gravity / 2, body.Velocity);
        Assert.Equal(3, body.Position.X, Skin);
    }

    [Fact]
    public void AFastBodyReboundsAndReportsTheHit()
    {
        Ground("###");
        var body = Body(1, 5, typeof(CircleCollider));
        var heard = body.SceneObject.Add<ContactRecorder>();
        (body.gravityScale, body.bounce, body.Velocity) = (0, 0.5f, new Vector2(0, -90));

        Step(10);

        // A bounce of 0.5 turns 90 downwards into 45 upwards, and with gravity off nothing else
        // alters the speed.
        AssertNear(new(0, 45), body.Velocity, 0.1f);
        Assert.Single(heard.Collisions);
    }

    [Fact]
    public void ABoxSlidesOverTheSeamsOfMergedTiles()
    {
        Ground(new string('#', 20));
        var body = Body(0, 1.02f);
        (body.friction, body.gravityScale, body.Velocity) = (0, 4, new Vector2(5, 0));

        StepSeconds(3);

        // Without friction, 5 units a second for 3 seconds makes 15; a body that caught on a seam
        // would stop short.
        AssertNear(new(15, 1), body.Position, 0.1f);
    }

    [Fact]
    public void ABodyRisesThroughAOneWayPlatformAndLandsOnIt()
    {
        Place(new EdgeCollider(), 0, 2).SceneObject.Layer = Layers.Named("Platform");
        var body = Body(0, 0);
        body.Velocity = new Vector2(0, 9);

        StepSeconds(3);

        // The edge's height of 2 plus half a box. No ground lies below, so a body that failed to
        // land would be far down by now.
        AssertNear(new(0, 2.5f), body.Position, Skin);
    }

    [Fact]
    public void ABodyFollowsItsObjectWhenMovedMirroredAndResized()
    {
        Ground("########");
        var body = Body(0, 1);
        Step(10);

        body.Position = new Vector2(5, 3);
        body.SceneObject.LocalScale = new Vector2(-2, 2);
        StepSeconds(2);

        // At twice its size the box is 1 from middle to base, hence 0.5 + 1.
        AssertNear(new(5, 1.5f), body.Position, Skin);
    }

    private static RigidBody Body(float x, float y, Type? shape = null)
    {
        var holder = new SceneObject("Body") { Position = new Vector2(x, y) };
        holder.Add(shape ?? typeof(BoxCollider));
        return holder.Add(new RigidBody { freezeRotation = true });
    }
}
