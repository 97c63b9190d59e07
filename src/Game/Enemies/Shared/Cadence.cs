namespace Undermaw;

/// <summary>Paces an action by a running time that its owner keeps.</summary>
public static class Cadence
{
    /// <summary>Adds this frame. True once the interval is full, when the count starts again.</summary>
    public static bool IsDue(ref float elapsed, float interval)
    {
        if (!IsReady(ref elapsed, interval))
            return false;

        elapsed = 0;
        return true;
    }

    /// <summary>Adds this frame. True from when the interval is full until the owner resets the count.</summary>
    public static bool IsReady(ref float elapsed, float interval)
    {
        elapsed += Clock.Delta;
        return elapsed >= interval;
    }
}
