using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Asks the processor to start loading memory the engine reads a few steps later in a walk over objects scattered
/// across the heap. A hint only: an address stale by the time it is read (the collector moved the object) costs nothing.
/// </summary>
internal static class Prefetch
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object<T>(T? o) where T : class
    {
        if (!Sse.IsSupported || o is null) return;
        Sse.Prefetch0(*(void**)Unsafe.AsPointer(ref o));
    }

    /// <summary>The object's first two cache lines, for objects whose read fields lie past the first 64 bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void ObjectLines<T>(T? o) where T : class
    {
        if (!Sse.IsSupported || o is null) return;
        var p = *(byte**)Unsafe.AsPointer(ref o);
        Sse.Prefetch0(p);
        Sse.Prefetch0(p + 64);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Element<T>(ref T item) where T : struct
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref item));
    }
}
