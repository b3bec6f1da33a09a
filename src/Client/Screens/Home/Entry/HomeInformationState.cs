using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>
/// The announcements over the home: the list, one announcement, or the forced pop-ups one after another and then the
/// list. Leaving the list or one announcement refreshes the home's counters.
/// </summary>
public partial class HomeInformationState
{
    public const string ListPath = "web/news";
    public const string DetailPath = "web/announcement/{0}";
    public const string Title = "お知らせ";
    public const string PageLoadFailed = "ページの読み込みに失敗しました";

    public UIView.Handler<ModalWebViewUIView> modalWebViewNewsUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest homeCountGetRequest;

    public override void OnStateEnter(HomeInformationStateParameter parameter)
    {
        this.parameter = parameter;
        GameData.NotifyAnnouncementCheck(ServerTime.serverTime);
        modalWebViewNewsUIView = ModalWebViewUIView.AddView(UIViewPriority.Modal);
        if (modalWebViewNewsUIView is null)
        {
            OnToNext();
            return;
        }
        var view = modalWebViewNewsUIView.view;
        var id = AnnouncementId(parameter);
        view.viewModel.UpdateInternal(
            Title,
            id == 0 ? ListPath : DetailPath.Replace("{0}", id.ToString(CultureInfo.InvariantCulture)),
            ""
        );
        view.viewModel.actOnLoad = _ => UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        view.viewModel.actReturn = OnReturn;
        view.viewModel.actOnError = message =>
        {
            Log.Error(message);
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                new System.Exception(PageLoadFailed)
            );
        };
        // A pop-up keeps its back button: these pages have no close control of their own, so without it a forced
        // pop-up could not be left.
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (modalWebViewNewsUIView?.view)
        {
            modalWebViewNewsUIView.view.viewModel.actReturn = null;
            modalWebViewNewsUIView.view.viewModel.actOnError = null;
        }
        UIUtils.DestroyUIView(ref modalWebViewNewsUIView);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref homeCountGetRequest);
        parameter = null;
    }

    private static uint AnnouncementId(HomeInformationStateParameter parameter) =>
        parameter.infoType == HomeInformationStateParameter.InfomationType.Top || parameter.announcementIds is null
            ? 0
            : parameter.announcementIds[parameter.announcementIndex];

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewNewsUIView, AfterReturn);

    private void AfterReturn()
    {
        if (parameter is null)
            return;
        if (parameter.infoType != HomeInformationStateParameter.InfomationType.Popup)
        {
            RequestHomeCountGet(OnToNext);
            return;
        }
        var next = parameter.announcementIndex + 1;
        var more = parameter.announcementIds is not null && next < parameter.announcementIds.Count;
        HomeInformationStateTransition.Transite(
            new HomeInformationStateParameter(parameter)
            {
                infoType = more
                    ? HomeInformationStateParameter.InfomationType.Popup
                    : HomeInformationStateParameter.InfomationType.Top,
                announcementIds = more ? parameter.announcementIds : null,
                announcementIndex = more ? next : 0,
            }
        );
    }

    public void RequestHomeCountGet(System.Action onSuccess)
    {
        seeThroughLoadingUIView ??= SeeThroughLoadingUIView.AddView();
        ServerUtils.SafeAbort(ref homeCountGetRequest);
        homeCountGetRequest = ServerUtils.RequestGetAPI<HomeCountGetSuccessResponsePayload>(
            "api/home/count",
            response =>
            {
                homeCountGetRequest = null;
                UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
                var error = GameData.instance.StoreHomeCountGetSuccessResponsePayload(response);
                if (error is not null)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                var home = parameter.homeUIView?.view;
                if (home)
                    home.UpdateBadge();
                onSuccess?.Invoke();
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    public void OnToNext()
    {
        if (parameter is null)
            return;
        if (HomeRemindReviewState.ShouldShowReviewReminder(out var key))
        {
            HomeRemindReviewStateTransition.Transite(new HomeRemindReviewStateParameter(parameter) { prefsKey = key });
            return;
        }
        HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter) { isEntry = parameter.isEntry });
    }
}
