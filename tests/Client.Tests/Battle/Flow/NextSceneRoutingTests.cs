/*
 * Checks which screen the battle's next-scene loading state leaves for, given its transition type.
 * Leaving builds the nested state machines by hand, with one edge to the title and one to the
 * out-game screens, and puts both within reach of the state's parameter. Each test sets that
 * parameter, calls OnToNext and looks at which recording state was entered. The store and the
 * loading tips are static, so they are set up for the test and cleared afterwards.
 */
using Client.Tests.Game;
using Client.Tests.UI;
using Nemor;
using Xunit;
using TransitionType = Nemor.BattleNextSceneLoadingStateParameter.TransitionType;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class NextSceneRoutingTests : UIScene, IDisposable
{
    private sealed class RecordingOutGame : OutGameState
    {
        public OutGameStateParameter entered;

        public override void OnStateEnter(OutGameStateParameter parameter) => entered = parameter;
    }

    private sealed class RecordingTitle : TitleState
    {
        public TitleStateParameter entered;

        public override void OnStateEnter(TitleStateParameter parameter) => entered = parameter;
    }

    private readonly RecordingOutGame outGame = new();
    private readonly RecordingTitle title = new();
    private readonly BattleNextSceneLoadingState loading = new();

    // Leaving the game machine for the title drops the store, so there must be one.
    public NextSceneRoutingTests() => GameData.instance = new GameData();

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here rather than in
    /// the base class; the base clean-up therefore has to be called explicitly at the end.
    /// </summary>
    void IDisposable.Dispose()
    {
        GameData.instance = null;
        // The tips view is held statically and would outlive the test that added it.
        LoadTipsUIView.RemoveSceneLoadingUIView();
        LoadTipsUIView.handler = null;
        LoadTipsUIView.original = null;
        base.Dispose();
    }

    // The battle below the game machine, which sits in the body machine beside the title.
    private BattleNextSceneLoadingStateParameter Leaving(TransitionType type)
    {
        var body = new BodyStateMachine();
        var game = new GameState();
        body.current = game;
        var gameMachine = new GameStateMachine();
        // The loading state is current in the innermost machine, so leaving it for either screen
        // means leaving a state one or two machines further out.
        var battleState = new BattleState { child = new BattleStateMachine { current = loading } };
        gameMachine.current = battleState;
        game.child = gameMachine;
        // This edge leaves the whole game state in the body machine, and so takes the battle down
        // with it.
        var toTitle = new TitleStateTransition
        {
            from = game,
            to = title,
            stateMachine = body,
        };
        // This edge only swaps the battle state for the out-game state, and the game machine
        // stays.
        var toOutGame = new OutGameStateTransition
        {
            from = battleState,
            to = outGame,
            stateMachine = gameMachine,
        };
        // The title edge travels in the root parameter and the out-game edge in the battle machine
        // parameter below, so the loading state can reach both through its own parameter.
        var root = GameParameters.Game(toTitle: toTitle);
        var battle = new BattleStateParameter(
            root,
            1,
            1,
            0,
            EventType.INVALID,
            0,
            QuestType.MULTI,
            0,
            1,
            false,
            null,
            null
        );
        return new BattleNextSceneLoadingStateParameter(
            new BattleStateMachineParameter(battle, toOutGame, null, null),
            type,
            false
        );
    }

    [Fact]
    public void An_error_leaves_for_the_out_game_screens_with_nothing_selected()
    {
        // Both edges are wired, so the null title check at the end shows a choice and not a
        // missing route.
        loading.parameter = Leaving(TransitionType.Error);
        loading.OnToNext();

        Assert.NotNull(outGame.entered);
        Assert.Null(outGame.entered.restoreQuestParameter);
        Assert.Null(title.entered);
    }

    [Fact]
    public void A_fatal_error_leaves_for_the_title_even_though_the_out_game_edge_is_there()
    {
        // The template has to be in place before the tips view is added from it.
        LoadTipsUIView.original = Template<LoadTipsUIView>();
        LoadTipsUIView.AddSceneLoadingUIView();
        // Leaving the game machine empties the content repositories; the default cluster has them.
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        loading.parameter = Leaving(TransitionType.FatalError);
        loading.OnToNext();

        Assert.NotNull(title.entered);
        Assert.Null(outGame.entered);
        // The title's menu takes the scene-loading tips down; until then they cover its warm-up.
        Assert.True(LoadTipsUIView.IsSceneLoading);
    }

    [Fact]
    public void A_normal_end_of_a_quest_type_without_selection_leaves_with_nothing_selected()
    {
        // The MULTI quest type set in Leaving is the one without a selection to restore, hence the
        // null restoreQuestParameter below.
        loading.parameter = Leaving(TransitionType.Normal);
        loading.OnToNext();

        Assert.NotNull(outGame.entered);
        Assert.Null(outGame.entered.restoreQuestParameter);
    }

    [Fact]
    public void An_unknown_transition_type_stays()
    {
        // The cast gives a value outside the types used above; no edge may fire for it, so neither
        // recorder is entered.
        loading.parameter = Leaving((TransitionType)9);
        loading.OnToNext();

        Assert.Null(outGame.entered);
        Assert.Null(title.entered);
    }
}
