namespace Undermaw;

/// <summary>A timer whose every period after the first has a random length around its base length.</summary>
public sealed class RandomTimer : Timer
{
    private const float ShortestShare = 0.75f;
    private const float LongestShare = 2;

    /// <summary>The base length, taken from the length at the first update.</summary>
    public float availableTime;

    public RandomTimer() { }

    public RandomTimer(float time)
        : base(time) { }

    public RandomTimer(float time, bool resetOnTime)
        : base(time, resetOnTime, activeOnce: false) { }

    protected override void OnStart() => availableTime = time;

    protected override void OnTime() => time = Rng.Range(ShortestShare * availableTime, LongestShare * availableTime);
}
