/*
 * Opens the error dialog of BattleSceneFatalErrorState and presses its OK button. Failure builds a
 * small state tree with an edge to a recording state, so a test can see whether the battle scene
 * was left and with which parameter. An ordinary error leaves through that edge; a client version
 * mismatch stays on the dialog and opens the store page instead. The dialog template is static and
 * has to be set before the state is entered.
 */
using Client.Tests.Data;
using Client.Tests.Game;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the dialog
/// template is static.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BattleSceneFatalErrorStateTests : UIScene, IDisposable
{
    /// <summary>
    /// Keeps the parameter instead of loading the next scene. While entered is null, the edge has
    /// not been taken.
    /// </summary>
    private sealed class RecordingNextScene : BattleNextSceneLoadingState
    {
        public BattleNextSceneLoadingStateParameter entered;

        public override void OnStateEnter(BattleNextSceneLoadingStateParameter parameter) => entered = parameter;
    }

    private readonly SettingsFolder folder = new();
    private readonly RecordingNextScene nextScene = new();
    private readonly BattleSceneFatalErrorState state = new();

    public BattleSceneFatalErrorStateTests()
    {
        ModalGenericUIView.original = HeadedDialog();
    }

    /// <summary>
    /// xUnit disposes through the interface and so lands here. The plain Dispose call at the end
    /// binds to the inherited method, not to this explicit one, so the base scene is taken down
    /// last and there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalGenericUIView.original = null;
        folder.Dispose();
        Dispose();
    }

    private BattleSceneFatalErrorStateParameter Failure(
        int code,
        BattleNextSceneLoadingStateParameter.TransitionType type
    )
    {
        var game = GameParameters.Game();
        var battle = new BattleStateParameter(
            game,
            1,
            1,
            0,
            EventType.INVALID,
            0,
            QuestType.MAIN,
            0,
            1,
            false,
            null,
            null
        );
        var machine = new BattleStateMachine();
        // The dialog sits in the scene machine below the state that owns the edge; taking it closes the dialog.
        var holder = new BattleSceneState { child = new BattleSceneStateMachine { current = state } };
        // The edge starts at the holder, so the holder has to be the machine's current state, not
        // the dialog state nested inside it.
        machine.current = holder;
        var edge = new BattleNextSceneLoadingStateTransition
        {
            from = holder,
            to = nextScene,
            stateMachine = machine,
        };
        var scene = new BattleSceneStateMachineParameter(
            new BattleSceneStateParameter(new BattleStateMachineParameter(battle, null, null, null)),
            edge
        );
        // The message holds a backslash followed by the letter n, not a line break. The state has
        // to turn the pair into a real break, as the test of the shown text expects.
        return new BattleSceneFatalErrorStateParameter(scene, "エラーが発生しました", "一行目\\n二行目", code, type);
    }

    [Theory]
    [InlineData(BattleNextSceneLoadingStateParameter.TransitionType.Error)]
    [InlineData(BattleNextSceneLoadingStateParameter.TransitionType.FatalError)]
    public void Ok_leaves_the_battle_scene_with_the_transition_type_it_was_given(
        BattleNextSceneLoadingStateParameter.TransitionType type
    )
    {
        // Code 0 is not the version mismatch code, so the dialog gets its header and a normal OK.
        state.OnStateEnter(Failure(0, type));
        var modal = state.modalGenericUIView.view;
        Assert.Equal(ModalGeneric.ModalType.OK, modal.viewModel.modalType);
        Assert.Equal("エラーが発生しました", modal.textHeader.Text);
        Assert.Equal("一行目\n二行目", modal.textMain.text);
        Assert.Equal(UIViewPriority.ErrorModal, modal.priority);

        // The button's action is called directly. It takes the edge before it returns, so the
        // recorded parameter can be read straight away.
        modal.viewModel.actOk();

        Assert.Equal(type, nextScene.entered.transitionType);
        Assert.False(nextScene.entered.isNextQuest);
        // Leaving through the outer machine also exits the nested dialog state, which lets go of
        // its view.
        Assert.Null(state.modalGenericUIView);
    }

    [Fact]
    public void An_outdated_client_stays_on_the_dialog_which_opens_the_store_page()
    {
        Settings.SetString(GameFlowUtils.StoreSetting, "https://example.com/store");
        // The transition type is left at its default because this error must not reach the edge at
        // all.
        state.OnStateEnter(Failure(FatalErrorState.APP_VIRSION_MISMATCH_ERROR_CODE, default));
        var modal = state.modalGenericUIView.view;
        Assert.Equal(ModalGeneric.ModalType.OK_NO_RETUN, modal.viewModel.modalType);
        Assert.False(modal.viewModel.isDisplayHeader);

        // Pressed twice to show that the dialog stays usable: each press opens the page again,
        // which gives the two log lines counted below.
        modal.viewModel.actOk();
        modal.viewModel.actOk();

        Assert.Null(nextScene.entered);
        Assert.Equal(2, Logged.Count(message => message.text.Contains("https://example.com/store")));
        // OK did not leave the state, so the test exits it by hand to close the dialog.
        state.OnStateExit();
    }
}
