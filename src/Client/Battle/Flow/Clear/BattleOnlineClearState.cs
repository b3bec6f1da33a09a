namespace Nemor;

/// <summary>
/// The cleared battle: the clear music plays and the quest end request (status 1) is sent; its answer is stored
/// and the result screens follow.
/// </summary>
public partial class BattleOnlineClearState
{
    public IHttpRequest httpRequest;
    public QuestEndSuccessResponsePayload questEndSuccessResponsePayload;
    public SynchronizingObject synchronizingObject;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(BattleOnlineClearStateParameter parameter)
    {
        this.parameter = parameter;
        Kernel.I.GetControllerState<BasicControllerState>().ClearBGM?.CrossPlay();
        synchronizingObject = new SynchronizingObject(OnToNext);
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        RequestQuestEnd(synchronizingObject);
        synchronizingObject.Start();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref httpRequest);
        questEndSuccessResponsePayload = null;
        seeThroughLoadingUIView?.Destroy();
        seeThroughLoadingUIView = null;
        synchronizingObject = null;
        parameter = null;
    }

    public void RequestQuestEnd(SynchronizingObject join)
    {
        var http = new SynchronizingObject.Semaphore("http");
        join.Add(http);
        httpRequest = QuestEndRoutes.Send(
            parameter,
            QuestEndRoutes.StatusCleared,
            response =>
            {
                httpRequest = null;
                questEndSuccessResponsePayload = response;
                join.Remove(http);
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleOnlineClearFatalErrorStateTransition.Transite(
                    new BattleOnlineClearFatalErrorStateParameter(parameter, title, message)
                )
        );
    }

    private void OnToNext() => QuestEndRoutes.OnCleared(parameter, questEndSuccessResponsePayload);
}
