namespace Nemor;

/// <summary>What every flow of the mission screen carries down: the edge back to the top.</summary>
public interface IMissionFlowParameter : ITitleStateTransitionRetainParameter
{
    MissionTopStateTransition missionTopStateTransition { get; }
}

/// <summary>
/// A step of a mission flow that waits for the server: the see-through loading view covers the screen from entering
/// until the state is left, and leaving aborts what it still waits for.
/// </summary>
public abstract class MissionRequestState<P> : CHFSM.State<P>
    where P : MissionStateMachineParameter, IMissionFlowParameter
{
    public P parameter;
    public IHttpRequest request;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    /// <summary>The edge to the fatal-error state of the flow's machine.</summary>
    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    protected FatalErrorRoutes Routes => FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorEdge, parameter);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        Send();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref request);
        AbortFollowing();
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    /// <summary>Sends the step's request into <see cref="request"/>.</summary>
    protected abstract void Send();

    /// <summary>Aborts a request that the answer of the first one started.</summary>
    protected virtual void AbortFollowing() { }

    /// <summary>Back to the top as it stands, without its entrance.</summary>
    protected void ToTop() =>
        parameter.missionTopStateTransition.Transite(
            new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
        );
}
