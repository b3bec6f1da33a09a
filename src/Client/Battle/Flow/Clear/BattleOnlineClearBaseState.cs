using Engine;

namespace Nemor;

/// <summary>
/// The cleared battle: the result view is made ready, the clear music plays, and the quest end request and the
/// hero's quest-clear staging run together; the result follows when both are over, in either order. Should the
/// staging end first, the input-blocking loading view covers the wait for the answer.
/// </summary>
public abstract class BattleOnlineClearBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineClearBaseStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public SynchronizingObject synchronizingObject;
    public CutinComponent mCutin;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (state.UI?.BattleResultUIView?.view is { } result && result)
        {
            result.sceneObject.SetActive(true);
            result.viewModel.heightStatus = StatusBarUIView.TopMargin;
            result.Initialize();
        }
        state.ClearBGM?.CrossPlay();
        var join = new SynchronizingObject(OnToNext);
        synchronizingObject = join;
        RequestQuestEnd(join);
        // A request that cannot even be sent takes its failure route before it returns, and that route has left
        // this state: staging the clear now would play it over the error dialog and start a join already dropped.
        if (synchronizingObject != join)
            return;
        mCutin = state.Player != null ? state.Player.GetComponent<CutinComponent>() : null;
        if (mCutin != null)
        {
            mCutin.BeginQuestClear();
            synchronizingObject.Add(mCutin);
        }
        synchronizingObject.Start();
    }

    public override void Update(float deltaTime)
    {
        if (mCutin == null || mCutin.ExecQuestClear)
            return;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var cutin = mCutin;
        mCutin = null;
        synchronizingObject.Remove(cutin);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
        synchronizingObject = null;
        mCutin = null;
    }

    public virtual void OnStateExitOverride() { }

    public abstract void RequestQuestEnd(SynchronizingObject sync);

    public abstract void OnToNext();
}
