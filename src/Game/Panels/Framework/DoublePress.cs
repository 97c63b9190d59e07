namespace Undermaw;

/// <summary>Tells the second of two quick presses from a first. It runs on unscaled time.</summary>
public struct DoublePress
{
    private const float Window = 0.25f;

    private float? firstPressTime;

    /// <returns>Whether this press completes a pair.</returns>
    public bool Press()
    {
        var isSecond = Clock.UnscaledTime - firstPressTime < Window;
        firstPressTime = isSecond ? null : Clock.UnscaledTime;
        return isSecond;
    }
}
