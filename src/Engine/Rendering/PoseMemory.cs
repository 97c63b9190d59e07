namespace Undermaw.Engine;

/// <summary>Where something stood before the last step, so that it can be drawn part of the way from there.</summary>
internal struct PoseMemory
{
    /// <summary>A longer move in one step is a teleport, which must not be seen on its way.</summary>
    private const float LongestBlendedMove = 2;

    private Vector2? before;

    public void Remember(Vector2 position) => before = position;

    /// <summary>From the present position to the drawn one; zero when <paramref name="blend"/> is 1.</summary>
    public readonly Vector2 Offset(Vector2 position, float blend) =>
        before is { } start && Vector2.Distance(start, position) <= LongestBlendedMove
            ? (start - position) * (1 - blend)
            : Vector2.Zero;
}
