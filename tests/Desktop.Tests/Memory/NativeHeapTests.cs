using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Desktop.Tests.Memory;

public class NativeHeapTests
{
    private const int Blocks = 48;
    private const int BlockSize = 64 * 1024;
    private const int PageSize = 4096;

    [Fact]
    public void Blocks_taken_and_freed_every_frame_are_not_faulted_in_again_each_time()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.KeepBigBlocksApart();
        // On a thread of its own, so that nothing else takes from or frees into its heap meanwhile.
        var faults = 0L;
        var thread = new Thread(() =>
        {
            Frame();
            var before = MinorFaults();
            for (var i = 0; i < 10; i++)
                Frame();
            faults = MinorFaults() - before;
        });
        thread.Start();
        thread.Join();

        // Handed back at the end of each frame, a frame's blocks would fault in every one of their pages again.
        var pagesAFrame = Blocks * BlockSize / PageSize;
        Assert.True(faults < pagesAFrame, $"{faults} page faults over 10 frames of {pagesAFrame} pages each");
    }

    // A frame's work blocks, as the driver takes them: a few megabytes in blocks below the size mapped on its own,
    // written through and freed again in the order they were taken.
    private static unsafe void Frame()
    {
        var blocks = new byte*[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = (byte*)NativeMemory.Alloc(BlockSize);
            for (var at = 0; at < BlockSize; at += PageSize)
                blocks[i][at] = 1;
        }
        for (var i = 0; i < Blocks; i++)
            NativeMemory.Free(blocks[i]);
    }

    // The calling thread's minor page faults so far: pages that it touched and the system had to map anew.
    private static long MinorFaults()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }
}
