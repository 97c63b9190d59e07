namespace Undermaw.Engine;

/// <summary>The one generator that the game's rules draw from. Drawing, particles and sound never touch it.</summary>
public static class Rng
{
    private static readonly PerGame<RandomStream> shared = new(() => new RandomStream(0));
    private static readonly PerGame<RandomStream> cosmetic = new(() => new RandomStream(1));

    /// <summary>A second stream for looks and sounds, whose draws cannot change how a run plays out.</summary>
    public static RandomStream Cosmetic => cosmetic.Value;

    /// <inheritdoc cref="RandomStream.State"/>
    public static ulong State
    {
        get => shared.Value.State;
        set => shared.Value.State = value;
    }

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => shared.Value.Value;

    public static Vector2 InsideUnitCircle => shared.Value.InsideUnitCircle;

    public static void Seed(int seed) => shared.Value.Seed(seed);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int from, int to) => shared.Value.Range(from, to);

    /// <inheritdoc cref="RandomStream.RangeExcept"/>
    public static int RangeExcept(int from, int to, int shunned) => shared.Value.RangeExcept(from, to, shunned);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float from, float to) => shared.Value.Range(from, to);

    /// <inheritdoc cref="RandomStream.Script"/>
    public static void Script(params float[] fractions) => shared.Value.Script(fractions);
}
