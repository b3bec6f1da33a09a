using Engine;

namespace Nemor;

/// <summary>
/// A tutorial battle's clear: the hero shown again (a boss's death staging may have hidden her), then the tutorial
/// update under the input-blocking loading view and out of the battle once the join of the request (and of the
/// quest-clear staging, where it runs) is done.
/// </summary>
public partial class BattleOnlineClearTutorialState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public SynchronizingObject synchronizingObject;

    /// <summary>The request's token in the join.</summary>
    public SynchronizingObject.Semaphore http;

    /// <summary>The quest-clear staging's token in the join; null while it is not staged.</summary>
    public SynchronizingObject.Semaphore movie;

    public IHttpRequest httpRequest;

    public CutinComponent mCutin;

    /// <summary>Kept beside the ordinary clear's answer; the tutorial update answers with no quest result.</summary>
    public QuestEndSuccessResponsePayload questResult;

    public override void OnStateEnter(BattleOnlineClearTutorialStateParameter parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (state?.Player)
            state.Player.sceneObject.SetActive(true);
        // The join is kept in a local: a route that answered at once and left the state drops the field.
        var join = new SynchronizingObject(() => BattleTutorialClearRequest.Leave(parameter));
        synchronizingObject = join;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var token = new SynchronizingObject.Semaphore("http");
        http = token;
        join.Add(token);
        httpRequest = BattleTutorialClearRequest.Send(
            parameter,
            () => join.Remove(token),
            (title, message) =>
                BattleOnlineClearTutorialFatalErrorStateTransition.Transite(
                    new BattleOnlineClearTutorialFatalErrorStateParameter(parameter, title, message)
                )
        );
        join.Start();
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
        mCutin ??= state?.Player ? state.Player.GetComponent<CutinComponent>() : null;
        // Without the hero's cut-in nothing would ever end the staging, so the join waits for the request alone;
        // a second call keeps the staging already joined.
        if (mCutin == null || movie != null || synchronizingObject == null)
            return;
        movie = new SynchronizingObject.Semaphore("movie");
        synchronizingObject.Add(movie);
        mCutin.BeginQuestClear();
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
        synchronizingObject = null;
        http = null;
        movie = null;
        mCutin = null;
        questResult = null;
    }
}
