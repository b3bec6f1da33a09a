/*
 * Runs the download step as a chain of callbacks, each stage starting when the view before it has
 * finished leaving. DownloadAsync shows the collecting dialog, gathers the missing bundles and, if
 * there are none, ends at once. Otherwise it loads the two view assets, asks for confirmation and
 * passes to InternalDownloadAsync, which feeds the status view from a progress monitor attached to
 * RepositoryCluster. The handles, loaders and monitor are fields so that Dispose can clear up from
 * whichever stage was reached; a failure reports through onError and leaves that clearing to
 * Dispose.
 */
using AssetBundleComponent;
using Engine;

namespace Nemor;

public partial class GameWarmupState
{
    /// <summary>
    /// The warm-up's full download: a no-return dialog while the list of missing download bundles is collected, a
    /// size confirmation, then the download status view until every listed bundle is in the cache.
    /// </summary>
    public sealed class FullDownloadHelper : System.IDisposable
    {
        private const string DefaultCanvas = "DefaultUICanvas";
        /// <summary>
        /// Shared by both dialogs and the status view, which never overlap: each is destroyed
        /// before the next is added.
        /// </summary>
        private const UIViewPriority StepPriority = (UIViewPriority)472;
        private const string CollectingHeader = "データ確認中";

        /// <summary>
        /// Environment.NewLine is known only at run time, so this text cannot be a const like the
        /// header.
        /// </summary>
        private static readonly string CollectingText = string.Join(
            System.Environment.NewLine,
            "ダウンロードリストを取得中です",
            "取得中は操作不能になりますが、",
            "アプリを閉じずにしばらくお待ち下さい"
        );

        /// <summary>
        /// Owned by the helper from construction to Dispose, which sets it to null; a disposed
        /// helper cannot start another download.
        /// </summary>
        public AssetBundleBulkDownloader bulkDownloader;
        /// <summary>
        /// Set only while attached to RepositoryCluster, so null means there is nothing to detach.
        /// </summary>
        public ProgressMonitor progressMonitor;
        /// <summary>
        /// Both loaders stay null until LoadUIAssets runs, which does not happen when no bundle is
        /// missing.
        /// </summary>
        public UIAssetLoader<ModalDownloadUIView> modalDownloadUIViewAssetLoader;
        public UIAssetLoader<DownloadStatusUIView> downloadStatusUIViewAssetLoader;
        public UIView.Handler<ModalDownloadUIView> modalDownloadUIView;
        public UIView.Handler<DownloadStatusUIView> downloadStatusUIView;
        public UIView.Handler<ModalGenericUIView> modalGenericUIView;
        /// <summary>
        /// Borrowed from the warm-up: Dispose lets go of the handle without destroying the view.
        /// </summary>
        public UIView.Handler<LoadTipsUIView> loadTipsUIView;

        public FullDownloadHelper(UIView.Handler<LoadTipsUIView> loadTipsUIView)
        {
            bulkDownloader = new AssetBundleBulkDownloader();
            this.loadTipsUIView = loadTipsUIView;
        }

        /// <summary>Holds the warm-up's join until the download has ended.</summary>
        public void DownloadAsync(
            SynchronizingObject so,
            System.Action onCancel,
            System.Action<System.Exception> onError
        )
        {
            // The token is removed on success alone. After a cancel or an error the join stays
            // held, so the warm-up does not go on as if the bundles were there, and the caller's
            // callback decides what follows.
            var token = new object();
            so.Add(token);
            DownloadAsync(() => so.Remove(token), onCancel, onError);
        }

        /// <summary>
        /// Exactly one path is taken after collecting: nothing missing leads to onSuccess, OK leads
        /// to the download, and cancel leads to onCancel once the confirmation has closed.
        /// </summary>
        public void DownloadAsync(
            System.Action onSuccess,
            System.Action onCancel,
            System.Action<System.Exception> onError
        ) =>
            ShowCollectingMessageModal(() =>
                bulkDownloader.CollectFullDownloadBundleObjectsAsync(() =>
                {
                    // With an empty list, neither the view assets are loaded nor the player asked.
                    if (!bulkDownloader.ExistsDownloadBundleObjects())
                    {
                        HideCollectingMessageModal(onSuccess);
                        return;
                    }
                    // The collecting dialog stays up during this load, so there is no gap before
                    // the confirmation. If the load fails, the dialog remains until Dispose.
                    LoadUIAssets(
                        () =>
                            HideCollectingMessageModal(() =>
                                ShowConfirmDownloadModal(
                                    bulkDownloader.GetTotalDownloadLength(),
                                    () => HideConfirmDownloadModal(() => InternalDownloadAsync(onSuccess, onError)),
                                    () => HideConfirmDownloadModal(onCancel)
                                )
                            ),
                        onError
                    );
                })
            );

        /// <summary>
        /// Needs LoadUIAssets to have finished, because it reads the status view's asset directly.
        /// </summary>
        public void InternalDownloadAsync(System.Action onSuccess, System.Action<System.Exception> onError)
        {
            // Attached before the download starts so that no bundle goes uncounted; updates
            // arriving before the view exists are dropped by UpdateProgress.
            AttachProgressMonitor();
            downloadStatusUIView = UIView.AddView(DefaultCanvas, downloadStatusUIViewAssetLoader.asset, StepPriority);
            var view = downloadStatusUIView.view;
            view.viewModel = new ViewModel.DownloadStatus
            {
                hasTransitionAnim = false,
                characterPortraitList = DownloadPresentation.Portraits(),
            };
            view.Initialize();
            // The download begins only after the view has come in, and the tips view is lightened
            // again at that moment.
            view.ContaintsIn(() =>
            {
                SetBlackScreen(false);
                bulkDownloader.DownloadAsync(
                    () =>
                    {
                        ShowCompleted();
                        // The status view's owner stops its loading animation once the bulk download completes.
                        view.OnCompletedProgress();
                        // The monitor and the view are kept until the view has gone out. onSuccess
                        // comes last because it may release the join and let the warm-up move on.
                        view.ContaintsOut(() =>
                        {
                            DetachProgressMonitor();
                            downloadStatusUIView?.Destroy();
                            downloadStatusUIView = null;
                            onSuccess();
                        });
                    },
                    onError
                );
            });
        }

        // The download can report completion before the monitor has counted its last bundle; a bar left one short
        // of full when every bundle is in would be a wrong reading, so the whole count is shown before it closes.
        private void ShowCompleted()
        {
            // The monitor is still attached here, as it is detached only after the view has left.
            // If 12 bundles were requested and 11 counted, this sends 12 of 12.
            if (progressMonitor is { } monitor)
                UpdateProgress(
                    monitor.downloadRequestBundleObjectCollection.Count,
                    monitor.downloadRequestBundleObjectCollection.Count
                );
        }

        // The loading tips view belongs to the warm-up; the step only darkens it behind its dialogs.
        private void SetBlackScreen(bool active)
        {
            // The pattern rules out a null reference; the second test is the view's own conversion
            // to bool, which can also reject an object that is not null.
            if (loadTipsUIView?.view is { } view && view)
                view.SetBlackScreen(active);
        }

        public void AttachProgressMonitor()
        {
            // Only the first and third values of the progress callback are used, the finished and
            // the requested bundle counts; the other two callbacks do nothing.
            progressMonitor = new ProgressMonitor(
                (downloadCount, _, downloadRequestCount, _) => UpdateProgress(downloadCount, downloadRequestCount),
                _ => { },
                _ => { }
            );
            RepositoryCluster.instance.AttachProgressMonitor(progressMonitor);
        }

        public void UpdateProgress(int downloadCount, int downloadRequestCount)
        {
            // A total of 0 stops here, before any fraction is computed. So does a call made while
            // no status view is up.
            if (downloadRequestCount < 1 || downloadStatusUIView?.view is not { } view || !view)
                return;
            view.viewModel.progressStatus = DownloadPresentation.Progress(downloadCount, downloadRequestCount);
            view.OnUpdateProgress(DownloadPresentation.Fraction(downloadCount, downloadRequestCount));
        }

        public void LoadUIAssets(System.Action onSuccess, System.Action<System.Exception> onError)
        {
            modalDownloadUIViewAssetLoader = UIAssetLoader<ModalDownloadUIView>.Instantiate();
            downloadStatusUIViewAssetLoader = UIAssetLoader<DownloadStatusUIView>.Instantiate();
            // Start follows both loads, so onSuccess waits for the two of them together.
            var join = new SynchronizingObject(onSuccess);
            UIUtils.LoadUIAsset(join, modalDownloadUIViewAssetLoader, onError);
            UIUtils.LoadUIAsset(join, downloadStatusUIViewAssetLoader, onError);
            join.Start();
        }

        public void ShowCollectingMessageModal(System.Action onFinishedContaintsIn)
        {
            // Removes a dialog left from an earlier call, whose handle would otherwise be lost.
            modalGenericUIView?.Destroy();
            modalGenericUIView = ModalGenericUIView.AddView(DefaultCanvas, StepPriority);
            var view = modalGenericUIView.view;
            view.viewModel = new ViewModel.ModalGeneric
            {
                isDisplayHeader = true,
                modalType = ViewModel.ModalGeneric.ModalType.NO_RETURN,
                textHeader = CollectingHeader,
                textMain = CollectingText,
            };
            view.Initialize();
            view.ContaintsIn(onFinishedContaintsIn);
        }

        /// <summary>
        /// Must follow ShowCollectingMessageModal, since the handle is used unchecked. The
        /// continuation runs after the dialog is destroyed, so it may add the next view at the same
        /// priority.
        /// </summary>
        public void HideCollectingMessageModal(System.Action onFinishedContaintsOut) =>
            modalGenericUIView.view.ContaintsOut(() =>
            {
                modalGenericUIView?.Destroy();
                modalGenericUIView = null;
                onFinishedContaintsOut();
            });

        public void ShowConfirmDownloadModal(long totalDownloadLength, System.Action onOk, System.Action onCancel)
        {
            // Stays dark from the confirmation until the status view has come in.
            SetBlackScreen(true);
            modalDownloadUIView?.Destroy();
            modalDownloadUIView = UIView.AddView(DefaultCanvas, modalDownloadUIViewAssetLoader.asset, StepPriority);
            var view = modalDownloadUIView.view;
            view.viewModel = new ViewModel.ModalDownload
            {
                textDataAmount = DownloadPresentation.Size(totalDownloadLength),
                actOk = onOk,
                actCancel = onCancel,
            };
            view.Initialize();
            // Nothing waits for the entry; the flow continues from the two button actions.
            view.ContaintsIn(null);
        }

        public void HideConfirmDownloadModal(System.Action onFinishedContaintsOut) =>
            modalDownloadUIView.view.ContaintsOut(() =>
            {
                modalDownloadUIView?.Destroy();
                modalDownloadUIView = null;
                onFinishedContaintsOut();
            });

        /// <summary>
        /// Can be called at any stage and more than once, as each field is tested for null and then
        /// cleared.
        /// </summary>
        public void Dispose()
        {
            loadTipsUIView = null;
            // Detached before the downloader is disposed, so this monitor gets no more updates
            // during the teardown.
            DetachProgressMonitor();
            bulkDownloader?.Dispose();
            bulkDownloader = null;
            // The exit may come at any stage: a dialog or view never shown has no handle, and loaders not yet made
            // have nothing to unload.
            modalGenericUIView?.Destroy();
            modalGenericUIView = null;
            modalDownloadUIView?.Destroy();
            modalDownloadUIView = null;
            downloadStatusUIView?.Destroy();
            downloadStatusUIView = null;
            modalDownloadUIViewAssetLoader?.Unload();
            modalDownloadUIViewAssetLoader = null;
            downloadStatusUIViewAssetLoader?.Unload();
            downloadStatusUIViewAssetLoader = null;
        }

        private void DetachProgressMonitor()
        {
            // Reached both at the normal end of a download and from Dispose; the second call finds
            // null and returns.
            if (progressMonitor == null)
                return;
            RepositoryCluster.instance.DetachProgressMonitor(progressMonitor);
            progressMonitor = null;
        }
    }
}
