/*
 * Tests how KernelPluginManager sets up and updates its plug-ins. Register sorts them by update
 * type, SetupPlugin walks them until one isn't ready, and the three Update methods each run one
 * type. Probe counts the calls it gets and gives prepared answers. It doesn't touch the kernel
 * passed to it, so the tests can pass null.
 */
namespace Client.Tests.Core;

public class KernelPluginTests
{
    /// <summary>
    /// Setup gives the prepared answers in turn and then repeats the last: (false, true) yields
    /// false, true, true and so on. At least one answer is needed, since an empty array would give
    /// index -1.
    /// </summary>
    private sealed class Probe(PluginUpdateType type, params bool[] setupAnswers) : IKernelPlugin
    {
        private int setups;
        public int entered;
        public int executed;
        public bool executeAnswer = true;

        public PluginUpdateType type { get; } = type;

        public void Enter(KernelImpl kernel) => entered++;

        public bool Setup(KernelImpl kernel) => setupAnswers[Math.Min(setups++, setupAnswers.Length - 1)];

        public bool Execute(KernelImpl kernel)
        {
            executed++;
            return executeAnswer;
        }

        public void Exit() { }

        public int setupCalls => setups;
    }

    [Fact]
    public void SetupWalksInOrderStopsAtTheFirstUnreadyPluginAndEntersEachOnce()
    {
        var manager = new KernelPluginManager();
        var first = new Probe(PluginUpdateType.FIRST, true);
        var slow = new Probe(PluginUpdateType.NORMAL, false, true);
        var last = new Probe(PluginUpdateType.LAST, true);
        manager.Register(first);
        manager.Register(slow);
        manager.Register(last);

        // "slow" answers false, which ends the walk, so "last" is not even entered. Later plug-ins
        // can thus rely on earlier ones being ready.
        Assert.False(manager.SetupPlugin(null));
        Assert.Equal((1, 1), (first.entered, first.setupCalls));
        Assert.Equal((1, 1), (slow.entered, slow.setupCalls));
        Assert.Equal((0, 0), (last.entered, last.setupCalls));

        // The ready plug-in is skipped; the one left in set-up is asked again without a second entry.
        Assert.True(manager.SetupPlugin(null));
        Assert.Equal((1, 1), (first.entered, first.setupCalls));
        Assert.Equal((1, 2), (slow.entered, slow.setupCalls));
        Assert.Equal((1, 1), (last.entered, last.setupCalls));
        // All three probes have the same class, and the lookup returns the one registered last.
        Assert.Same(last, manager.GetPlugin<Probe>());
    }

    [Fact]
    public void APluginOfAnUnknownTypeIsKeptButNeverSetUpOrUpdated()
    {
        var manager = new KernelPluginManager();
        // The value 7 belongs to none of the three update types, so no walk reaches this plug-in
        // and it can't hold up the set-up. Lookup by class still finds it.
        var stray = new Probe((PluginUpdateType)7, true);
        manager.Register(stray);

        Assert.True(manager.SetupPlugin(null));
        Assert.True(manager.UpdateFirst(null) && manager.UpdateNormal(null) && manager.UpdateLast(null));
        Assert.Equal((0, 0, 0), (stray.entered, stray.setupCalls, stray.executed));
        Assert.Same(stray, manager.GetPlugin<Probe>());
    }

    [Fact]
    public void AnUpdateRunsEveryPluginOfItsListAndAnswersTrueOnlyWhenAllDid()
    {
        var manager = new KernelPluginManager();
        // The failing probe is registered first, so the count of 1 on the passing one shows that a
        // false answer doesn't cut the update short.
        var failing = new Probe(PluginUpdateType.NORMAL, true) { executeAnswer = false };
        var passing = new Probe(PluginUpdateType.NORMAL, true);
        manager.Register(failing);
        manager.Register(passing);

        Assert.False(manager.UpdateNormal(null));
        // No plug-in has this type, and an update with nothing to run counts as success.
        Assert.True(manager.UpdateFirst(null));
        Assert.Equal((1, 1), (failing.executed, passing.executed));
        Assert.Null(new KernelPluginManager().GetPlugin<UpdateGameDeltaTimePlugin>());
    }
}
