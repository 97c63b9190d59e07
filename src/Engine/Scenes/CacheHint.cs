using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Undermaw.Engine;

/// <summary>Asks the processor to fetch an object before it is used. Only a hint: it changes nothing that runs.</summary>
internal static class CacheHint
{
    public static unsafe void Fetch(object target)
    {
        // The address read may be stale by the time it is fetched, if the collector has moved the object; the fetch is
        // then merely wasted.
        if (Sse.IsSupported)
            Sse.Prefetch0(*(void**)Unsafe.AsPointer(ref target));
    }
}
