using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The C library's allocator, which the GL driver and the picture decoder draw on. On Linux it serves a big block from
/// its heaps once a block that size was freed, and those heaps only grow: each stage's decoded pictures and device
/// copies would leave the process larger. Big blocks are kept apart and given back as they are freed, and a trim
/// returns the heaps' free pages. The driver takes and frees a few megabytes of work blocks on the main thread in every
/// frame; were free space at the heap's top handed back as soon as it passed the allocator's default, those pages
/// would be given back and faulted in again frame after frame, so the top keeps a frame's worth until a trim. Elsewhere,
/// or with another C library, this does nothing.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameters: the free space at the heap's top past which it is handed back, and the size from which a
    // block is mapped on its own.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int BigBlock = 128 * 1024;
    private const int KeptTop = 32 * 1024 * 1024;
    private const string Library = "libc.so.6";

    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps blocks of <see cref="BigBlock"/> and more out of the heaps, and up to <see cref="KeptTop"/> free at a heap's
    /// top between trims; at start, before the device is made.
    /// </summary>
    public static void KeepBigBlocksApart() =>
        Call(static () => Mallopt(MmapThreshold, BigBlock) & Mallopt(TrimThreshold, KeptTop));

    /// <summary>Returns the heaps' free pages to the system.</summary>
    public static void Trim() => Call(static () => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (!available)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
