/*
 * Checks gates that limit how many running branches may share a key. The limits and the current
 * counts sit in static tables, so separate trees compete for the same place. The constructor
 * resets those tables to one free place before each test, and the tests then follow the count as
 * trees run, finish, are reset or get pre-empted. A place must be given back exactly once, or the
 * count drifts for all later users of the key.
 */
using Corvel.BehaviourTree;
using static Client.Tests.AI.BehaviourTree.TreeFixture;
using S = Corvel.BehaviourTree.NodeStatus;

namespace Client.Tests.AI.BehaviourTree;

/// <summary>Gate tables are process-wide, so these tests run one after another.</summary>
[Collection("gate tables")]
public class GateTests
{
    private const string Key = "attack";
    private readonly List<string> calls = new();

    public GateTests()
    {
        // Clearing first removes places that an earlier test left taken, such as those of actions
        // that are still running.
        GateSelectorNode.GateSelectorKeys.Clear();
        GateSelectorNode.GateSelectorCounts.Clear();
        GateSequencerNode.GateSequencerKeys.Clear();
        GateSequencerNode.GateSequencerCounts.Clear();
        GateSelectorNode.GateSelectorKeys[Key] = 1;
        GateSelectorNode.GateSelectorCounts[Key] = 0;
        GateSequencerNode.GateSequencerKeys[Key] = 1;
        GateSequencerNode.GateSequencerCounts[Key] = 0;
    }

    private static T Gate<T>(Node child)
        where T : Node, new()
    {
        // The gate gets both parameter kinds, so one helper serves selectors and sequencers; this
        // relies on a gate tolerating the other kind.
        var gate = new T();
        gate.SetParam(new SelectorNodeParameter { gate_key = Key });
        gate.SetParam(new SequencerNodeParameter { gate_key = Key });
        gate.AppendChildren(child);
        return gate;
    }

    [Fact]
    public void A_second_gate_selector_fails_while_the_first_holds_the_only_place()
    {
        // The place is held through the two RUNNING answers and given back on the third tick, with
        // SUCCESS.
        var first = Act("a", S.RUNNING, S.RUNNING, S.SUCCESS);
        var one = new TreeFixture(With(new SelectorNode(), Gate<GateSelectorNode>(first)));
        var two = new TreeFixture(With(new SelectorNode(), Gate<GateSelectorNode>(Act("b", S.RUNNING))));
        // The order matters: the tree that ticks first takes the only place.
        one.Tick();
        two.Tick();
        Assert.Equal(1, GateSelectorNode.GateSelectorCounts[Key]);
        Assert.Equal([S.FAILURE], two.Finished);
        Assert.DoesNotContain("b.execute", calls);
        one.Tick(2);
        Assert.Equal(0, GateSelectorNode.GateSelectorCounts[Key]);
    }

    [Fact]
    public void A_gate_sequencer_gives_its_place_back_when_the_tree_is_reset()
    {
        var fixture = new TreeFixture(With(new SelectorNode(), Gate<GateSequencerNode>(Act("a", S.RUNNING))));
        fixture.Tick();
        Assert.Equal(1, GateSequencerNode.GateSequencerCounts[Key]);
        fixture.Tree.Reset(fixture.Board);
        Assert.Equal(0, GateSequencerNode.GateSequencerCounts[Key]);
        Assert.Contains("a.exit", calls);
        // The second reset finds no place held, and the count must stay at 0 instead of falling to
        // -1.
        fixture.Tree.Reset(fixture.Board);
        Assert.Equal(0, GateSequencerNode.GateSequencerCounts[Key]);
    }

    [Fact]
    public void A_running_gate_pre_empted_by_an_interruptable_selector_frees_its_place_once()
    {
        var high = Act("high", S.RUNNING);
        // Starts false so that the lower, gated branch runs first and takes the place.
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ON_READY, result: false);
        high.AppendDecorator(guard);
        var gated = Gate<GateSelectorNode>(Act("gated", S.RUNNING));
        var fixture = new TreeFixture(With(new InterruptableSelectorNode(), high, gated));
        fixture.Tick();
        Assert.Equal(1, GateSelectorNode.GateSelectorCounts[Key]);
        guard.Result = true;
        // The first of these ticks pre-empts the gate; the two extra ones would reveal a repeated
        // release as a negative count.
        fixture.Tick(3);
        Assert.Equal(0, GateSelectorNode.GateSelectorCounts[Key]);
        // A fresh tree must be able to use the freed place, bringing the count back to 1.
        var other = new TreeFixture(With(new SelectorNode(), Gate<GateSelectorNode>(Act("other", S.RUNNING))));
        other.Tick();
        Assert.Contains("other.execute", calls);
        Assert.Equal(1, GateSelectorNode.GateSelectorCounts[Key]);
    }

    [Fact]
    public void A_gate_key_missing_from_the_tables_fails_on_first_update()
    {
        var gate = new GateSelectorNode();
        gate.SetParam(new SelectorNodeParameter { gate_key = "unlisted" });
        gate.AppendChildren(Act("a", S.RUNNING));
        var fixture = new TreeFixture(With(new SelectorNode(), gate));
        // The fixture is built outside the assertion, so building with an unlisted key has to
        // succeed and only the tick throws.
        Assert.Throws<KeyNotFoundException>(() => fixture.Tick());
    }

    private ScriptedAction Act(string name, params S[] script) => new(name, calls, script);
}
