namespace Undermaw.Engine.Tests;

/// <summary>The warm-up's rehearsals only help if they still reach what play meets first, and log nothing.</summary>
public sealed class RehearsalTests : EngineTest
{
    [Fact]
    public void TheClipKeysAFieldOfEachKind()
    {
        var part = AnimationRehearsal.Run();
        var color = part.Get<SpriteRenderer>()!.color;

        Assert.InRange(part.LocalRotation, 1, 89);
        Assert.True(part.LocalPosition.X > 0 && part.LocalScale.X > 1);
        Assert.True(color.R > 0 && color.R < 1);
    }

    [Fact]
    public void EveryShapeComesToRestOnTheTiles()
    {
        var bodies = SolverRehearsal.Run();

        Assert.All(bodies, body => Assert.InRange(body.Position.Y, 0.5f, 1.5f));
        Assert.All(bodies, body => Assert.True(body.Velocity.Length() < 0.1f, $"{body} still moves"));
    }
}
