namespace Undermaw.Tests;

/// <summary>
/// A block of rock with rock on all four sides has no collider, so a spot deep inside a mass of rock looks clear to the
/// physics. Every search for a clear spot asks the room's grid as well, so nothing is placed in the rock.
/// </summary>
public sealed class DeepRockTests : IDisposable
{
    private const int Draws = 400;

    // A hall round a block of rock nine deep and fourteen wide, the map's lower left letter being the cell (2, 2): the
    // block fills the cells x 9 to 22 and y 7 to 15, and all but its outer ring have no collider.
    private const string Quarry = """
        theme: Dungeon/Prison/Theme
        map: |
          ############################
          #..........................#
          #..........................#
          #..........................#
          #..........................#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #......##############......#
          #..........................#
          #..........................#
          #..........................#
          #..........................#
          ############################
        """;

    private static readonly (int Left, int Right, int Bottom, int Top) Block = (9, 22, 7, 15);

    private readonly TestGame game = TestGame.OnFloor(1);
    private readonly RoomFromXML room;

    public DeepRockTests()
    {
        Resources.Add(("Room/Test/Quarry.yaml", Quarry));
        room = game.BuildRoom("Test/Quarry", ProceduralDungeonDirection.Left);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    private static bool InBlock(Vector2 point) =>
        Maths.RoundToInt(point.X) is var x
        && Maths.RoundToInt(point.Y) is var y
        && x >= Block.Left
        && x <= Block.Right
        && y >= Block.Bottom
        && y <= Block.Top;

    [Fact]
    public void ACellDeepInTheRockIsNeverClearThoughItHasNoCollider()
    {
        var deep = new Vector2((Block.Left + Block.Right) / 2, (Block.Bottom + Block.Top) / 2);
        Assert.Empty(Physics.OverlapCircle(deep, 1, GameLayers.Ground));

        (Vector2 Spot, bool Rock)[] cases =
        [
            (deep, true),
            (new Vector2(Block.Left + 1, Block.Bottom + 1), true),
            (new Vector2(Block.Left, Block.Top), true),
            (new Vector2(Block.Left - 2, Block.Bottom), false),
            (new Vector2(Block.Right + 2, Block.Top + 1), false),
        ];
        foreach (var (spot, rock) in cases)
        {
            Assert.Equal(rock, room.IsRockAt(spot));
            Assert.Equal(rock, RoomRock.Holds(spot));
            Assert.Equal(!rock, EnemyAI_Elite.IsClear(spot, 0.25f));
            Assert.Equal(!rock, RoomRock.IsClear(spot, 0.25f, GameLayers.Tile));
        }
    }

    [Fact]
    public void SummonsAndMinionsAreRaisedOnlyInTheAirAroundTheRock()
    {
        for (var draw = 0; draw < Draws; draw++)
        {
            var air = SummonCells.InTheAir();
            Assert.True(air is { } flyer && !InBlock(flyer), $"a flyer is raised at {air}, in the rock");
            var floor = SummonCells.OnTheFloor();
            Assert.True(floor is { } walker && !InBlock(walker + Vector2.UnitY * 0.5f), $"a walker stands at {floor}");
            var minion = Summoning.FindSpawnPoint();
            Assert.True(
                minion is { } raised && !InBlock(raised + Vector2.UnitY * 0.5f),
                $"a minion stands at {minion}"
            );
        }
    }
}
