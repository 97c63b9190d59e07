namespace Undermaw;

/// <summary>
/// What the rest of the game hears of a boss fight. The boss bar and banner, the achievements, the run's record and
/// the player's messages listen here, so that a boss never calls them itself.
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

    /// <summary>The fight has something to tell the player in words, for so many seconds: a heal-back, a curse.</summary>
    public static event Action<BossBasic, string, float>? Announced
    {
        add => listeners.Value.announced += value;
        remove => listeners.Value.announced -= value;
    }

    /// <summary>A boss's defeat has unlocked items, for the player to see at once.</summary>
    public static event Action<BossBasic, MyItemData[]>? ItemsUnlocked
    {
        add => listeners.Value.itemsUnlocked += value;
        remove => listeners.Value.itemsUnlocked -= value;
    }

    /// <summary>A boss's defeat has unlocked costumes, for the player to see at once.</summary>
    public static event Action<BossBasic, MyCostumeData[]>? CostumesUnlocked
    {
        add => listeners.Value.costumesUnlocked += value;
        remove => listeners.Value.costumesUnlocked -= value;
    }

    /// <summary>Tells the player something of the fight in words: the text as it is to be shown.</summary>
    public static void Announce(BossBasic boss, string text, float seconds) =>
        listeners.Value.announced?.Invoke(boss, text, seconds);

    /// <summary>Shows the player the items that a boss's defeat has just unlocked, if there are any.</summary>
    public static void ShowUnlocked(BossBasic boss, MyItemData[] items)
    {
        if (items.Length > 0)
            listeners.Value.itemsUnlocked?.Invoke(boss, items);
    }

    /// <summary>Shows the player the costumes that a boss's defeat has just unlocked, if there are any.</summary>
    public static void ShowUnlocked(BossBasic boss, MyCostumeData[] costumes)
    {
        if (costumes.Length > 0)
            listeners.Value.costumesUnlocked?.Invoke(boss, costumes);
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
        public Action<BossBasic, string, float>? announced;
        public Action<BossBasic, MyItemData[]>? itemsUnlocked;
        public Action<BossBasic, MyCostumeData[]>? costumesUnlocked;
    }
}
