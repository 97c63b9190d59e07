namespace Undermaw;

// Phases, revivals and the lair's markers: what a boss composes when it needs them.
public partial class BossBasic
{
    /// <summary>Null for a boss of one phase.</summary>
    public BossPhases? phases { get; internal set; }

    /// <summary>The phase it fights in, from 1.</summary>
    public int CurrentPhase => phases?.Current ?? 1;

    /// <summary>Runs when a phase begins, before the rest of the game hears of it.</summary>
    protected virtual void OnPhaseChanged(int phase) { }

    /// <summary>
    /// For a boss whose death show ends in a revival: it lives again at that share of its health, back among the
    /// enemies and ready to fight, and its next phase begins. The pause before its next pattern starts afresh.
    /// </summary>
    protected void ReviveIntoNextPhase(float hpRatio)
    {
        if (GameManager.Exists && !GameManager.Instance.enemies.Contains(_creature))
            GameManager.Instance.enemies.Add(_creature);
        _creature.Revive(hpRatio);
        isDie = false;
        isReadyForBattle = true;
        isActPattern = false;
        patternTimer = 0;
        phases?.Advance();
    }

    /// <summary>The markers of its lair, or null with an error logged when the lair has none.</summary>
    protected T? FindArena<T>()
        where T : BossArena
    {
        var lair = bossEnterTrigger.OrNull()?.parentRoom.SceneObject;
        var arena = lair != null ? lair.GetInChildren<T>(includeInactive: true) : Scene.Find<T>(includeInactive: true);
        if (arena == null)
            Log.Error($"{SceneObject.Name} found no {typeof(T).Name} in its lair.");
        return arena;
    }

    internal void EnterPhase(int phase)
    {
        OnPhaseChanged(phase);
        BossEvents.RaisePhaseChanged(this, phase);
    }
}
