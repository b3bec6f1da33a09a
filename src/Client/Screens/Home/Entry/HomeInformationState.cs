using Engine;

namespace Nemor;

/// <summary>
/// The announcements over the home: the list, one announcement, or the forced pop-ups one after another and then the
/// list. Leaving the list or one announcement refreshes the home's counters.
/// </summary>
public partial class HomeInformationState
{
    public const UIViewPriority NewsPriority = UIViewPriority.Modal + 1;
    public const string PageLoadFailed = "ページの読み込みに失敗しました";

    public UIView.Handler<ModalWebViewNewsUIView> modalWebViewNewsUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest homeCountGetRequest;

    public override void OnStateEnter(HomeInformationStateParameter parameter)
    {
        this.parameter = parameter;
        LoadTipsUIView.RemoveSceneLoadingUIView();
        GameData.NotifyAnnouncementCheck(ServerTime.serverTime);
        modalWebViewNewsUIView = ModalWebViewNewsUIView.AddView(NewsPriority);
        // Without the news view (its asset not loaded) the home goes on to what follows the news, rather than stop with
        // nothing on screen to tap.
        if (modalWebViewNewsUIView is null)
        {
            OnToNext();
            return;
        }
        var view = modalWebViewNewsUIView.view;
        view.InitializeViewModel(
            () =>
            {
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
            },
            () => UIUtils.DestroyUIView(ref seeThroughLoadingUIView),
            AnnouncementId(parameter),
            parameter.infoType == HomeInformationStateParameter.InfomationType.Popup
        );
        view.viewModel.actReturn = OnReturn;
        view.viewModel.actOnError = message =>
        {
            Log.Error(message);
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                new System.Exception(PageLoadFailed)
            );
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // An entry that found no news view went straight on and bound nothing.
        if (modalWebViewNewsUIView?.view)
        {
            modalWebViewNewsUIView.view.viewModel.actReturn = null;
            modalWebViewNewsUIView.view.viewModel.actOnError = null;
        }
        UIUtils.DestroyUIView(ref modalWebViewNewsUIView);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref homeCountGetRequest);
        parameter = null;
    }

    private static uint AnnouncementId(HomeInformationStateParameter parameter) =>
        parameter.infoType == HomeInformationStateParameter.InfomationType.Top
            ? 0
            : parameter.announcementIds[parameter.announcementIndex];

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewNewsUIView, ViewModel.ModalWebViewNews>(
            modalWebViewNewsUIView,
            AfterReturn
        );

    private void AfterReturn()
    {
        // A page that fails to load while the news plays out has left the state for the error screen already.
        if (parameter is null)
            return;
        if (parameter.infoType != HomeInformationStateParameter.InfomationType.Popup)
        {
            RequestHomeCountGet(OnToNext);
            return;
        }
        var next = parameter.announcementIndex + 1;
        var more = next < parameter.announcementIds.Count;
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
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        homeCountGetRequest = ServerUtils.RequestGetAPI<HomeCountGetSuccessResponsePayload>(
            ApiRoutes.HomeCount,
            response =>
            {
                homeCountGetRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                var error = GameData.instance.StoreHomeCountGetSuccessResponsePayload(response);
                if (error is not null)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                // The home menu is missing when its asset failed to load; its numbers are in the store all the same.
                var home = parameter.homeUIView.view;
                if (home)
                    home.UpdateBadge();
                onSuccess();
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    public void OnToNext()
    {
        HomeEntryChain.ReviewOrTop(
            parameter,
            HomeRemindReviewStateTransition,
            HomeTopStateTransition,
            parameter.isEntry
        );
    }
}
