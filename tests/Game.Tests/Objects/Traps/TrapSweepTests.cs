using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Objects.Traps;

/// <summary>
/// Every room trap, built as a room file builds it: harmless while its room sleeps, hurting a hero who steps into it
/// once a fight wakes it, harmless again when the fight is won, and built from the same settings after a reload.
/// A new trap is one row of <see cref="Rows"/>.
/// </summary>
[Lengthy(6)]
public sealed class TrapSweepTests
{
    // As much as any trap may take in one blow; the conditions some leave come after.
    private const int HardestBlow = 15;

    // Long enough for the slowest trap to come round: a laser's charge and beams.
    private const float Watch = 9;

    public static TheoryData<string> Names => [.. Rows.Keys];

    private static readonly Dictionary<string, TrapRow> Rows = new()
    {
        ["Gear"] = new("Objects/Traps/Gear", Stand: Vector2.Zero),
        ["RotatingGear"] = new("Objects/Traps/RotatingGear", Stand: new(2.6f, 0)),
        ["AirRotatingGear"] = new(
            "Objects/Traps/AirRotatingGear",
            Stand: new(2, 0),
            Payloads: new() { ["rotatinggear"] = "2" }
        ),
        ["MovingGear"] = new(
            "Objects/Traps/MovingGear",
            Stand: new(-4, 0),
            Payloads: new() { ["movinggear"] = "-4,0/-4,0.5" }
        ),
        ["Laser"] = new("Objects/Traps/Laser", Stand: Vector2.Zero, Lift: 4),
        ["FireBall"] = new(
            "Objects/Traps/FireBall",
            Stand: Vector2.Zero,
            Payloads: new() { ["fireballtrap"] = "2/0.5/1/3/0.2/15/10" }
        ),
        ["ReturningFireBall"] = new(
            "Objects/Traps/ReturningFireBall",
            Stand: Vector2.Zero,
            Payloads: new() { ["fireballtrap"] = "2/0/1/1/0/15/10", ["Trial_ReturningFiraball_Magma"] = "-6,0" }
        ),
        ["Poison"] = new("Objects/Traps/Poison", Stand: Vector2.Zero, StepInFrom: new(-3, 0)),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void EachTrapSleepsUntilAFightThenHurtsWhoStepsInAndIsBuiltAgainAsItWasLeft(string name)
    {
        var row = Rows[name];
        using var visit = new EventVisit();
        var trap = TrapYard.Build(visit, row.Template, row.Payloads, row.Lift);

        Assert.Equal(0, LossWhileStandingIn(visit, row, trap));

        TrapYard.Fight(visit, true);
        var loss = LossWhileStandingIn(visit, row, trap);
        Assert.InRange(loss, 1, HardestBlow * 3);

        TrapYard.Fight(visit, false);
        visit.Game.Wait(1);
        Assert.Equal(0, LossWhileStandingIn(visit, row, trap));

        visit.Reload();
        trap = TrapYard.Build(visit, row.Template, row.Payloads, row.Lift);
        foreach (var (key, text) in row.Payloads ?? [])
            Assert.Equal(
                text,
                trap.SceneObject.GetAll<IExportableProp>().Single(reader => reader.GetKey() == key).ExportToString()
            );
        Assert.False(trap.IsActive);
        Assert.Equal(0, LossWhileStandingIn(visit, row, trap));
    }

    [Fact]
    public void AReturningFireBallSendsTheHeroItHitsToItsPoint()
    {
        var row = Rows["ReturningFireBall"];
        using var visit = new EventVisit();
        var trap = TrapYard.Build(visit, row.Template, row.Payloads, row.Lift);
        var module = trap.Require<Trap_FireBall_Module_TeleporterTrap>();
        TrapYard.Fight(visit, true);
        visit.Hero.Position = trap.Position;
        visit.Game.WaitUntil(() => visit.Hero.Position.X < trap.Position.X - 3, 4, "no fire ball sent the hero back");
        Assert.Equal(module.Destination.X, visit.Hero.Position.X, 0.5f);
    }

    [Fact]
    public void APaneOfChargedGlassStopsABeamAboveTheHero()
    {
        using var visit = new EventVisit();
        var trap = TrapYard.Build(visit, "Objects/Traps/Laser", lift: 4);
        var pane = Scene.Spawn(
            Resources.Load<SceneObject>("Objects/Traps/LaserWall"),
            trap.Position - new Vector2(0, 2),
            0,
            visit.Game.Room.SceneObject
        );
        pane.Require<LaserWall>().ImportFromString("0,0/3,0.25");
        TrapYard.Fight(visit, true);
        var laser = (Trap_Laser)trap;
        visit.Game.WaitUntil(() => laser.Lasers.Count > 0, Watch);
        Assert.Equal(0, LossWhileStandingIn(visit, Rows["Laser"], trap, seconds: 2));
        // The beam ends on the pane's upper face.
        Assert.InRange(laser.Lasers[0].FinalPosition().Y - pane.Position.Y, 0, 0.2f);
    }

    /// <summary>Walks into the trap's reach, keeps the hero there and says how much health he lost.</summary>
    private static int LossWhileStandingIn(EventVisit visit, TrapRow row, TrapBasic trap, float seconds = Watch)
    {
        // The poison or burn of an earlier blow would go on counting as harm.
        visit.Hero._creature.RemoveAllConditions();
        var status = visit.Hero._creature.status;
        status.hp = status.GetMAXHP();
        var spot = TrapYard.Spot(visit) + row.Stand;
        if (row.StepInFrom is { } from)
        {
            visit.Hero.Position = spot + from;
            visit.Game.Wait(0.5f);
        }
        var before = status.hp;
        var lowest = before;
        for (var step = 0; step < seconds * Clock.StepsPerSecond; step++)
        {
            visit.Hero.Position = spot;
            visit.Game.Step();
            lowest = MathF.Min(lowest, status.hp);
            if (lowest < before)
                break;
        }
        return Maths.RoundToInt(before - lowest);
    }

    private sealed record TrapRow(
        string Template,
        Vector2 Stand,
        Dictionary<string, string>? Payloads = null,
        float Lift = 0,
        Vector2? StepInFrom = null
    );
}
