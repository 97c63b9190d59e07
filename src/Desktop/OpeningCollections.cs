using System.Runtime;

namespace Undermaw.Desktop;

/// <summary>
/// Keeps the collector from running while the opening loads. Each collection stops every thread, the window's too, and
/// on a busy machine the few that the opening's making set off held up the start by a tenth of a second or more.
/// </summary>
internal static class OpeningCollections
{
    /// <summary>About twice what the opening allocates; past it, the collector runs as usual.</summary>
    private const long Room = 192L << 20;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Room);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime that cannot set so much aside simply collects as it goes.
        }
    }

    /// <summary>Lets the collector run again, unless the opening outgrew the room and it already has.</summary>
    public static void Resume()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }
}
