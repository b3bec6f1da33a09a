/*
 * Drives the dialog and retry states by calling OnCancel and OnOk directly, with recording states
 * at the ends of the transitions. Cancel follows the edge out of the battle into RecordingLoading.
 * OK goes to the retry state, whose request fails at once and leads back to RecordingClearError,
 * so a whole round is over when OnOk returns. The constructor sets up the refused host, the asset
 * repository and the loading cover that the retry needs.
 */
using Client.Tests.Battle.Actors;
using Client.Tests.Net.Fakes;
using Nemor;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// The retry dialogs of a won battle whose clear could not be reported: giving up leaves the battle as a fatal error,
/// and every retry that fails again asks again with the texts of its own failure.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class ClearRetryTests : IDisposable
{
    private readonly ApiContext api = new();
    private readonly ActorFixture fixture = new();

    // Plain HTTP to a remote host is refused before it is sent, so every request fails at once with a retry.
    public ClearRetryTests()
    {
        ServerAPI.hostProvider = () => new Uri("http://game.example.com/");
        // The retry's loading cover is added with its own bundle; here there are none to find.
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
        // The retry makes its loading cover from this static template, so both the view and its
        // rectTransform have to be set before OnOk is called.
        var cover = Engine.SceneObject.CreateTemplate(nameof(SeeThroughLoadingUIView));
        SeeThroughLoadingUIView.original = cover.AddComponent<SeeThroughLoadingUIView>();
        SeeThroughLoadingUIView.original.rectTransform = cover.AddComponent<Engine.UI.RectTransform>();
    }

    public void Dispose()
    {
        // The template and the repository are static and are cleared before the two fixtures go,
        // which are disposed in reverse order of their creation.
        SeeThroughLoadingUIView.original = null;
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        fixture.Dispose();
        api.Dispose();
    }

    /// <summary>
    /// Keeps the parameter and loads nothing, so a test can read how the battle was left.
    /// </summary>
    private sealed class RecordingLoading : BattleNextSceneLoadingState
    {
        public BattleNextSceneLoadingStateParameter entered;

        public override void OnStateEnter(BattleNextSceneLoadingStateParameter parameter) => entered = parameter;
    }

    private sealed class RecordingClearError : BattleOnlineClearFatalErrorState
    {
        public readonly List<BattleOnlineClearFatalErrorStateParameter> entered = [];

        public override void OnStateEnter(BattleOnlineClearFatalErrorStateParameter parameter)
        {
            // The base entry is not called, so no dialog opens, but the parameter still has to be
            // stored: the next OnOk works from it, and without this line the second retry would
            // start from the first failure's data.
            this.parameter = parameter;
            entered.Add(parameter);
        }
    }

    // The battle's parameter with its way out of the scene leading into a recording loading state.
    private static BattleOnlineStateMachineParameter Leaving(CHFSM.State from, out RecordingLoading loading)
    {
        var parameter = BattleParameters.Online();
        var machine = new BattleOnlineStateMachine { current = from };
        loading = new RecordingLoading();
        parameter.battleNextSceneLoadingStateTransition = new BattleNextSceneLoadingStateTransition
        {
            from = from,
            to = loading,
            stateMachine = machine,
        };
        return parameter;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_leaves_the_won_battle_as_a_fatal_error_without_a_result(bool tutorial)
    {
        RecordingLoading loading;
        // The two dialogs take different parameter types, so each branch builds its own; what they
        // must record is the same.
        if (tutorial)
        {
            var dialog = new BattleOnlineClearTutorialFatalErrorState();
            dialog.parameter = new BattleOnlineClearTutorialFatalErrorStateParameter(
                Leaving(dialog, out loading),
                "t",
                "m"
            );
            dialog.OnCancel();
        }
        else
        {
            var dialog = new BattleOnlineClearFatalErrorState();
            dialog.parameter = new BattleOnlineClearFatalErrorStateParameter(Leaving(dialog, out loading), "t", "m");
            dialog.OnCancel();
        }

        Assert.NotNull(loading.entered);
        // No next quest may follow: giving up counts as a fatal error even though the battle was
        // won.
        Assert.Equal(
            (BattleNextSceneLoadingStateParameter.TransitionType.FatalError, false),
            (loading.entered.transitionType, loading.entered.isNextQuest)
        );
    }

    [Fact]
    public void Every_failed_retry_opens_a_fresh_dialog_with_its_own_texts_and_takes_its_cover_away()
    {
        var machine = new BattleOnlineStateMachine();
        var dialog = new RecordingClearError();
        var retry = new BattleOnlineClearRetryState();
        // The two edges form a ring, dialog to retry and retry back to dialog, so each failed
        // attempt ends where it began.
        dialog.BattleOnlineClearRetryStateTransition = new BattleOnlineClearRetryStateTransition
        {
            from = dialog,
            to = retry,
            stateMachine = machine,
        };
        retry.BattleOnlineClearFatalErrorStateTransition = new BattleOnlineClearFatalErrorStateTransition
        {
            from = retry,
            to = dialog,
            stateMachine = machine,
        };
        machine.current = dialog;
        var first = new BattleOnlineClearFatalErrorStateParameter(BattleParameters.Online(), "old title", "old text");
        dialog.parameter = first;

        // Each call runs the full round, so two calls give two entries. The second starts from the
        // parameter recorded by the first.
        dialog.OnOk();
        dialog.OnOk();

        Assert.Same(dialog, machine.current);
        Assert.Equal(2, dialog.entered.Count);
        // Separate objects show that each failure builds its own parameter and does not reuse the
        // one before.
        Assert.NotSame(dialog.entered[0], dialog.entered[1]);
        Assert.All(dialog.entered, entered =>
        {
            // Compared with the starting parameter, the texts must be new while quest and level
            // carry over, so the next retry still reports the same battle.
            Assert.NotSame(first, entered);
            Assert.False(string.IsNullOrEmpty(entered.message));
            Assert.NotEqual("old text", entered.message);
            Assert.Equal((first.questId, first.level), (entered.questId, entered.level));
        });
        // Passes when the cover's handler is gone and also when the handler remains but its view
        // has been closed.
        Assert.Null(retry.seeThroughLoadingUIView?.view);
        // The retry state drops its parameter when it is left, so nothing of the failed attempt
        // stays on it.
        Assert.Null(retry.parameter);
    }
}
