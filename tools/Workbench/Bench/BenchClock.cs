using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Undermaw.Workbench;

/// <summary>The two ways of timing work, both in milliseconds.</summary>
internal static class BenchClock
{
    private const int LinuxThreadClock = 3;

    public static double Elapsed(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The processor time of this thread, which leaves out waiting for the disk or for a turn on a busy machine.
    /// Outside Linux it is the time elapsed.
    /// </summary>
    public static double Worked(Action work)
    {
        if (!OperatingSystem.IsLinux())
            return Elapsed(work);
        var start = ThreadMilliseconds();
        work();
        return ThreadMilliseconds() - start;
    }

    private static double ThreadMilliseconds() =>
        ReadClock(LinuxThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : throw new PlatformNotSupportedException("This thread has no processor clock.");

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out ClockTime time);

    private readonly record struct ClockTime(nint Seconds, nint Nanoseconds);
}
