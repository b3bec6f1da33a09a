using Engine;

namespace Nemor;

/// <summary>
/// A tutorial battle's clear: the hero shown again (a boss's death staging may have hidden her), then the tutorial
/// update under the input-blocking loading view and out of the battle once the join of the request (and of the
/// quest-clear staging, where it runs) is done.
/// </summary>
public partial class BattleOnlineClearTutorialState
{
    public SynchronizingObject synchronizingObject;

    /// <summary>The request's token in the join.</summary>
    public SynchronizingObject.Semaphore http;

    /// <summary>The quest-clear staging's token in the join; null while it is not staged.</summary>
    public SynchronizingObject.Semaphore movie;

    public CutinComponent mCutin;

    /// <summary>Kept beside the ordinary clear's answer; the tutorial update answers with no quest result.</summary>
    public QuestEndSuccessResponsePayload questResult;

    public override void OnStateEnter(BattleOnlineClearTutorialStateParameter parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (state?.Player)
            state.Player.sceneObject.SetActive(true);
        synchronizingObject = new SynchronizingObject(() => BattleTutorialClearRequest.Leave(parameter));
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        http = new SynchronizingObject.Semaphore("http");
        synchronizingObject.Add(http);
        httpRequest = BattleTutorialClearRequest.Send(
            parameter,
            () => synchronizingObject?.Remove(http),
            (title, message) =>
                ToFatalError(new BattleOnlineClearTutorialFatalErrorStateParameter(parameter, title, message))
        );
        synchronizingObject.Start();
    }

    public override void Update(float deltaTime)
    {
        if (mCutin == null)
        {
            var state = Kernel.I.GetControllerState<BasicControllerState>();
            mCutin = state?.Player ? state.Player.GetComponent<CutinComponent>() : null;
        }
        if (mCutin == null || mCutin.ExecQuestClear || movie == null)
            return;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var token = movie;
        movie = null;
        synchronizingObject.Remove(token);
    }

    /// <summary>
    /// The clear's music and the hero's quest-clear staging, joined before the battle is left. The tutorial's own
    /// flow never stages it: its clear waits for the request alone.
    /// </summary>
    public void BeginMovie()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        state?.ClearBGM?.CrossPlay();
        movie = new SynchronizingObject.Semaphore("movie");
        synchronizingObject?.Add(movie);
        mCutin ??= state?.Player ? state.Player.GetComponent<CutinComponent>() : null;
        mCutin?.BeginQuestClear();
    }

    protected override void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next) =>
        BattleOnlineClearTutorialFatalErrorStateTransition.Transite(next);

    public override void OnStateExit()
    {
        base.OnStateExit();
        synchronizingObject = null;
        http = null;
        movie = null;
        mCutin = null;
        questResult = null;
    }
}
