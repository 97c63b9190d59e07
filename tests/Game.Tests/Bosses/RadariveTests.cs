/*
 * Checks the witch's geometry through static functions fed with plain numbers, and her tapes,
 * gates and Vivid's speech in a running game that each test gets anew. The tests that need her
 * start with BeginFight, which enters the lair and walks an unhurtable hero in. Those that count
 * tapes or draw patterns then clear canPattern, so that her own choices do not interfere with the
 * calls they make.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The crystal witch's own rules: her hall's quarters and tapes, her footing on walls, and Vivid's words.</summary>
public sealed class RadariveTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Radarive");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Seen from the hall's centre the quarters run counterclockwise: 1 upper right, 2 upper left,
    /// 3 lower left, 4 lower right. The last two rows sit on the dividing column 16 and row 11.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 1)]
    [InlineData(5, 15, 2)]
    [InlineData(5, 5, 3)]
    [InlineData(20, 5, 4)]
    [InlineData(16, 15, 2)] // the middle column belongs to the left
    [InlineData(20, 11, 4)] // and the middle row to the bottom
    public void TheHallsQuartersCountFromItsLowerLeftCorner(float x, float y, int quarter) =>
        Assert.Equal(quarter, Boss_Radarive.QuarterOf(new Vector2(x, y), game.Room));

    /// <summary>
    /// The angle is the counterclockwise turn that brings straight up onto the given vector: (-1,
    /// 0) gives 90 and (1, 0) gives 270. A diagonal does not give 315 but falls to the upright 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 90)]
    [InlineData(1, 0, 270)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 180)]
    [InlineData(0.7f, 0.7f, 0)]
    public void SheStandsWithHerFeetToTheSurfaceSheLandsOn(float x, float y, float angle) =>
        Assert.Equal(angle, Boss_Radarive.FeetAngle(new Vector2(x, y)));

    /// <summary>
    /// The half turn includes 180 but not 0, and -90 must read the same as 270, so negative
    /// rotations count too.
    /// </summary>
    [Theory]
    [InlineData(180, true)]
    [InlineData(270, true)]
    [InlineData(-90, true)]
    [InlineData(0, false)]
    [InlineData(90, false)]
    public void AFallingLaserPointsDownForHalfOfTheTurn(float rotation, bool down) =>
        Assert.Equal(down, FireLaser.PointsDown(rotation));

    [Fact]
    public void AFirstFightHasNoFloorTapeAndACrystalComesFromATapeOfTheHerosQuarter()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        Assert.Equal(5, boss.tapes.Count);
        Assert.DoesNotContain(boss.tapes, tape => tape.Get<Radarive_2nd_Tape>() != null);

        var left = boss.tapes.Single(tape => tape.SceneObject.Name == "LeftLow");
        Assert.Equal(6, left.crystalPositions.Length); // ten long: a crystal every two units, both ends included
        Assert.True(left.crystalPositions[0].Y > left.crystalPositions[^1].Y); // turned a quarter, its right end is up

        // Left of column 16 and below row 11, this is quarter 3, where LeftLow is the tape that
        // must be used up.
        game.Hero.Position = new Vector2(6, 2.5f);
        boss.CrystalExplosion();
        game.Step();
        Assert.False(left.available);
        // A used tape both loses its available flag and leaves the list, so the list holds only
        // tapes still to be used.
        Assert.DoesNotContain(left, boss.tapes);
        Assert.All(boss.tapes, tape => Assert.True(tape.available));
    }

    [Fact]
    public void TheCrackedStoneBarsTheWayOnUntilItIsBroken()
    {
        var stone = Scene.Find<Radarive_LastStageBrokenStone>()!;
        var way = stone._room!.rightPassage!;
        Assert.False(way.SceneObject.IsActiveSelf);
        Assert.False(stone._room.rightPassageStoneObject!.SceneObject.IsActiveSelf);

        stone.BreakStone();

        Assert.True(way.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void WhileAGateIsOpenNeitherTheBloomNorAnotherGateIsDrawn()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var gate = Scene.Spawn(boss.hellGatePrefab!, new Vector2(6, 4), rotation: 0);
        // No pattern opened this gate, so the test enters it in her list itself.
        boss.hellGateObject.Add(gate);

        var drawn = new HashSet<int>();
        // Were 1 and 3 equally likely, 40 draws would miss one of them about twice in 2^40 runs.
        // Each pattern is stopped before the next draw.
        for (var draw = 0; draw < 40; draw++)
        {
            boss.DoPattern();
            drawn.Add(boss.CurrentPatternNum);
            boss.StopAllPattern();
        }
        Assert.Equal([1, 3], drawn.Order());
    }

    [Theory]
    [InlineData(1, "say")]
    [InlineData(2, "saySecondClear")]
    [InlineData(3, "sayThirdClear")]
    [InlineData(4, "saySecondClear")]
    public void VividSpeaksByHowOftenTheWitchHasBeenSealed(int kills, string speech)
    {
        var boss = BeginFight();
        // Written after the fight has begun, so the count must be read when the speech is chosen.
        game.Slot[Boss_Radarive.KillCountKey] = kills;
        var vivid = boss.vividObj!;
        // GetField without flags finds public fields only, so renaming or hiding a speech field
        // breaks this at run time, not at compile time.
        var expected = (string[])typeof(Radarive_VividObj).GetField(speech)!.GetValue(vivid)!;

        Assert.Equal(expected, vivid.ChooseSpeech());
        Assert.Equal(kills, vivid.radariveKillCount);
    }

    private Boss_Radarive BeginFight()
    {
        var boss = (Boss_Radarive)Lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        BossLair.WalkIn(game, boss);
        return boss;
    }
}
