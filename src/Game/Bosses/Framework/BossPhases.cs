namespace Undermaw;

/// <summary>
/// A boss's phases, numbered from 1. A boss that has phases makes one of these in its <c>Created</c> and hears of each
/// change in <see cref="BossBasic.OnPhaseChanged"/>; one that has none never makes it.
/// </summary>
/// <remarks>
/// A phase ends in one of three ways: health falls below a share of the maximum (<see cref="ByHealth"/>); the killing
/// blow of every phase but the last is turned into a revival (<see cref="ByRevival"/>); or the boss says so itself
/// (<see cref="Advance"/>), as one that dies and rises again in its own death show does.
/// </remarks>
public sealed class BossPhases
{
    private readonly BossBasic boss;
    private readonly float[] healthBelow;
    private readonly float reviveShare;

    private BossPhases(BossBasic boss, int count, float[] healthBelow, float reviveShare)
    {
        this.boss = boss;
        this.healthBelow = healthBelow;
        this.reviveShare = reviveShare;
        Count = count;
        boss.phases = this;
    }

    public int Current { get; private set; } = 1;

    public int Count { get; }

    public bool IsLast => Current >= Count;

    /// <summary>The share of health below which the next phase begins; 0 once none follows by health.</summary>
    public float NextThreshold => Current - 1 < healthBelow.Length ? healthBelow[Current - 1] : 0;

    /// <summary>
    /// A phase for each share, from the largest: with 0.5 and 0.2, phase 2 begins with the first hit that leaves the
    /// boss below half its health, and phase 3 below a fifth.
    /// </summary>
    public static BossPhases ByHealth(BossBasic boss, params float[] healthBelow)
    {
        var ordered = healthBelow.OrderDescending().ToArray();
        var phases = new BossPhases(boss, ordered.Length + 1, ordered, reviveShare: 0);
        boss._creature.beHitDelegate_after += phases.AfterHit;
        return phases;
    }

    /// <summary>
    /// The killing blow of each phase but the last leaves the boss alive at <paramref name="reviveShare"/> of its health
    /// and starts the next phase: the death sequence runs only in the last.
    /// </summary>
    public static BossPhases ByRevival(BossBasic boss, int count, float reviveShare = 1)
    {
        var phases = new BossPhases(boss, count, [], reviveShare);
        boss._creature.lastHitDelegate += phases.OnLastHit;
        return phases;
    }

    /// <summary>Phases that only the boss's own rule ends, each with a call of <see cref="Advance"/>.</summary>
    public static BossPhases ByRule(BossBasic boss, int count) => new(boss, count, [], reviveShare: 0);

    /// <summary>For a boss whose own rule ends a phase. Nothing happens in the last one.</summary>
    public void Advance()
    {
        if (IsLast)
            return;
        Current++;
        boss.EnterPhase(Current);
    }

    private void AfterHit(Creature? hitter, Creature.HitData hit)
    {
        // One heavy blow may cross two thresholds: each phase is still entered, in order.
        while (!IsLast && boss._creature.status.GetCurHPRatio() < NextThreshold)
            Advance();
    }

    private void OnLastHit(Creature? hitter, Creature.HitData hit)
    {
        if (IsLast || boss.isDie)
            return;
        var status = boss._creature.status;
        status.hp = MathF.Max(status.GetMAXHP() * reviveShare, 1);
        Advance();
    }
}
