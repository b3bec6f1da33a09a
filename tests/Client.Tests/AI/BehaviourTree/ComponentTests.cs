/*
 * Builds behaviour trees from a yaml-style description and checks when they tick, both through a
 * BehaviourComponent on a scene object and through a BehaviourTreeService hung on a composite. The
 * tests share one description whose only action writes its execution count to the board, so the
 * board shows how often a tree really ran. Two tests touch process-wide state, the log event and
 * the static model loader, and put it back in a finally block so that later tests are not
 * affected.
 */
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.BehaviourTree;

public sealed class CountingActionParameter : BasicActionParmaeter { }

/// <summary>Counts its ticks on the board under the key "ticks"; keeps running.</summary>
public sealed class CountingAction : ActionNode
{
    /// <summary>
    /// Counts entries apart from executions, so a test can tell a resumed run (one entry, two
    /// ticks) from a restarted one (two entries).
    /// </summary>
    public int Entered;

    public override void Enter(BlackBoard board) => Entered++;

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        // The key first appears with the first execution, which is why the tests take a missing
        // "ticks" as proof that nothing ran.
        board.SetInt("ticks", board.GetIntSafe("ticks", 0) + 1);
        return NodeStatus.RUNNING;
    }
}

public sealed class CountingActionParameterContainer : BehaviourParameterContainer<CountingActionParameter> { }

[Collection(EngineStatics.Name)]
public class ComponentTests
{
    private const string Selector = "Corvel.BehaviourTree.SelectorNode";

    static ComponentTests() => TestClasses.Ensure();

    /// <summary>
    /// Gives a fresh description per call: a selector with one CountingAction, both named by full
    /// type name.
    /// </summary>
    private static RootNodeYamlRepresentation Counting() =>
        new()
        {
            Rule = new NodeYamlRepresentation
            {
                Node = Selector,
                Children = [new NodeYamlRepresentation { Action = typeof(CountingAction).FullName }],
            },
        };

    private static (BehaviourComponent, BlackBoard) Character()
    {
        var owner = new SceneObject("character");
        var board = owner.AddComponent<BlackboardComponent>().BlackBoard;
        return (owner.AddComponent<BehaviourComponent>(), board);
    }

    [Fact]
    public void A_tree_ticks_only_once_built_and_enabled_and_resumes_where_it_was()
    {
        var (behaviour, board) = Character();
        behaviour.UpdateManual(0.1f);
        Assert.False(board.Has("ticks"));
        var built = 0;
        // Yields 1 for the character's own board and -1 for another; 0 would mean the callback
        // never ran.
        behaviour.RegisterBuildCallback(b => built = b == board ? 1 : -1);
        behaviour.SetConfig(Counting());
        Assert.Equal(1, built);
        behaviour.UpdateManual(0.1f);
        // Three updates follow the build, but the middle one falls while disabled, so the count is
        // 2. The single entry shows that enabling continues the old run.
        behaviour.Disable();
        behaviour.UpdateManual(0.1f);
        behaviour.Enable();
        behaviour.UpdateManual(0.1f);
        Assert.Equal(2, board.GetInt("ticks"));
        var action = (CountingAction)behaviour.BehaviourTree.Root.Children[0].Children[0];
        Assert.Equal(1, action.Entered);
    }

    [Fact]
    public void A_failed_build_is_logged_thrown_on_and_leaves_the_character_unticked()
    {
        var (behaviour, board) = Character();
        var lines = new List<string>();
        void Collect(LogMessage m) => lines.Add(m.text);
        // The event is static, so the handler has to come off again even when the assertion
        // throws.
        Log.messageLogged += Collect;
        try
        {
            var broken = new RootNodeYamlRepresentation { Rule = new NodeYamlRepresentation { Node = "Nope" } };
            Assert.ThrowsAny<Exception>(() => behaviour.SetConfig(broken));
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
        Assert.Contains("yaml load error: character", lines);
        behaviour.UpdateManual(0.1f);
        Assert.False(board.Has("ticks"));
    }

    [Fact]
    public void A_sub_tree_service_advances_only_when_its_composite_passes_its_check()
    {
        var board = new BlackBoard();
        var service = new BehaviourTreeService { yaml = Counting() };
        service.SetParam(new BehaviourTreeServiceParameter { fileName = "boss.ai.yaml" });
        Assert.Equal("boss", service.ModelName);
        // ALWAYS makes the gate answer again while the selector is already running; with ON_READY,
        // closing it later would go unnoticed.
        var gate = new SwitchDecorator("g", new List<string>(), DecoratorFlag.ALWAYS);
        var top = new SelectorNode();
        top.AppendDecorator(gate);
        top.AppendService(service);
        var mainCalls = new List<string>();
        top.AppendChildren(new ScriptedAction("main", mainCalls, NodeStatus.RUNNING));
        var tree = new Corvel.BehaviourTree.BehaviourTree();
        tree.Root.AppendChildren(top);
        tree.Build(board);
        tree.Update(board, 0f);
        tree.Update(board, 0f);
        Assert.DoesNotContain("main.exit", mainCalls);
        // The two earlier updates brought "ticks" to 2; with the gate closed the third must leave
        // it there.
        gate.Result = false;
        tree.Update(board, 0f);
        Assert.Equal(2, board.GetInt("ticks"));
    }

    [Fact]
    public void A_sub_tree_service_loads_with_the_game_loader_and_without_one_reports_the_failure()
    {
        var seam = BehaviourTreeService.LoadModel;
        // The game's own loader is there from the start: nothing else plugs one in.
        Assert.NotNull(seam);
        BehaviourTreeService.LoadModel = null;
        try
        {
            var service = new BehaviourTreeService();
            service.SetParam(new BehaviourTreeServiceParameter { fileName = "boss" });
            Exception failure = null;
            // The error arrives through the second callback and is not thrown out of LoadAssets.
            service.LoadAssets(() => { }, e => failure = e);
            Assert.NotNull(failure);
        }
        finally
        {
            BehaviourTreeService.LoadModel = seam;
        }
    }
}
