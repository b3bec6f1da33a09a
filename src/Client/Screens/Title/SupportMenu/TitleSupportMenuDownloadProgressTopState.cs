/*
 * Runs as a chain of callbacks, each step starting the next. OnStateEnter starts
 * RequestDownloadList, which ends in the size question or in the message that nothing is missing;
 * OK leads on to OnDownloadAsync and OnCompleted. Failures of the steps meet in OnFailed, whose
 * message leads to the title, while the other endings lead to the support menu's top state. The
 * steps share the downloader, the monitor, the request and two modal handles as fields, which
 * OnStateExit releases. Callbacks read the parameter field when they run, so it has to stay set
 * until the exit.
 */
using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>
/// The support menu's full download: asks the server for the current bundle set, loads its manifest, collects the
/// bundles missing from the cache, confirms their size and downloads them behind the progress screen. It ends with
/// a message and the return to the menu, or after a failure with an error message and a fresh title.
/// </summary>
public partial class TitleSupportMenuDownloadProgressTopState
{
    public const string FetchingHeader = "データ確認中";
    public const string NothingText = "最新のゲームデータをダウンロード済みです";
    public const string CompletedText = "一括ダウンロードが完了しました";
    public const string VersionRoute = ApiRoutes.AssetClientVersion;
    /// <summary>
    /// Messages get 402 and the size confirmation 401, so the two kinds of modal do not share a
    /// priority.
    /// </summary>
    private const UIViewPriority ModalPriority = (UIViewPriority)402;
    private const UIViewPriority ConfirmPriority = (UIViewPriority)401;

    /// <summary>
    /// Joined with the platform's line break, which is known only at run time, hence static
    /// readonly beside the constants.
    /// </summary>
    private static readonly string FetchingText = string.Join(
        System.Environment.NewLine,
        "ダウンロードリストを取得中です",
        "取得中は操作不能になりますが、",
        "アプリを閉じずにしばらくお待ち下さい"
    );

    // The per-bundle callbacks of the monitor do nothing; one pair serves every download.
    private static readonly ProgressMonitor.ProgressUpdatedCallback Ignored = _ => { };

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<ModalDownloadUIView> modalDownloadUIView;
    /// <summary>
    /// Set when the version request is sent and cleared by its success callback, so after a good
    /// answer the exit has no request left to abort.
    /// </summary>
    public IHttpRequest assetClientVersionRequest;
    public AssetBundleBulkDownloader bulkDownloader;
    /// <summary>
    /// Stays null until the player accepts the download; OnCompleted and OnStateExit test for that.
    /// </summary>
    public ProgressMonitor progressMonitor;

    /// <summary>
    /// Looked up through parameter at each use, so it may be read only between OnStateEnter and
    /// OnStateExit.
    /// </summary>
    private DownloadStatusUIView screen => parameter.downloadStatusUIView.view;

    public override void OnStateEnter(TitleSupportMenuDownloadProgressTopStateParameter parameter)
    {
        this.parameter = parameter;
        bulkDownloader = new AssetBundleBulkDownloader();
        // Has to exist before the request starts, because the version answer writes the bundle
        // hash into it; OnStateExit destroys it again.
        GameData.CreateInstance();
        RequestDownloadList(() =>
        {
            if (!bulkDownloader.ExistsDownloadBundleObjects())
                OnNotExsitsDownloadBundleObjects();
            else
                ConfirmDownload(bulkDownloader.GetTotalDownloadLength(), OnDownloadAsync, OnCancel);
        });
    }

    /// <summary>
    /// Calls onFinished only on success, after the fetching message has faded out and is gone. A
    /// failure goes to OnFailed instead, whose own message replaces the fetching one.
    /// </summary>
    public void RequestDownloadList(System.Action onFinished)
    {
        InstantiateModalGenericUIView();
        var fetching = modalGenericUIView.view;
        fetching.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.NO_RETURN,
            isDisplayHeader = true,
            textHeader = FetchingHeader,
            textMain = FetchingText,
        };
        fetching.Initialize();
        // The work starts from the fade-in's callback, so the player sees the request to wait
        // before anything is fetched.
        fetching.ContaintsIn(() =>
            InitializeAssetBundleRepository(
                () =>
                    CollectBulkDownalodObjects(
                        () =>
                            fetching.ContaintsOut(() =>
                            {
                                // Destroyed and cleared before onFinished, which may open the next
                                // message; a handle left here would be destroyed a second time by
                                // InstantiateModalGenericUIView.
                                modalGenericUIView.Destroy();
                                modalGenericUIView = null;
                                onFinished();
                            }),
                        OnFailed
                    ),
                OnFailed
            )
        );
    }

    public void InstantiateModalGenericUIView()
    {
        // A message still shown gives way to the new one.
        modalGenericUIView?.Destroy();
        modalGenericUIView = ModalGenericUIView.AddView(ModalPriority);
    }

    /// <summary>
    /// Works in two steps: the server names the current bundle hash, then the manifest is loaded.
    /// The request's different failure callbacks are all turned into exceptions, so the caller
    /// needs a single handler. For example, code 503 with the text "busy" gives the route followed
    /// by " : (503, busy)".
    /// </summary>
    public void InitializeAssetBundleRepository(System.Action onSuccess, System.Action<System.Exception> onFailed)
    {
        assetClientVersionRequest = ServerAPI.RequestUnsignedGet<AssetClientVersionSuccessResponsePayload>(
            VersionRoute,
            response =>
            {
                assetClientVersionRequest = null;
                GameData.instance.start = new GameData.Start { hash = Hash128.Parse(response.data.asset_bundle_hash) };
                // Loads under the downloader's own repository index, the same one that OnStateExit
                // clears.
                RepositoryCluster.instance.LoadAsync(
                    AssetBundleBulkDownloader.DownloadRepositoryIndex,
                    Application.platform,
                    DownloadManifestKeyFactory.Instantiate(),
                    _ => onSuccess(),
                    onFailed
                );
            },
            _ => onFailed(new System.Exception(VersionRoute + " : onFailed")),
            _ => onFailed(new System.Exception(VersionRoute + " : onFailed")),
            null,
            (code, text) =>
                onFailed(
                    new System.Exception(
                        string.Format(
                            System.Globalization.CultureInfo.InvariantCulture,
                            VersionRoute + " : ({0}, {1})",
                            code,
                            text
                        )
                    )
                ),
            () => onFailed(new System.Exception("api/assset/client_version : onTimeoutError")),
            onFailed
        );
    }

    /// <summary>
    /// The prefixes to ignore are loaded first and the collecting starts from their success
    /// callback; onSuccess runs after both.
    /// </summary>
    public void CollectBulkDownalodObjects(System.Action onSuccess, System.Action<System.Exception> onFailed) =>
        bulkDownloader.LoadIgnoreIdentifierPrefixesAsync(
            () => bulkDownloader.CollectBulkDownloadBundleObjectAsync(onSuccess),
            onFailed
        );

    public void ConfirmDownload(long totalDownloadLength, System.Action onOk, System.Action onCancel)
    {
        // A missing loader, a missing asset and an asset without the component all come out as an
        // original that fails the test below.
        var original = parameter.modalDownloadUIAssetLoader?.asset?.GetComponent<ModalDownloadUIView>();
        // Without its template the confirmation could never be answered and the menu would hang behind it: the
        // download ends in the failure message and the title starts again, as for any other failure here.
        if (!original)
        {
            OnFailed(new System.InvalidOperationException("the size confirmation has no template"));
            return;
        }
        modalDownloadUIView = UIView.AddView(original, ConfirmPriority);
        // Kept in a local for the answers below: each fades this view out first and then runs its
        // action. The handle itself is destroyed only in OnStateExit.
        var modal = modalDownloadUIView.view;
        modal.viewModel = new ViewModel.ModalDownload
        {
            textDataAmount = DownloadPresentation.Size(totalDownloadLength),
            actOk = () => modal.ContaintsOut(onOk),
            actCancel = () => modal.ContaintsOut(onCancel),
        };
        modal.Initialize();
        modal.ContaintsIn(null);
    }

    /// <summary>
    /// Runs after OK on the size question. The monitor is attached before the download starts so
    /// that no bundle goes uncounted, and the download waits for the progress view to fade in.
    /// </summary>
    public void OnDownloadAsync()
    {
        progressMonitor = new ProgressMonitor(
            (downloadCount, _, downloadRequestCount, _) => UpdateProgress(downloadCount, downloadRequestCount),
            Ignored,
            Ignored
        );
        RepositoryCluster.instance.AttachProgressMonitor(progressMonitor);
        screen.Initialize();
        screen.ContaintsIn(() => bulkDownloader.DownloadAsync(OnCompleted, OnFailed));
    }

    public void UpdateProgress(int downloadCount, int downloadRequestCount)
    {
        // With no bundle requested there is no ratio to show, and without a live view nothing to
        // show it on. With 3 of 12 done, both calls below get 3 and 12.
        if (downloadRequestCount < 1 || screen is not { } view || !view)
            return;
        view.viewModel.progressStatus = DownloadPresentation.Progress(downloadCount, downloadRequestCount);
        view.OnUpdateProgress(DownloadPresentation.Fraction(downloadCount, downloadRequestCount));
    }

    public void OnCancel() => TransitionSupportMenuTop();

    public void OnNotExsitsDownloadBundleObjects() =>
        ShowMessage(ViewModel.ModalGeneric.ModalType.CLOSE, false, "", NothingText, TransitionSupportMenuTop);

    /// <summary>
    /// With 12 bundles requested, the update below passes 12 and 12, even if the monitor's last
    /// report was 11.
    /// </summary>
    public void OnCompleted()
    {
        // The download's completion comes before the monitor has counted its last bundle: the view stays behind the
        // message showing every requested bundle done, not one short of it.
        if (progressMonitor is { } monitor)
            UpdateProgress(
                monitor.downloadRequestBundleObjectCollection.Count,
                monitor.downloadRequestBundleObjectCollection.Count
            );
        screen.OnCompletedProgress();
        // The progress view stays up behind this message; ToTitleSupportMenuTop fades it out after
        // the answer.
        ShowMessage(ViewModel.ModalGeneric.ModalType.OK, false, "", CompletedText, ToTitleSupportMenuTop);
    }

    /// <summary>
    /// Common end of every failing step, from the version request to the download itself. Its
    /// message has a header, unlike the other two endings, and leads to the title.
    /// </summary>
    public void OnFailed(System.Exception exception)
    {
        FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out var title, out var message);
        ShowMessage(ViewModel.ModalGeneric.ModalType.CLOSE, true, title, message, ToTitle);
    }

    public void TransitionSupportMenuTop() =>
        parameter.titleSupportMenuTopStateTransition.Transite(
            new TitleSupportMenuTopStateParameter(new TitleSupportMenuDownloadProgressTopStateParameter(parameter))
        );

    public void ToTitleSupportMenuTop() => FadeScreenOut(TransitionSupportMenuTop);

    public void ToTitle()
    {
        // Held in a local because the transition runs later, from the fade's callback, and so does
        // not depend on the field that OnStateExit clears.
        var kept = parameter;
        FadeScreenOut(() => kept.titleStateTransition.Transite(new TitleStateParameter(kept)));
    }

    /// <summary>
    /// Undoes what the steps reached so far have set up. It runs after any ending, so what only
    /// some paths create is tested for null first.
    /// </summary>
    public override void OnStateExit()
    {
        // A cancelled download, or one with nothing to fetch, never attached a monitor.
        if (progressMonitor != null)
            RepositoryCluster.instance.DetachProgressMonitor(progressMonitor);
        progressMonitor = null;
        bulkDownloader.Dispose();
        bulkDownloader = null;
        RepositoryCluster.instance.Clear(AssetBundleBulkDownloader.DownloadRepositoryIndex);
        ServerUtils.SafeAbort(ref assetClientVersionRequest);
        // The message and the size confirmation are there only while they are shown.
        modalGenericUIView?.Destroy();
        modalGenericUIView = null;
        modalDownloadUIView?.Destroy();
        modalDownloadUIView = null;
        GameData.DestroyInstance();
        parameter = null;
    }

    /// <summary>
    /// Runs the action in either case: after the fade-out if the progress view exists, at once if
    /// it does not.
    /// </summary>
    private void FadeScreenOut(System.Action then)
    {
        if (screen is { } view && view)
            view.ContaintsOut(then);
        else
            then();
    }

    // Replaces the message shown, if any; both answers fade the message out before they run.
    private void ShowMessage(
        ViewModel.ModalGeneric.ModalType type,
        bool showHeader,
        string header,
        string text,
        System.Action then
    )
    {
        // Also removes the fetching message when a step failed before that message could fade out.
        InstantiateModalGenericUIView();
        // The answers keep this view in a local, so they fade out the message they belong to and
        // not whatever the field holds by then.
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = type,
            isDisplayHeader = showHeader,
            textHeader = header ?? "",
            textMain = text,
            actOk = () => modal.ContaintsOut(then),
            actCancel = () => modal.ContaintsOut(then),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }
}
