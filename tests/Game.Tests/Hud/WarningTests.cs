/*
 * Summons a minotaur in an arena and checks the warning lane in the world UI while it paws: one
 * unit above its position, scaled by two, and gone a second later.
 */
namespace Undermaw.Tests.Hud;

public sealed class WarningTests : IDisposable
{
    private readonly Enemies.Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void WhileAMinotaurPawsALaneAcrossTheRoomMarksTheHeightOfHisCharge()
    {
        var minotaur = arena.Summon("Minotaur", 8);
        arena.WaitUntil(() => minotaur.Require<Animator>().State == "Paw", "the pawing");
        // The lane is looked for one step after the pawing state is first seen.
        arena.Game.Step();

        var lane = Assert.Single(Lanes());
        Assert.Equal(minotaur.Position.Y + 1, lane.Position.Y, 0.01f);
        Assert.Equal(new Vector2(2), lane.LocalScale);

        arena.Game.Wait(1);
        Assert.Empty(Lanes());
    }

    private static IEnumerable<SceneObject> Lanes() =>
        WorldUIManager.Instance.SceneObject.Children.Where(child => child.Name.StartsWith("HorizontalWarningLine"));
}
