using System.Runtime;

namespace Engine;

/// <summary>
/// Collects at moments nobody notices a pause, such as behind a loading screen. Before a loading, a plain full
/// collection keeps the memory it frees for the loading to take again. After it, memory goes back to the system: a
/// full collection that also compacts the large-object heap (the big buffers that loading decodes and drops leave
/// holes there that a plain collection keeps) and releases the heap's free memory, then the platform's native
/// allocator hands its own free pages back.
/// </summary>
public static class MemoryTrim
{
    /// <summary>Set by the platform: returns the native allocator's free memory to the system.</summary>
    [KeptAcrossHosts("the platform's seam")]
    public static Action? native { get; set; }

    /// <summary>
    /// A full collection before a loading. The heap keeps what it frees: handing it back to the system only for the
    /// loading to ask for it again would cost a fresh page for every page the loading fills.
    /// </summary>
    public static void BeforeLoading() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    public static void AfterLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        native?.Invoke();
    }
}
