namespace Undermaw.Engine;

/// <summary>
/// One game's own state: every <see cref="PerGame{T}"/> value lives here, so that games in one process keep apart.
/// The game in use is the one begun last in the current flow of work, and threads and tasks started from that flow
/// use it too.
/// </summary>
public sealed class GameInstance
{
    private static readonly AsyncLocal<GameInstance?> InUse = new(Follow);

    // The game in use on this thread, which the flow's notices of change keep to the flow's own: every game's static is
    // read through it, and a thread's own field is found far sooner than a value in the flow's context.
    [ThreadStatic]
    private static GameInstance? onThisThread;

    private readonly Lock growing = new();
    private object?[] values = new object?[PerGame.Count + SpareSlots];

    // Room for the values of types whose statics are met later, so that the array seldom grows.
    private const int SpareSlots = 16;

    private GameInstance() { }

    /// <summary>The game in use. A flow of work that has begun none gets an empty one of its own.</summary>
    public static GameInstance Current => onThisThread ?? Begin();

    /// <summary>Whether this flow of work has a game in use.</summary>
    public static bool HasCurrent => onThisThread is not null;

    /// <summary>Puts a new, empty game in use for the rest of the current flow of work. The earlier one lives on elsewhere.</summary>
    public static GameInstance Begin()
    {
        var game = new GameInstance();
        InUse.Value = game;
        return game;
    }

    /// <summary>Puts this game in use for the rest of the current flow of work, as when a caller drives several.</summary>
    public void Enter()
    {
        if (onThisThread != this)
            InUse.Value = this;
    }

    private static void Follow(AsyncLocalValueChangedArgs<GameInstance?> change) => onThisThread = change.CurrentValue;

    internal object? Find(int slot)
    {
        var held = values;
        return slot < held.Length ? held[slot] : null;
    }

    /// <summary>Keeps the first value offered for a slot; a later offer, made by a race, gets that one back.</summary>
    internal object Keep(int slot, object value)
    {
        lock (growing)
        {
            if (slot >= values.Length)
                Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
            return values[slot] ??= value;
        }
    }
}
