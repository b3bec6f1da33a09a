/*
 * Checks the tree as a whole: when a pass ends, what a reset does to running nodes, and how nodes
 * are run by id or found by path. Trees come from TreeFixture, whose Finished list records the
 * finish events, while the shared call list shows which actions ran or were exited.
 */
using Corvel.BehaviourTree;
using static Client.Tests.AI.BehaviourTree.TreeFixture;
using S = Corvel.BehaviourTree.NodeStatus;

namespace Client.Tests.AI.BehaviourTree;

public class TreeTests
{
    private readonly List<string> calls = new();

    static TreeTests() => TestClasses.Ensure();

    private ScriptedAction Act(string name, params S[] script) => new(name, calls, script);

    [Fact]
    public void A_finished_pass_raises_the_finish_event_and_starts_over_next_tick()
    {
        var fixture = new TreeFixture(With(new SequencerNode(), Act("a", S.SUCCESS)));
        // The first tick executes a and the second reports the end of the sequence; the third,
        // below, begins a new pass and executes a again.
        fixture.Tick(2);
        Assert.Equal([S.SUCCESS], fixture.Finished);
        fixture.Tick();
        Assert.Equal(2, calls.Count(c => c == "a.execute"));
    }

    [Fact]
    public void Reset_on_finish_raises_the_event_first_then_resets_and_clears_the_flag()
    {
        var fixture = new TreeFixture(With(new SelectorNode(), Act("a", S.SUCCESS)));
        fixture.Tree.ResetOnFinish = true;
        fixture.Tick();
        Assert.Equal([S.SUCCESS], fixture.Finished);
        // The flag covers one finish only and has to be set again for the next.
        Assert.False(fixture.Tree.ResetOnFinish);
    }

    [Fact]
    public void Reset_exits_the_running_action_once_and_readies_every_node()
    {
        var action = Act("a", S.RUNNING);
        var sequencer = With(new SequencerNode(), Act("first", S.SUCCESS), action);
        var top = With(new SelectorNode(), sequencer);
        var fixture = new TreeFixture(top);
        // One tick for "first" and one to start a, so the reset meets a running action deep in the
        // tree.
        fixture.Tick(2);
        fixture.Tree.Reset(fixture.Board);
        Assert.Single(calls, c => c == "a.exit");
        Assert.All(new Node[] { top, sequencer, action }, n => Assert.Equal(S.READY, n.Status));
        calls.Clear();
        fixture.Tick();
        // The aborted action stays the tree's running node, so the next start exits it once more.
        Assert.Equal(["a.exit", "first.enter", "first.execute", "first.exit"], calls);
    }

    [Fact]
    public void Executing_an_action_by_id_leaves_the_rest_of_the_tree_alone()
    {
        var action = Act("a", S.RUNNING, S.SUCCESS);
        var fixture = new TreeFixture(With(new SelectorNode(), action));
        // A RUNNING answer raises no finish event, but the SUCCESS of the second call does, even
        // though only the action was executed.
        Assert.Equal(S.RUNNING, fixture.Tree.Execute(action.Id, fixture.Board, 0f));
        Assert.Empty(fixture.Finished);
        Assert.Equal(S.SUCCESS, fixture.Tree.Execute(action.Id, fixture.Board, 0f));
        Assert.Equal([S.SUCCESS], fixture.Finished);
        // No node has this id; the answer is FAILURE and not an exception.
        Assert.Equal(S.FAILURE, fixture.Tree.Execute(999, fixture.Board, 0f));
    }

    [Fact]
    public void The_last_run_path_and_node_search_describe_the_tree()
    {
        var named = With(new SequencerNode { Name = "combo" }, Act("x", S.RUNNING), Act("y", S.RUNNING));
        var fixture = new TreeFixture(With(new SelectorNode { Name = "top" }, named));
        Assert.Equal("", fixture.Tree.Last());
        fixture.Tick();
        // The path joins the node names with dots from the top node down to the action that ran.
        Assert.Equal("top.combo.x", fixture.Tree.Last());
        // Paths name node types: the two composites by short name, this action by its full name.
        var leaf = typeof(ScriptedAction).FullName;
        Assert.Equal(named.Children, fixture.Tree.SelectNodes("/SelectorNode/SequencerNode/" + leaf));
        // The index counts from 0, so [1] picks y. A leading "//" searches at any depth, while a
        // single "/" begins at the top node, which is a selector, so "/SequencerNode" finds
        // nothing.
        Assert.Equal([named.Children[1]], fixture.Tree.SelectNodes("/SelectorNode/SequencerNode/" + leaf + "[1]"));
        Assert.Equal([named], fixture.Tree.SelectNodes("//SequencerNode"));
        Assert.Empty(fixture.Tree.SelectNodes("/SequencerNode"));
    }
}
