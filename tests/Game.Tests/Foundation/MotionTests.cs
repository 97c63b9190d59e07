namespace Undermaw.Tests;

public sealed class MotionTests : Arena
{
    [Fact]
    public void MoversFollowTheirOwnAxes()
    {
        var right = TurnedLeft(new MoveRight { speed = 2 });
        var up = TurnedLeft(new MoveUpward());
        var free = TurnedLeft(
            new AutoMover
            {
                space = Space.World,
                moveDir = new Vector2(3, 4),
                speed = 5,
            }
        );

        Pass(1);

        AssertAt(0, 2, right);
        AssertAt(-4, 0, up);
        AssertAt(3, 4, free);
    }

    [Fact]
    public void ARotaterPointsItsTopAtItsTarget()
    {
        var rotater = TurnedLeft(new TargetRotater { target = new SceneObject("Target") { Position = Vector2.Right } });

        Step();

        Assert.Equal(1, Vector2.Up.Rotated(rotater.SceneObject.Rotation).X, Tolerance);
    }

    [Fact]
    public void ADestroyerWaitsItsTime()
    {
        var destroyer = new SceneObject("Spark").Add(new AutoDestroyer { destroyTime = 1 });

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
