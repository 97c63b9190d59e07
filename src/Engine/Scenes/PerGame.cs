using System.Runtime.CompilerServices;

namespace Undermaw.Engine;

/// <summary>
/// The one home of static state. Each game has a value of its own, made on first use, which lasts as long as the game;
/// games running side by side in one process never see each other's.
/// </summary>
/// <param name="create">Makes the first value of each game; without it that is the type's default.</param>
public sealed class PerGame<T>(Func<T>? create = null)
{
    private readonly int slot = PerGame.Claim();

    public T Value
    {
        get
        {
            var game = GameInstance.Current;
            // A slot only ever holds this class's box, so the cheap cast is safe.
            return game.Find(slot) is { } found ? Unsafe.As<Box>(found).Value : Make(game).Value;
        }
        set
        {
            var game = GameInstance.Current;
            if (game.Find(slot) is { } found)
                Unsafe.As<Box>(found).Value = value;
            else
                Unsafe.As<Box>(game.Keep(slot, new Box())).Value = value;
        }
    }

    private Box Make(GameInstance game) =>
        Unsafe.As<Box>(game.Keep(slot, new Box { Value = create is null ? default! : create() }));

    private sealed class Box
    {
        public T Value = default!;
    }
}

internal static class PerGame
{
    private static int claimed;

    /// <summary>How many values each game holds so far.</summary>
    public static int Count => Volatile.Read(ref claimed);

    public static int Claim() => Interlocked.Increment(ref claimed) - 1;
}
