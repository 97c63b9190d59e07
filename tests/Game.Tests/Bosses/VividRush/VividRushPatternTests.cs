/*
 * Runs the patterns of the rush's Vivid in the bare hall, starting from SpawnVivid, which leaves
 * her idle. Some tests call one of her helpers, such as RainWaveType2 or GetSpinnerMovePoint_Drag,
 * and check its sums. Others play a whole pattern, with BeginPattern called before Run, often
 * through RunToEnd, whose callback samples her state on every frame. Random draws are repeated
 * over many rounds, with the hall cleared between them. The last class does the same in a hall
 * only three wide.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The rush's Vivid's rains, spinners, cross and weapons, run in a bare hall.</summary>
public sealed class VividRushPatternTests : VividHall
{
    [Fact]
    public void ASecondRainWaveLeavesOutTwoTapesOfDifferentGroupsAndNeverOfTheOuterOnes()
    {
        var vivid = SpawnVivid();
        var rain = vivid.environment!.rainPoint!.Position.X;
        for (var round = 0; round < 60; round++)
        {
            var wave = vivid.RainWaveType2();
            Assert.Equal(15, wave.Count);
            // Turns each tape's place into a column number, counted from the rain point in steps
            // of rainDropDistance.
            var columns = wave.Select(tape => (int)MathF.Round((tape.Position.X - rain) / vivid.rainDropDistance))
                .ToList();
            var groups = (
                inner: columns.Count(c => Math.Abs(c) < 3),
                middleLeft: columns.Count(c => c is <= -3 and > -6),
                middleRight: columns.Count(c => c is >= 3 and < 6),
                outer: columns.Count(c => Math.Abs(c) >= 6)
            );
            // A full wave would have 5 inner, 3 on each middle side and 6 outer columns, 17 in
            // all. Two are missing, so 4, 3, 2, 6 means one gap inside and one in the middle
            // right. Two gaps in one group, or one among the outer tapes, match none of these.
            Assert.Contains(groups, new[] { (4, 3, 2, 6), (4, 2, 3, 6), (5, 2, 2, 6) });
            foreach (var tape in wave)
                tape.SceneObject.Destroy();
            Step();
        }
    }

    [Fact]
    public void HalfASecondRainWaveFallsAtOnceAndTheRestOneFrameLater()
    {
        var vivid = SpawnVivid();
        vivid.BeginPattern();
        vivid.Run(vivid.RainTapePattern_Type2());
        // Counts only tapes that are active, since the others may already be in the scene before
        // they fall.
        int Falling() => Scene.FindAll<VividRainTape>().Count(tape => tape.IsActive);
        for (var frame = 0; Falling() == 0; frame++)
        {
            Assert.True(frame < 200, "no tape fell");
            Step();
        }
        // The wave has 15 tapes, so the first half is the larger one and 7 follow on the next
        // frame.
        Assert.Equal(8, Falling());
        Step();
        Assert.Equal(15, Falling());
    }

    [Fact]
    public void AThrownCopyRunsToTheFirstSurfaceAndAlongItToTheFarCorner()
    {
        var vivid = SpawnVivid();
        var (leftCorner, rightCorner) = (Left, Right);

        var aboveTheMiddle = vivid.GetSpinnerMovePoint_Drag(
            new Vector2(15, 8),
            new Vector2(-1, 0.2f).Normalized(),
            out var angle
        );
        // Thrown from y = 8, it crosses 13 units to the left wall and climbs 2.6, meeting it at
        // 10.6. That is above the centre mark at y = 6, so the far corner is the one on the floor.
        // On a wall the path has three points, with the corner given twice.
        Assert.Equal(3, aboveTheMiddle.Count);
        Assert.Equal(new Vector2(leftCorner, Floor), aboveTheMiddle[1]);
        Assert.Equal(aboveTheMiddle[1], aboveTheMiddle[2]);
        Assert.Equal(-90, angle, 0.01f);

        var belowTheMiddle = vivid.GetSpinnerMovePoint_Drag(
            new Vector2(15, 5),
            new Vector2(-1, -0.05f).Normalized(),
            out _
        );
        // This throw starts below the mark and meets the wall at 4.35, so the far corner is the
        // one at the ceiling.
        Assert.Equal(new Vector2(leftCorner, Ceiling), belowTheMiddle[^1]);

        var floorRight = vivid.GetSpinnerMovePoint_Drag(
            new Vector2(20, 6),
            new Vector2(0.1f, -1).Normalized(),
            out angle
        );
        // Falling 4 units shifts it 0.4 to the right, to 20.4. That is right of the centre at 15,
        // so it runs to the left corner, and on the floor the path has only two points.
        Assert.Equal([new Vector2(20.4f, Floor), new Vector2(leftCorner, Floor)], floorRight.Select(Rounded));
        Assert.Equal(0, angle, 0.01f);
        // Straight down at x = 10 lands left of the centre, so the run goes to the right corner.
        var floorLeft = vivid.GetSpinnerMovePoint_Drag(new Vector2(10, 6), new Vector2(0, -1), out _);
        Assert.Equal(new Vector2(rightCorner, Floor), floorLeft[^1]);
    }

    [Fact]
    public void AThrownSpinnerBouncesOffTheWallsFiveTimes()
    {
        var vivid = SpawnVivid();
        var path = vivid.GetSpinnerMovePoint_Bounce(Middle, new Vector2(1, 1).Normalized(), 5);
        Assert.Equal(5, path.Count);
        Assert.All(
            path,
            point =>
                Assert.True(
                    Near(point.X, Left) || Near(point.X, Right) || Near(point.Y, Floor) || Near(point.Y, Ceiling),
                    $"{point} is on no wall"
                )
        );
        // Off the ceiling first, at 45 degrees: the horizontal part keeps on, the vertical turns back.
        Assert.Equal(new Vector2(24, Ceiling), Rounded(path[0]));
        // The right wall is 4 units on from x = 24, during which the spinner drops 4 from the
        // ceiling, to 11.
        Assert.Equal(new Vector2(Right, 11), Rounded(path[1]));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(-10, true)]
    [InlineData(10.5f, false)]
    [InlineData(190, false)]
    public void ASpinnerLinesUpWithinTenDegreesOfTheTarget(float off, bool linesUp)
    {
        // Here 90 is the direction of the target, on the left, and off is the spinner's error from
        // it. Ten degrees either way still counts, 10.5 does not, and 190 puts the spinner on
        // nearly the opposite side.
        var spinner = Middle + Utility2D.GetVectorFromAngle(90 + off) * 3;
        // At 200 this one is 110 degrees away from the target and never lines up. It comes first
        // in the list, so a true result depends on the second spinner being looked at too.
        var far = Middle + Utility2D.GetVectorFromAngle(200) * 3;
        Assert.Equal(linesUp, Boss_Vivid_BossRush.LinesUp(Middle, Middle + new Vector2(-5, 0), [far, spinner]));
    }

    [Fact]
    public void TheCrossTurnsUpToItsRatioForTwoSecondsAndBrakesToAStop()
    {
        var vivid = SpawnVivid();
        vivid.crossTapeRotateSpeedRatio = 0.8f;
        vivid.crossTapeDir = 1;
        vivid.crossTapeRotationTimer.SetTimer(0);
        var (stopped, fastest) = (0f, 0f);
        for (var t = 0f; t < 3.5f; t += Clock.Delta)
        {
            vivid.RotateCrossTape(Clock.Delta);
            fastest = MathF.Max(fastest, vivid.crossTapeCurrentRotateSpeed);
            // The speed is also zero at the start, so a stop is only looked for after two seconds.
            if (stopped == 0 && t > 2 && vivid.crossTapeCurrentRotateSpeed <= 0)
                stopped = t;
        }
        Assert.Equal(8, fastest, 0.1f);
        Assert.Equal(2.8f, stopped, 0.05f);
        // The angle is the area under the speed: rising from 0 to 8 over 2 s gives 8, and braking
        // from 8 to 0 in 0.8 s gives 3.2, together 11.2.
        Assert.Equal(8 * 2 / 2f + 8 * 0.8f / 2, vivid.crossTapeAngle, 0.3f);
    }

    [Fact]
    public void TheSidePairIsTwoDifferentWeaponsAndASideListOfOneServesBoth()
    {
        var vivid = SpawnVivid();
        for (var round = 0; round < 30; round++)
        {
            var weapons = vivid.DrawWeapons();
            Assert.Equal(3, weapons.Count);
            // Places 1 and 2 hold the side pair, and the name tells which template each was made
            // from. Place 0 is left out of the comparison.
            Assert.NotEqual(weapons[1].SceneObject.Name, weapons[2].SceneObject.Name);
            Clear(vivid);
        }

        // With one entry left in each list, the pair cannot differ. The draw must still give three
        // weapons and use the same one twice.
        vivid.melee_WeaponPrefab = [vivid.melee_WeaponPrefab[0]];
        vivid.range_WeaponPrefab = [vivid.range_WeaponPrefab[0]];
        for (var round = 0; round < 10; round++)
        {
            var weapons = vivid.DrawWeapons();
            Assert.Equal(3, weapons.Count);
            Assert.Equal(weapons[1].SceneObject.Name, weapons[2].SceneObject.Name);
            Clear(vivid);
        }
    }

    [Fact]
    public void SheHidesWhileHerWeaponsFightAndIsBackAMomentAfterTheLastOneBreaks()
    {
        var vivid = SpawnVivid();
        // Moves her on a phase before the weapons are made, which is why they are expected to have
        // isPhase2 set.
        vivid.phases!.Advance();
        var body = vivid._creature;
        // -1 means not seen yet. Each moment is recorded once, on the first frame its condition
        // holds.
        var hiddenAt = -1f;
        var backAt = -1f;
        var time = 0f;
        RunToEnd(
            vivid,
            vivid.CreateWeaponPattern(),
            patience: 20,
            () =>
            {
                time += Clock.Delta;
                if (hiddenAt < 0 && !body.canBeTarget)
                    hiddenAt = time;
                if (hiddenAt >= 0 && backAt < 0 && body.canBeTarget)
                    backAt = time;
                // Half a second into hiding, all three break in one frame.
                if (hiddenAt >= 0 && time - hiddenAt >= 0.5f && vivid.weaponList.Exists(weapon => !weapon.IsDie()))
                    vivid.weaponList.ForEach(weapon => weapon.GetCreature()!.ApplyDamage(null, 1000, Color.White));
            }
        );
        Assert.Equal(3, vivid.weaponList.Count);
        Assert.All(vivid.weaponList, weapon => Assert.True(weapon.isPhase2));
        // The weapons break 0.5 s after she hides and she returns 0.3 s later, so she is away for
        // 0.8 s.
        Assert.Equal(0.5f + 0.3f, backAt - hiddenAt, 0.05f);
        // RunToEnd returns when the pattern is over, so the clock shows that it ran another 0.25 s
        // after her return.
        Assert.Equal(0.25f, time - backAt, 0.05f);

        // Her volley's chests went to their points, which are gone now: none of them leaves a tape.
        Pass(7);
        Assert.Empty(Scene.FindAll<Vivid_ChestBullet>());
        Assert.DoesNotContain(Scene.FindAll<Bullet>(), bullet => bullet.SceneObject.Name.StartsWith("Lash"));
    }

    [Fact]
    public void WithHerWeaponsUnbrokenSheComesBackAfterHalfAMinuteAndTheyFightOn()
    {
        var vivid = SpawnVivid();
        var body = vivid._creature;
        var hidden = 0f;
        RunToEnd(vivid, vivid.CreateWeaponPattern(), patience: 45, () => hidden += body.canBeTarget ? 0 : Clock.Delta);
        // Adds up only the frames in which she cannot be targeted, which must come to between
        // 30.75 and 30.9 s.
        Assert.InRange(hidden, 30.5f + 0.25f, 30.5f + 0.4f);
        Assert.All(vivid.weaponList, weapon => Assert.True(weapon.isActive && !weapon.IsDie()));

        // The next weapon pattern breaks them before it makes its own.
        var first = vivid.weaponList.ToList();
        vivid.BeginPattern();
        vivid.Run(vivid.CreateWeaponPattern());
        Step();
        // The list was copied beforehand, so it still names the old weapons whatever the new
        // pattern does to weaponList. One already destroyed compares equal to null and counts as
        // broken.
        Assert.All(first, weapon => Assert.True(weapon == null || weapon.IsDie()));
    }

    /// <summary>
    /// The list is emptied along with the objects, so the next draw's count of three includes
    /// nothing left over, and a frame passes before it.
    /// </summary>
    private static void Clear(Boss_Vivid_BossRush vivid)
    {
        vivid.weaponList.ForEach(weapon => weapon.SceneObject.Destroy());
        vivid.weaponList.Clear();
        Step();
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}

/// <summary>A hall with room for two tapes of the random rain in a step at the most, where she once waited for ever.</summary>
public sealed class VividRushNarrowHallTests() : VividHall(width: 3)
{
    [Fact]
    public void TheRandomRainInAHallTooNarrowForItsTapesLeavesSomeOutAndEnds()
    {
        // The hall runs from x = 2 to 5, and its end marks are at 2.5 and 4.5.
        var vivid = SpawnVivid();
        var made = 0;
        // The limit of 12 s turns a pattern that never ends into a failed test. The largest count
        // is kept because the list may shrink again as tapes fall.
        RunToEnd(
            vivid,
            vivid.RandomRainTapePattern(),
            patience: 12,
            () => made = Math.Max(made, vivid.rainTapes.Count)
        );
        Assert.InRange(made, 1, 2);
        // Nothing may be left waiting for a tape that was never made.
        Assert.Empty(vivid.rainTapeDelayTimers);
        Assert.Empty(vivid.rainFinalTapes);
    }
}
