namespace Nemor;

// The announcements from the menu: the news page over the menu; closing it refreshes the home's counters first.
public abstract partial class FooterMenuTopState<P>
{
    public const string PageLoadFailed = "ページの読み込みに失敗しました";

    public void CloseWebViewNewsView(System.Action onClose)
    {
        UIUtils.SafeContaintsOutUIView<ModalWebViewNewsUIView, ViewModel.ModalWebViewNews>(modalWebViewNewsUIView, () =>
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
        // A count still running from an earlier close is dropped: its answer would release this one's cover early.
        ServerUtils.SafeAbort(ref homeCountGetRequest);
        homeCountGetRequest = ServerUtils.RequestGetAPI<HomeCountGetSuccessResponsePayload>(
            ApiRoutes.HomeCount,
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
