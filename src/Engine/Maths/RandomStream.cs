namespace Undermaw.Engine;

/// <summary>
/// A seeded stream of random numbers. The algorithm must never change: a saved floor is nothing but its seed.
/// </summary>
public sealed class RandomStream
{
    private const ulong Increment = 0x9e3779b97f4a7c15;
    private const int FloatSteps = (1 << 24) - 1;

    private Queue<float>? scripted;

    public RandomStream(int seed) => Seed(seed);

    /// <summary>The whole state: keep it, draw, and put it back to leave no trace.</summary>
    public ulong State { get; set; }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => scripted is { Count: > 0 } ? scripted.Dequeue() : (float)(Next() >> 40) / FloatSteps;

    public Vector2 InsideUnitCircle => new Vector2(MathF.Sqrt(Value), 0).Rotated(Value * 360);

    public void Seed(int seed) => State = Scramble((uint)seed);

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out unless they are equal.</summary>
    public int Range(int from, int to)
    {
        var span = Math.Abs((long)to - from);
        var offset = scripted is { Count: > 0 }
            ? Math.Min((long)(scripted.Dequeue() * span), Math.Max(span - 1, 0))
            : (long)Math.BigMul(Next(), (ulong)span, out _);
        return (int)(to >= from ? from + offset : from - offset);
    }

    /// <summary>
    /// As <see cref="Range(int, int)"/>, drawn again while the draw is <paramref name="shunned"/>; a range that holds
    /// nothing else gives that one.
    /// </summary>
    public int RangeExcept(int from, int to, int shunned)
    {
        var drawn = Range(from, to);
        if (Math.Abs((long)to - from) <= 1)
            return drawn;
        while (drawn == shunned)
            drawn = Range(from, to);
        return drawn;
    }

    /// <summary>Between the two ends, both included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>Fixes the next draws for a test: each is a fraction of its range, 0 the lowest result and 1 the highest.</summary>
    public void Script(params float[] fractions) => scripted = new Queue<float>(fractions);

    private ulong Next() => Scramble(State += Increment);

    private static ulong Scramble(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
