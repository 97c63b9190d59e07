using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

/// <summary>The check's proofs are only as good as its model, so the real hero is made to follow it.</summary>
public class HeroLegsTests
{
    private const int MostMoves = 80;

    [Theory]
    [InlineData("Shaft", Bottom, Top)]
    [InlineData("Shaft", Top, Bottom)]
    [InlineData("SpikeBridge", Left, Right)]
    [InlineData("Staircase", Left, Right)]
    [InlineData("Well", Bottom, Left)]
    [InlineData("Gauntlet", Right, Top)]
    public void TheRealHeroCanFollowAPathThroughARoom(
        string name,
        ProceduralDungeonDirection from,
        ProceduralDungeonDirection to
    )
    {
        using var game = TestGame.OnFloor(2);
        var room = game.BuildRoom($"[World]1F_BasicRooms/{name}", from, to);
        room.SceneObject.GetInChildren<EnemyZone>()!.SceneObject.SetActive(false);
        var (terrain, legs) = (RoomTerrain.Of(room), HeroLegs.Default);
        var paths = new RoomPaths(terrain, legs);
        var hasLeft = false;
        room.ConnectionAt(to)!.particleObject.collisionEnterDelegate += () => hasLeft = true;
        game.Hero.Position = RoomTerrain.FloorOf(legs.Arrive(terrain, from)!.To);
        game.Wait(0.2f);

        for (var moves = 0; moves < MostMoves && !hasLeft; moves++)
        {
            var path = paths.Find(terrain.FootingAt(game.Hero.Position), move => move.Exit == to);
            Assert.True(path is not null, $"no way on from {game.Hero.Position} after {moves} moves");
            Make(game, legs, path[0], () => hasLeft);
        }

        Assert.True(hasLeft, $"stuck at {game.Hero.Position}");
        Assert.Equal(1, game.Hero._creature.status.GetCurHPRatio());
    }

    private static void Make(TestGame game, HeroLegs legs, RoomMove move, Func<bool> isOver)
    {
        var motor = game.Hero._characterController2D;
        SteerFor(0.2f, move.From.X);
        FakeInput.Hold("Vertical", move.Kind == MoveKind.Drop ? -1 : 0);
        FakeInput.Hold("Jump", move.Kind is MoveKind.Walk or MoveKind.Fall ? 0 : 1);
        game.Step();
        FakeInput.Hold("Jump", move.Kind == MoveKind.Leap ? 1 : 0);
        FakeInput.Release("Vertical");
        SteerFor(move.SteerDelay, move.From.X);
        SteerFor(move.Seconds - move.SteerDelay + 0.2f, move.AimX + (move.Exit.IsSideways ? move.Exit.Step.X : 0));
        FakeInput.Release("Jump");

        void SteerFor(float seconds, int column)
        {
            for (var step = 0; step < seconds * Clock.StepsPerSecond && !isOver(); step++)
            {
                FakeInput.Hold("Horizontal", legs.Steer(game.Hero.Position.X, motor.velocity.X, column));
                game.Step();
            }
        }
    }
}
