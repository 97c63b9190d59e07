using System.Diagnostics;

namespace Undermaw.Desktop;

/// <summary>Spaces drawn frames evenly in real time.</summary>
internal sealed class FrameLimiter
{
    /// <summary>A sleep may overrun by about this much, so the last of a wait is spent awake.</summary>
    private const double SleepSlack = 0.0015;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double? lastFrame;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Waits for the next frame's turn, and returns the seconds since the last one's.</summary>
    public double Wait(int framesPerSecond)
    {
        var period = 1.0 / framesPerSecond;
        due = Math.Max(due + period, Now);
        while (Now < due)
            Thread.Sleep(due - Now > SleepSlack ? 1 : 0);

        var elapsed = due - lastFrame ?? period;
        lastFrame = due;
        return elapsed;
    }
}
