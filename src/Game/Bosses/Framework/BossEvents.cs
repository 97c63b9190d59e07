namespace Undermaw;

/// <summary>
/// What the rest of the game hears of a boss fight. The boss bar and banner, the achievements and the run's record
/// listen here, so that a boss never calls them itself.
/// </summary>
public static class BossEvents
{
    private static readonly PerGame<Listeners> listeners = new(() => new Listeners());

    /// <summary>The hero has walked in and the room is sealed: the banner is about to show the boss.</summary>
    public static event Action<BossBasic>? Engaged
    {
        add => listeners.Value.engaged += value;
        remove => listeners.Value.engaged -= value;
    }

    /// <summary>The boss has entered a new phase; the number is the new one.</summary>
    public static event Action<BossBasic, int>? PhaseChanged
    {
        add => listeners.Value.phaseChanged += value;
        remove => listeners.Value.phaseChanged -= value;
    }

    /// <summary>The blow that ends the fight has landed, and the death show begins.</summary>
    public static event Action<BossBasic>? Felled
    {
        add => listeners.Value.felled += value;
        remove => listeners.Value.felled -= value;
    }

    /// <summary>The death has played out and the spoils lie in the room: the victory counts.</summary>
    public static event Action<BossBasic>? Defeated
    {
        add => listeners.Value.defeated += value;
        remove => listeners.Value.defeated -= value;
    }

    internal static void RaiseEngaged(BossBasic boss) => listeners.Value.engaged?.Invoke(boss);

    internal static void RaisePhaseChanged(BossBasic boss, int phase) =>
        listeners.Value.phaseChanged?.Invoke(boss, phase);

    internal static void RaiseFelled(BossBasic boss) => listeners.Value.felled?.Invoke(boss);

    internal static void RaiseDefeated(BossBasic boss) => listeners.Value.defeated?.Invoke(boss);

    private sealed class Listeners
    {
        public Action<BossBasic>? engaged;
        public Action<BossBasic, int>? phaseChanged;
        public Action<BossBasic>? felled;
        public Action<BossBasic>? defeated;
    }
}
