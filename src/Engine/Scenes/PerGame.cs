namespace Undermaw.Engine;

/// <summary>
/// The one home of static state. Its value lasts until the next game starts in this process, and is then made anew
/// on first use.
/// </summary>
/// <param name="create">Makes the first value of each game; without it that is the type's default.</param>
public sealed class PerGame<T>(Func<T>? create = null)
{
    private T value = default!;
    private int generation = -1;

    public T Value
    {
        get
        {
            if (generation != PerGame.Generation)
                Value = create is null ? default! : create();
            return value;
        }
        set
        {
            this.value = value;
            generation = PerGame.Generation;
        }
    }
}

internal static class PerGame
{
    public static int Generation { get; private set; }

    public static void ResetAll() => Generation++;
}
