using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading view: asks for the event's record when its kind keeps points or a ranking, loads the modals the
/// kind needs and the event's title picture, then opens the event page.
/// </summary>
public partial class QuestEventWarmupState
{
    public const string EventRequestLabel = "EvnetRequest";

    public UIView.Handler loadingUIView;
    private IHttpRequest eventRequest;

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    public override void OnStateEnter(QuestEventWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = UIView.AddLoadingUIView();
        var so = new SynchronizingObject(OnToNext);
        var onFatal = ExceptionHandler;
        var masterEvent = parameter.eventUnit.masterEvent;
        if (RequiredEventData(masterEvent))
        {
            var token = new SynchronizingObject.Semaphore(EventRequestLabel);
            so.Add(token);
            var id = parameter.masterEventId;
            eventRequest = ServerUtils.RequestGetAPI<EventSuccessResponsePayload>(
                ApiRoutes.Fill(ApiRoutes.Event, id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                response =>
                {
                    // Answered, the request is no longer pending: leaving the warm-up now has nothing to abort.
                    eventRequest = null;
                    if (GameData.instance.StoreEventSuccessResponsePaylaod(id, response) is { } error)
                    {
                        onFatal(error);
                        return;
                    }
                    // The loads join before the request's token goes, so the join cannot finish without them.
                    LoadAssets(so);
                    so.Remove(token);
                },
                FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
            );
        }
        else
            LoadAssets(so);
        so.Start();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref eventRequest);
        loadingUIView?.Destroy();
        loadingUIView = null;
        parameter = null;
    }

    /// <summary>The kinds of event that keep points or a ranking for the player, and so have a record to fetch.</summary>
    public static bool RequiredEventData(MasterEventRow masterEvent) =>
        masterEvent.Type is EventType.POINT or EventType.RANKING or EventType.RANKING_NO_POINT;

    public void LoadAssets(SynchronizingObject so)
    {
        var onFatal = ExceptionHandler;
        var masterEvent = parameter.eventUnit.masterEvent;
        if (masterEvent.Type is EventType.POINT or EventType.RANKING)
            OutGamePooledView.Load<ModalRewardListUIView>(so, onFatal);
        if (masterEvent.Type is EventType.RANKING or EventType.RANKING_NO_POINT)
        {
            OutGamePooledView.Load<ModalRankListUIView>(so, onFatal);
            OutGamePooledView.Load<ModalRankPlayerUIView>(so, onFatal);
            OutGamePooledView.Load<ModalRankRewardListUIView>(so, onFatal);
            OutGamePooledView.Load<ModalRankRewardDetailUIView>(so, onFatal);
        }
        // Every kind shows its title picture; one that will not load ends in the failure screen like any other load.
        UIAssetPool.I.PreloadImage(
            QuestState.EventMenuImagePool,
            QuestState.EventMenuImagePool,
            QuestEventTopState.GetTitleImageAssetString(parameter.eventUnit, ServerTime.serverTime),
            so,
            onFatal
        );
    }

    public void OnToNext()
    {
        // A load can end after the warm-up was left (the screen went under it): nothing follows then.
        if (parameter is null)
            return;
        QuestEventTopStateTransition.Transite(
            new QuestEventTopStateParameter(parameter, QuestEventTopStateParameter.SetupType.Initialize)
        );
    }
}
