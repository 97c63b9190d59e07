using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Takes a lent hero into his trial's fight, which wakes only once he steps into it. Where a stone bars the way to it,
/// Rummage, which comes first, has pulled the lever beside the slab: each attempt finds that lever thrown back.
/// </summary>
public sealed class EnterTheTrial(Feet feet) : Tactic
{
    /// <summary>How far past the fight's edge he makes for, to be well inside it.</summary>
    private const float StepIn = 2;

    /// <summary>The fight of the trial under way, while it waits for the lent hero to come in; or null.</summary>
    public static EnemyZone? WaitingFight
    {
        get
        {
            if (!HasHero || !Hero.doingTrial || Foes.Any() || Find<TaskObject>() is not { IsAttempting: true } trial)
                return null;
            var fight = trial.instantiatedEnemyZone;
            if (fight == null || !fight.SceneObject.IsActive || fight.IsEndedBattle())
                return null;
            return AreaOf(fight).Contains(Hero.Position) ? null : fight;
        }
    }

    public override IEnumerable<Beat>? Propose()
    {
        var fight = WaitingFight;
        return IsExploring && fight != null ? WalkIn(fight) : null;
    }

    private static Rect AreaOf(EnemyZone fight) => fight.Require<Collider>().Bounds;

    private IEnumerable<Beat> WalkIn(EnemyZone fight) =>
        feet.Approach(new Vector2(AreaOf(fight).Min.X + StepIn, Hero.Position.Y));
}
