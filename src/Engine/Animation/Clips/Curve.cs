namespace Undermaw.Engine;

/// <summary>A value over time, given by keys.</summary>
internal sealed class Curve<T>(IEnumerable<(float Time, T Value)> unsorted, Ease ease)
{
    private static readonly Func<T, T, float, T>? Blend = ChooseBlend() as Func<T, T, float, T>;

    private readonly (float Time, T Value)[] keys = [.. unsorted.OrderBy(key => key.Time)];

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
