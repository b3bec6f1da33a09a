/*
 * Enters the clear state and the failed-continue state while their request fails at once, and
 * checks that each machine ends on its error state. The transition happens during OnStateEnter, so
 * the rest of that entry runs after the state has already been left. The tests therefore look at
 * the fields that such late steps would fill.
 */
using Client.Tests.Battle.Actors;
using Client.Tests.Net.Fakes;
using Nemor;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// A quest end that cannot be sent (here: plain HTTP to a remote host) fails before the request returns, so its
/// retry route leaves the state from inside the state's own entry.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class QuestEndUnsentTests : IDisposable
{
    private readonly ApiContext api = new();
    private readonly ActorFixture fixture = new();

    /// <summary>
    /// The constructor body runs after the field initialisers, so this host is set once the
    /// ApiContext exists.
    /// </summary>
    public QuestEndUnsentTests() => ServerAPI.hostProvider = () => new Uri("http://game.example.com/");

    public void Dispose()
    {
        // Disposal goes in the reverse of the construction order, with the API context last.
        fixture.Dispose();
        api.Dispose();
    }

    /// <summary>
    /// The override keeps the parameter and skips the base entry, so no dialog is built.
    /// </summary>
    private sealed class ClearError : BattleOnlineClearFatalErrorState
    {
        public BattleOnlineClearFatalErrorStateParameter entered;

        public override void OnStateEnter(BattleOnlineClearFatalErrorStateParameter parameter) => entered = parameter;
    }

    private sealed class ContinueFailedError : BattleOnlineContinueFaildErrorState
    {
        public BattleOnlineContinueFaildErrorStateParameter entered;

        public override void OnStateEnter(BattleOnlineContinueFaildErrorStateParameter parameter) =>
            entered = parameter;
    }

    [Fact]
    public void The_clear_goes_to_its_retry_dialog_and_stages_nothing_after_it()
    {
        var machine = new BattleOnlineStateMachine();
        var clear = new BattleOnlineClearState();
        var error = new ClearError();
        clear.BattleOnlineClearFatalErrorStateTransition = new BattleOnlineClearFatalErrorStateTransition
        {
            from = clear,
            to = error,
            stateMachine = machine,
        };
        machine.current = clear;

        clear.OnStateEnter(new BattleOnlineClearStateParameter(BattleParameters.Online()));

        // No frame is stepped after the entry, so the whole route to the error state has run
        // inside that one call.
        Assert.NotNull(error.entered);
        Assert.Same(error, machine.current);
        // Either field being set would mean that the entry went on staging the clear after the
        // state was left.
        Assert.Null(clear.synchronizingObject);
        Assert.Null(clear.mCutin);
    }

    [Fact]
    public void The_game_over_goes_to_its_retry_dialog_and_leaves_no_loading_view_over_it()
    {
        var machine = new BattleOnlineContinueStateMachine();
        var failed = new BattleOnlineContinueFaildState();
        var error = new ContinueFailedError();
        failed.BattleOnlineContinueFaildErrorStateTransition = new BattleOnlineContinueFaildErrorStateTransition
        {
            from = failed,
            to = error,
            stateMachine = machine,
        };
        machine.current = failed;
        var continued = new BattleOnlineContinueStateMachineParameter(
            new BattleOnlineContinueStateParameter(BattleParameters.Online()),
            null,
            false
        );

        failed.OnStateEnter(new BattleOnlineContinueFaildStateParameter(continued));

        Assert.NotNull(error.entered);
        // The check passes both when no loading view object was made and when the one made no
        // longer holds a view.
        Assert.Null(failed.seeThroughLoadingUIView?.view);
        // A parameter still held here would mean that the entry left data on a state that is no
        // longer current.
        Assert.Null(failed.parameter);
    }
}
