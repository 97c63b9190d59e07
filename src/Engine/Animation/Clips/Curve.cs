namespace Undermaw.Engine;

/// <summary>A value over time, given by keys.</summary>
internal sealed class Curve<T>
{
    private static readonly Func<T, T, float, T>? Blend = ChooseBlend() as Func<T, T, float, T>;

    private readonly (float Time, T Value)[] keys;
    private readonly Ease ease;

    /// <param name="keys">In any order: they are sorted in place, keys at the same time keeping theirs.</param>
    public Curve((float Time, T Value)[] keys, Ease ease)
    {
        // A clip has a few keys a field. Sorting them by hand spares the first binding of each kind of field the
        // compiling of a general sort for it, in the middle of a frame.
        for (var next = 1; next < keys.Length; next++)
        {
            for (var place = next; place > 0 && keys[place].Time < keys[place - 1].Time; place--)
                (keys[place], keys[place - 1]) = (keys[place - 1], keys[place]);
        }
        (this.keys, this.ease) = (keys, ease);
    }

    public T At(float time)
    {
        var next = 1;
        while (next < keys.Length && keys[next].Time <= time + AnimationClip.Tolerance)
            next++;
        var before = keys[next - 1];
        if (next == keys.Length || Blend is null)
            return before.Value;
        return Blend(before.Value, keys[next].Value, ease.Apply(Maths.InverseLerp(before.Time, keys[next].Time, time)));
    }

    private static Delegate? ChooseBlend() =>
        default(T) switch
        {
            float => new Func<float, float, float, float>(float.Lerp),
            Vector2 => new Func<Vector2, Vector2, float, Vector2>(Vector2.Lerp),
            Color => new Func<Color, Color, float, Color>(Color.Lerp),
            _ => null,
        };
}
