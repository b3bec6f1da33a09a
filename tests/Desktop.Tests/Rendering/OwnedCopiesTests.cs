/*
 * Checks that device copies are disposed once their owner has been garbage collected, and only
 * then. The test holds one owner, drops another, forces a collection and sweeps.
 */
using System.Runtime.CompilerServices;
using Engine.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class OwnedCopiesTests
{
    private sealed class Copy : IDeviceCopy
    {
        public int Disposals { get; private set; }

        public bool Deleted => Disposals > 0;

        public void Dispose() => Disposals++;
    }

    [Fact]
    public void A_sweep_deletes_only_the_copies_of_collected_owners_and_forgets_deleted_ones()
    {
        var copies = new OwnedCopies();
        var kept = new object();
        var keptCopy = new Copy();
        copies.Add(kept, keptCopy);
        var deletedCopy = new Copy();
        copies.Add(kept, deletedCopy);
        deletedCopy.Dispose();
        var droppedCopy = AddDropped(copies);
        // Reclaimed is static and may already be above zero, so only its growth is compared.
        var before = OwnedCopies.Reclaimed;

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(1, copies.Sweep());
        Assert.Equal(1, droppedCopy.Disposals);
        Assert.Equal(0, keptCopy.Disposals);
        // The copy deleted by its owner is let go, not deleted twice.
        Assert.Equal(1, deletedCopy.Disposals);
        Assert.Equal(1, copies.Count);
        Assert.Equal(before + 1, OwnedCopies.Reclaimed);
        Assert.Equal(0, copies.Sweep());
        // Without this the JIT may end the life of kept early, and the sweep could then take
        // keptCopy too.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no reference to the owner lingers in the test's own frame and keeps
    /// it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy AddDropped(OwnedCopies copies)
    {
        var copy = new Copy();
        copies.Add(new object(), copy);
        return copy;
    }
}
