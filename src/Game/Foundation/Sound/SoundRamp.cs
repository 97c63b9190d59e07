namespace Undermaw;

/// <summary>Slides one setting of a sound to a new value, on unscaled time.</summary>
/// <param name="overlapWarning">Logged when a ramp begins before the last has ended.</param>
internal sealed class SoundRamp(string overlapWarning)
{
    private readonly Timer timer = new(0.2f);
    private bool isRunning;
    private float from;
    private float to;

    /// <summary>A ramp that is still running jumps to its end first.</summary>
    public void Begin(ref float setting, float target)
    {
        if (isRunning)
        {
            Log.Warning(overlapWarning);
            setting = to;
        }
        (from, to, isRunning) = (setting, target, true);
        timer.SetTimer(0);
    }

    public void Advance(ref float setting)
    {
        if (!isRunning)
            return;
        setting = Maths.Lerp(from, to, timer.Ratio);
        if (timer.Update(Clock.UnscaledDelta))
            (setting, isRunning) = (to, false);
    }
}
