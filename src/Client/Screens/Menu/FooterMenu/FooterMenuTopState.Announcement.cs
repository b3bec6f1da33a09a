namespace Nemor;

// The announcements from the menu: the news page over the menu; closing it refreshes the home's counters first.
public abstract partial class FooterMenuTopState<P>
{
    public const string NewsPath = "web/news";
    public const string NewsTitle = "お知らせ";
    public const string PageLoadFailed = "ページの読み込みに失敗しました";

    public UIView.Handler<ModalWebViewUIView> modalWebViewNewsUIView;
    public IHttpRequest homeCountGetRequest;

    public virtual void OpenAnnouncement()
    {
        var onFatal = ExceptionHandler;
        GameData.NotifyAnnouncementCheck(ServerTime.serverTime);
        modalWebViewNewsUIView = ModalWebViewUIView.AddView(NewsPriority);
        if (modalWebViewNewsUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalWebViewNewsUIView.view;
        view.viewModel.UpdateInternal(NewsTitle, NewsPath, "");
        view.viewModel.actReturn = () => CloseWebViewNewsView(OnOverlayModalClose);
        view.viewModel.actOnError = message =>
        {
            Engine.Log.Error(message);
            onFatal(new System.Exception(PageLoadFailed));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public void CloseWebViewNewsView(System.Action onClose)
    {
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewNewsUIView, () =>
            RequestHomeCountGet(() =>
            {
                UIUtils.DestroyUIView(ref modalWebViewNewsUIView);
                onClose?.Invoke();
            })
        );
    }

    public void RequestHomeCountGet(System.Action onSuccess)
    {
        AddSeeThroughLoading();
        ServerUtils.SafeAbort(ref homeCountGetRequest);
        homeCountGetRequest = ServerUtils.RequestGetAPI<HomeCountGetSuccessResponsePayload>(
            "api/home/count",
            response =>
            {
                homeCountGetRequest = null;
                ReleaseSeeThroughLoading();
                var error = GameData.instance.StoreHomeCountGetSuccessResponsePayload(response);
                if (error is not null)
                {
                    ExceptionHandler(error);
                    return;
                }
                onSuccess?.Invoke();
            },
            RequestRoutes
        );
    }
}
