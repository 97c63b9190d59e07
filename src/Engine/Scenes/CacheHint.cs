using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Undermaw.Engine;

/// <summary>Asks the processor to fetch an object before it is used. Only a hint: it changes nothing that runs.</summary>
internal static class CacheHint
{
    private const int LineBytes = 64;

    /// <param name="lines">How many lines of memory to fetch, from the start of the object on.</param>
    public static unsafe void Fetch(object target, int lines = 1)
    {
        if (!Sse.IsSupported)
            return;
        // The address read may be stale by the time it is fetched, if the collector has moved the object; the fetch is
        // then merely wasted. Lines past the end of the object are whatever lies next to it, and no harm either.
        var start = *(byte**)Unsafe.AsPointer(ref target);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * LineBytes);
    }
}
