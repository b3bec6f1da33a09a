using System.Runtime;

namespace Engine;

/// <summary>
/// Gives memory back to the system at a moment nobody notices a pause, such as behind a loading screen: a full
/// collection that also compacts the large-object heap (the big buffers that loading decodes and drops leave holes
/// there that a plain collection keeps) and releases the heap's free memory, then the platform's native allocator
/// hands its own free pages back.
/// </summary>
public static class MemoryTrim
{
    /// <summary>Set by the platform: returns the native allocator's free memory to the system.</summary>
    [KeptAcrossHosts("the platform's seam")]
    public static Action? native { get; set; }

    public static void AfterLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        native?.Invoke();
    }
}
