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

    [Fact]
    public void AJumpUnderAHatchLeavesThroughItWhereTheModelSaysAndNowhereElse()
    {
        // The shrine's platform under its hatch: a hop from it brings the hero's head up into the passage overhead.
        using var game = TestGame.OnFloor(2);
        var room = SealedRoom(game, "[World]11F_Special/Shrine", Top, Right);
        var (terrain, legs) = (RoomTerrain.Of(room), HeroLegs.Default);
        var paths = new RoomPaths(terrain, legs);
        var platform = Enumerable.Range(15, 5).Select(x => new Cell(x, 10)).ToList();
        Assert.All(platform, cell => Assert.True(terrain.CanStandIn(cell)));

        // Those steered out from under the hatch too: one whose head meets its rim, where the real hero's narrower body
        // may slip up past it, is none of them.
        var moves = platform
            .SelectMany(paths.MovesFrom)
            .Where(move => move.Kind is MoveKind.Hop or MoveKind.Leap)
            .ToList();
        Assert.Contains(moves, move => move.Exit == None);
        var wrong = Misjudged(game, room, Top, legs, moves);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void AJumpBesideASidePassageLeavesThroughItWhereTheModelSaysAndNowhereElse()
    {
        // The staircase's foot, by its opening on the left: a jump that comes down in the corridor's first cell has
        // the hero's body in the passage, though his feet stop short of its line.
        using var game = TestGame.OnFloor(2);
        var room = SealedRoom(game, "[World]1F_BasicRooms/Staircase", Left, Right);
        var (terrain, legs) = (RoomTerrain.Of(room), HeroLegs.Default);
        var paths = new RoomPaths(terrain, legs);
        var foot = Enumerable.Range(2, 4).Select(x => new Cell(x, 3)).ToList();
        Assert.All(foot, cell => Assert.True(terrain.CanStandIn(cell)));

        var moves = foot.SelectMany(paths.MovesFrom)
            .Where(move => move.Kind is MoveKind.Hop or MoveKind.Leap && move.AimX <= 2)
            .ToList();
        Assert.Contains(moves, move => move.Exit == None);
        Assert.Contains(moves, move => move.Exit == Left);
        var wrong = Misjudged(game, room, Left, legs, moves);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// A room with its enemies kept away and sealed, so that it keeps the hero whatever he touches and its passages
    /// only tell.
    /// </summary>
    private static RoomFromXML SealedRoom(TestGame game, string name, params ProceduralDungeonDirection[] openings)
    {
        var room = game.BuildRoom(name, openings);
        foreach (var zone in room.SceneObject.GetAllInChildren<EnemyZone>())
            zone.SceneObject.SetActive(false);
        room.CanMove = false;
        return room;
    }

    /// <summary>Makes each move for real from a standstill, in a room sealed so that its passage only tells.</summary>
    /// <returns>Each move that the model has leaving by the passage where the hero stays, or the other way about.</returns>
    private static List<string> Misjudged(
        TestGame game,
        RoomBase room,
        ProceduralDungeonDirection exit,
        HeroLegs legs,
        List<RoomMove> moves
    )
    {
        var hasLeft = false;
        room.ConnectionAt(exit)!.particleObject.collisionEnterDelegate += () => hasLeft = true;
        var wrong = new List<string>();
        foreach (var move in moves)
        {
            game.Hero.Position = RoomTerrain.FloorOf(move.From);
            game.Hero._characterController2D.velocity = Vector2.Zero;
            game.Wait(0.3f);
            hasLeft = false;
            Make(game, legs, move, () => hasLeft);
            if (hasLeft != (move.Exit == exit))
                wrong.Add($"{move.Kind} from {move.From} to {move.To} ({move.Exit}): {(hasLeft ? "left" : "stayed")}");
        }
        return wrong;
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
