/*
 * Checks the timing, geometry and settings of single traps, stepping the game by hand where the
 * exact moment matters. Tests of behaviour let TrapYard build the trap with its settings and then
 * begin or end a fight through it. Tests of settings mostly spawn the template themselves, so that
 * nothing has been imported or entered before they look. Every test opens its own visit and
 * disposes of it at the end.
 */
using Undermaw.Engine.Tests;
using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Objects.Traps;

/// <summary>The rules of the traps that a player cannot read off a single blow: paths, rhythms, beams and settings.</summary>
[Lengthy(4)]
public sealed class TrapRuleTests
{
    /// <summary>
    /// The stops are x and y in turn, as offsets from the start, because an attribute cannot hold
    /// vectors. With two waypoints the gear goes from the second straight to its start, without
    /// passing the first again.
    /// </summary>
    [Theory]
    // One waypoint: to and fro between it and the start.
    [InlineData("2,0", new[] { 2f, 0, 0, 0, 2, 0, 0, 0 })]
    [InlineData("0,1.5/2.5,1.5", new[] { 0, 1.5f, 2.5f, 1.5f, 0, 0, 0, 1.5f })]
    public void AMovingGearRunsToEachWaypointAndBackToItsStartLandingOnEachExactly(string path, float[] stops)
    {
        using var visit = new EventVisit();
        var gear = (MovingGear)
            TrapYard.Build(visit, "Objects/Traps/MovingGear", new() { [MovingGear.PayloadKey] = path });
        var start = gear.SceneObject.LocalPosition;
        TrapYard.Fight(visit, true);

        var expected = Enumerable
            .Range(0, stops.Length / 2)
            .Select(i => start + new Vector2(stops[2 * i], stops[2 * i + 1]));
        List<Vector2> reached = [];
        // The count changes in the very step in which the gear reaches a stop, so the position
        // read after that step is the stop itself. The limit of 20 seconds keeps a gear that never
        // turns from hanging the test.
        for (var step = 0; step < 20 * Clock.StepsPerSecond && reached.Count < stops.Length / 2; step++)
        {
            var heading = gear.CurrentCount;
            visit.Game.Step();
            if (gear.CurrentCount != heading)
                reached.Add(gear.SceneObject.LocalPosition);
        }
        // Compared without a tolerance: a gear that overshot a stop by part of a step would fail.
        Assert.Equal(expected, reached);
    }

    [Fact]
    public void AFireBallTrapFiresItsVolleysInTheRhythmOfItsSettingsFromItsPhase()
    {
        using var visit = new EventVisit();
        var trap = (Trap_FireBall)
            TrapYard.Build(
                visit,
                "Objects/Traps/FireBall",
                new() { [Trap_FireBall.PayloadKey] = "2/0.5/1/3/0.2/15/10" }
            );
        List<float> shots = [];
        var clock = 0f;
        // The handler runs inside a step and reads the clock before the loop moves it on, so a
        // shot bears the time at which its step began.
        trap.fireBulletDelegate += ball =>
        {
            shots.Add(clock);
            Assert.Equal(15, ball.CurrentSpeed);
        };
        TrapYard.Fight(visit, true);
        // The build has already entered the trap and run two steps. Entering again makes the count
        // start together with the clock.
        trap.Enter();
        for (; clock < 4.5f; clock += Clock.Delta)
            visit.Game.Step();

        // Half the rate is counted at the start of the visit, so the first volley starts after one second.
        float[] expected = [1.2f, 1.4f, 1.6f, 3.8f, 4.0f, 4.2f];
        // Zip stops at the shorter list, so a missing or extra shot would go unseen without this
        // check. The second volley follows from the first: the last shot at 1.6, the rate of 2
        // seconds and the gap of 0.2 make 3.8.
        Assert.Equal(expected.Length, shots.Count);
        foreach (var (want, got) in expected.Zip(shots))
            Assert.Equal(want, got, 0.05f);
    }

    /// <summary>
    /// A fire ball text with six or eight fields instead of seven is passed over in silence, while
    /// a field that cannot be read as a number is reported.
    /// </summary>
    [Theory]
    [InlineData("Objects/Traps/FireBall", "fireballtrap", "2/0.5/1/3/0.2/15", false)]
    [InlineData("Objects/Traps/FireBall", "fireballtrap", "2/0.5/1/3/0.2/15/10/4", false)]
    [InlineData("Objects/Traps/FireBall", "fireballtrap", "2/half/1/3/0.2/15/10", true)]
    [InlineData("Objects/Traps/MovingGear", "movinggear", "0,4/6", true)]
    [InlineData("Objects/Traps/MovingGear", "movinggear", "", true)]
    [InlineData("Objects/Traps/AirRotatingGear", "rotatinggear", "far", true)]
    [InlineData("Objects/Traps/LaserWall", "LASERWALL", "0,2.5", true)]
    [InlineData("Objects/Traps/ReturningFireBall", "Trial_ReturningFiraball_Magma", "-12", true)]
    public void ATrapKeepsItsOwnSettingsWhenItsRoomFileCannotBeRead(
        string template,
        string key,
        string text,
        bool isReported
    )
    {
        using var visit = new EventVisit();
        var prop = Scene.Spawn(
            Resources.Load<SceneObject>(template),
            TrapYard.Spot(visit),
            0,
            visit.Game.Room.SceneObject
        );
        // One template can carry several readers, as the returning fire ball does, so the reader
        // is picked by its key.
        var reader = prop.GetAll<IExportableProp>().Single(reader => reader.GetKey() == key);
        var before = reader.ExportToString();
        using (var heard = new HeardLog())
        {
            reader.ImportFromString(text);
            var warnings = heard.Lines.Where(line => line.Contains(text) && line.Contains(key));
            // A report has to name the text, the key and the room, so that the faulty entry can be
            // found.
            Assert.Equal(isReported, warnings.Any(warning => warning.Contains(visit.Game.Room.SceneObject.Name)));
        }
        // Comparing the whole export also catches a text taken in halfway, such as "0,4/6", whose
        // first point is readable.
        Assert.Equal(before, reader.ExportToString());
    }

    [Fact]
    public void ATurretFiresABeamAlongEachMuzzleAndEndsThemAtOnceWhenTheFightIsWon()
    {
        using var visit = new EventVisit();
        var laser = (Trap_Laser)TrapYard.Build(visit, "Objects/Traps/TurningLaser", lift: 4);
        TrapYard.Fight(visit, true);
        visit.Game.WaitUntil(() => laser.Lasers.Count > 0, 8);

        Assert.Equal(laser.laserFirePositions.Length, laser.Lasers.Count);
        // Measuring both from zero brings them into one range, so that 350 and -10 degrees count
        // as the same direction. Beams are paired with muzzles by index.
        foreach (var (muzzle, beam) in laser.laserFirePositions.Zip(laser.Lasers))
            Assert.Equal(Maths.DeltaAngle(0, muzzle.Rotation), Maths.DeltaAngle(0, beam.SceneObject.Rotation), 0.5f);

        // A copy, because the trap's own list is emptied when the fight ends and the old beams
        // could no longer be examined.
        var beams = laser.Lasers.ToList();
        TrapYard.Fight(visit, false);
        visit.Game.Step();
        Assert.False(laser.IsAttacking);
        Assert.Empty(laser.Lasers);
        // A beam may have been destroyed or merely switched off; either counts as ended.
        Assert.All(beams, beam => Assert.False(beam != null && beam.IsActivated));

        // A visit begun while the beams are out starts idle, and counts its five seconds afresh.
        TrapYard.Fight(visit, true);
        visit.Game.WaitUntil(() => laser.Lasers.Count > 0, 8);
        laser.Enter();
        Assert.Empty(laser.Lasers);
        // 4.9 and then 0.2 seconds bracket the five, so a count carried over from before would
        // attack too early.
        visit.Game.Wait(4.9f);
        Assert.False(laser.IsAttacking);
        visit.Game.Wait(0.2f);
        Assert.True(laser.IsAttacking);
    }

    [Fact]
    public void AnAirGearTakesItsRadiusStraightAboveItsCentreAndIsRingedByAClosedRail()
    {
        using var visit = new EventVisit();
        var template = Resources.Load<SceneObject>("Objects/Traps/AirRotatingGear");
        var prop = Scene.Spawn(template, TrapYard.Spot(visit) + new Vector2(0, 4), 0, visit.Game.Room.SceneObject);
        var gear = prop.Require<Trap_AirRotatingGear>();
        var blade = prop.Children[0];
        blade.LocalPosition = new Vector2(0.5f, 2.5f);

        gear.ImportFromString("");
        Assert.Equal(new Vector2(0.5f, 2.5f), blade.LocalPosition);
        gear.ImportFromString("2");
        // The radius replaces the whole position: the sideways 0.5 is gone, not kept beside the
        // new height.
        Assert.Equal(new Vector2(0, 2), blade.LocalPosition);

        var room = visit.Game.Room.SceneObject;
        var before = room.Children.Count;
        // The rail is added to the room's children and not to the gear's, so the pieces are
        // whatever follows the earlier count.
        gear.SetRoom(visit.Game.Room);
        var rail = room.Children.Skip(before).ToList();
        var bars = rail.Where(piece => piece.Get<SpriteRenderer>()?.drawMode == DrawMode.Tiled).ToList();
        Assert.Equal(36, rail.Count);
        // Eighteen sides of an eighteen-gon about the centre: the last one closes it.
        var side = 2 * 2 * MathF.Sin(10 * Maths.DegToRad);
        // A side is 2 x radius x sin(180/18 degrees), about 0.695 for radius 2, and eighteen make
        // about 12.50. With one side missing the sum would be about 11.81.
        Assert.Equal(18 * side, bars.Sum(bar => bar.Require<SpriteRenderer>().size.X), 0.01f);
    }

    [Fact]
    public void ALaserWallTakesItsBoxFromItsRoomFile()
    {
        using var visit = new EventVisit();
        var template = Resources.Load<SceneObject>("Objects/Traps/LaserWall");
        var wall = Scene.Spawn(template, TrapYard.Spot(visit), 0, visit.Game.Room.SceneObject).Require<LaserWall>();
        // The first pair is the offset of the box and the second its size. The visible pane must
        // take the same size, or the hero would be hit where nothing is drawn.
        wall.ImportFromString("0,2.5/1,5");
        var box = wall.Require<BoxCollider>();
        Assert.Equal((new Vector2(0, 2.5f), new Vector2(1, 5)), (box.Offset, box.Size));
        Assert.Equal("0,2.5/1,5", wall.ExportToString());
        Assert.Equal(new Vector2(1, 5), wall.look!.size);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APullerHitsOrStunsWhoStaysInItsCircleOnlyOnce(bool hits, bool stuns)
    {
        using var visit = new EventVisit();
        var spot = TrapYard.Spot(visit);
        var foe = visit.Hero._creature;
        visit.Hero.Position = spot + new Vector2(1.5f, 0);
        // All settings are in place before the component is added, so it cannot start with others.
        // The hero stands 1.5 from the centre, well within the radius of 3.
        new SceneObject("Vortex", visit.Game.Room.SceneObject) { Position = spot }.Add(
            new Puller
            {
                targetLayer = GameLayers.Player,
                radius = 3,
                applyDamage = hits,
                damage = 5,
                applyStun = stuns,
                stunTime = 0.2f,
            }
        );
        var health = foe.status.hp;
        var stunned = 0;
        foe.beginStun += () => stunned++;
        // Ten times as long as the stun, so a second stun or blow would have time to show.
        visit.Game.Wait(2);
        Assert.Equal(stuns ? 1 : 0, stunned);
        Assert.Equal(hits ? health - 5 : health, foe.status.hp, 0.01f);
    }
}
