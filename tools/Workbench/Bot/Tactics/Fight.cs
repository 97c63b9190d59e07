using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Goes for the nearest enemy (or the one that matters most, see <see cref="Sight.Quarry"/>), with the feet and the arms each doing their part, until the room is quiet.</summary>
public sealed class Fight(Controls controls, Feet feet) : Tactic
{
    /// <summary>It closes in further than it must, since the enemy moves too.</summary>
    private const float ComfortableReach = 0.75f;
    private const int HighestJump = 4;

    private const int FruitlessSteps = 3 * Clock.StepsPerSecond;

    private readonly Arms arms = new(controls);

    /// <summary>Where it has attacked in vain since the last hit: a shot may need more room than a line of sight.</summary>
    private readonly HashSet<Cell> fruitless = [];

    private float foeHealth;
    private int stepsInVain;

    public override bool IsUrgent => true;

    /// <summary>A sealed room without foes is waiting for its next wave, unless a captive is what keeps it shut.</summary>
    private static bool IsCalledFor =>
        IsExploring && (Foes.Any() || ((Hero._creature.IsOnBattle || !Node!.RoomObject.CanMove) && !IsCaptiveWaiting));

    private static bool IsCaptiveWaiting => Scene.FindAll<NPC_Rescuable>().Any(captive => captive.TriggerCriteria());

    public override IEnumerable<Beat>? Propose() => IsCalledFor ? Engage() : null;

    private IEnumerable<Beat> Engage()
    {
        var footwork = new Routine(Pursue());
        while (IsCalledFor && footwork.Advance())
        {
            if (Quarry.OrNull() is { } foe)
                arms.Attack(foe);
            JudgeFooting();
            yield return Beat.Step;
        }
    }

    private void JudgeFooting()
    {
        if (foeHealth != FoeHealth)
        {
            (foeHealth, stepsInVain) = (FoeHealth, 0);
            fruitless.Clear();
        }
        else if (++stepsInVain % FruitlessSteps == 0)
        {
            fruitless.Add(feet.Footing);
        }
    }

    private bool IsFit(Cell cell) => feet.IsSafe(cell) && !fruitless.Contains(cell);

    private IEnumerable<Beat> Pursue()
    {
        yield return Feet.Land();
        if (Quarry.OrNull() is not { } foe)
        {
            yield return Beat.Step;
            yield break;
        }

        var body = BodyOf(foe);
        if (IsFit(feet.Footing) && CanHitFrom(Hero._creature.CenterPosition, body))
            yield return Beat.Step;
        else if (feet.FirstMoveTo(cell => IsFit(cell) && CanHitFrom(Feet.ChestIn(cell), body)) is { } toward)
            yield return Beat.Of(feet.Make(toward));
        else if (IsFit(feet.Footing) && CanHitJumping(feet.Footing, body))
            yield return Beat.Of(feet.Lunge(body.Center));
        else if (feet.FirstMoveTo(cell => IsFit(cell) && CanHitJumping(cell, body)) is { } below)
            yield return Beat.Of(feet.Make(below));
        else
            yield return Beat.Of(Pounce(body.Center));
    }

    private static bool CanHitFrom(Vector2 point, Rect body) =>
        Arms.CanHit(point, body, ComfortableReach) && !Arms.IsTooClose(point, body);

    private static bool CanHitJumping(Cell cell, Rect body)
    {
        var chest = Feet.ChestIn(cell);
        var top = chest with { Y = Math.Clamp(body.Center.Y, chest.Y, chest.Y + HighestJump) };
        return CanHitFrom(top, body) && IsClearBetween(chest, top);
    }

    /// <summary>For what no jump reaches: a dash from the top of one.</summary>
    private IEnumerable<Beat> Pounce(Vector2 point)
    {
        var isAsNearAsCanBe = feet.CellNearest(point) == feet.Footing;
        yield return Beat.Of(feet.Approach(point));
        controls.Hold("Dash", isAsNearAsCanBe ? 1 : 0);
        yield return Beat.Step;
    }
}
