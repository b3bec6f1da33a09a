/*
 * Runs as a chain of callbacks, each step starting when the dialog before it has faded or been
 * answered. OK fades out the support panel and the confirmation, shows a notice, clears the cache,
 * then shows the result; closing the result brings the panel back and returns to the top state.
 * Cancel only fades the confirmation and returns, as the panel was never hidden. The steps share
 * the parameter and the three dialog handles, which the exit cleans up.
 */
using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>
/// Deletes the cache of downloaded content bundles after a confirmation, tells the outcome and returns to the menu.
/// Settings, the device's user id and the built-in content are not touched.
/// </summary>
public partial class TitleSupportMenuClearCacheState
{
    public const string Header = "キャッシュクリア";
    public const string ConfirmText = "キャッシュクリアを実行しますか？";
    public const string ExecutionText =
        "キャッシュデータを消去しています\n※消去には数分かかる可能性があります\n※途中でアプリを終了しないで下さい";
    public const string SuccessText = "キャッシュクリアを完了しました";
    public const string FailureHeader = "エラー";
    public const string FailureText = "キャッシュクリアに失敗しました";
    private const UIViewPriority Priority = (UIViewPriority)401;
    private const int DownloadRepository = 1;

    /// <summary>
    /// Only faded out by either answer, not destroyed; the handle lives until OnStateExit. The
    /// other two dialogs are destroyed as soon as they are done with, and after a cancel they were
    /// never opened.
    /// </summary>
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericExecutionUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericResultUIView;

    private ModalSupportUIView panel => parameter.modalSupportUIView.view;

    public override void OnStateEnter(TitleSupportMenuClearCacheStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = GenericModal.Open(
            Priority,
            ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            Header,
            ConfirmText,
            OnOk,
            () => GenericModal.FadeOut(modalGenericUIView, OnToTop)
        );
    }

    public override void OnStateExit()
    {
        GenericModal.Destroy(ref modalGenericUIView);
        GenericModal.Destroy(ref modalGenericExecutionUIView);
        GenericModal.Destroy(ref modalGenericResultUIView);
        parameter = null;
    }

    /// <summary>Clears the cache of the downloaded repository; false, with a warning, when that cannot be done.</summary>
    public static bool TryClearCache()
    {
        if (RepositoryCluster.instance.CleanCache(DownloadRepository))
            return true;
        Log.Warning("failed to clear cache.");
        return false;
    }

    // The panel and the confirmation fade out together; the notice comes in once both are gone, also when a fade
    // ends at once: the join only goes on after it has been started.
    private void OnOk()
    {
        var join = new SynchronizingObject(() => OpenExecutionModal(Header, ExecutionText, ClearCache));
        // Held in a local so that the fade's callback removes the same object that was added,
        // without reading the panel through the parameter again.
        var support = panel;
        join.Add(support);
        support.ContaintsOut(() => join.Remove(support));
        var confirm = modalGenericUIView.view;
        join.Add(confirm);
        confirm.ContaintsOut(() => join.Remove(confirm));
        join.Start();
    }

    /// <summary>
    /// Called once the notice has fully come in, so the player can read it before the work starts.
    /// The result is kept in a local because the outcome is shown only after the notice has faded
    /// out.
    /// </summary>
    private void ClearCache()
    {
        var cleared = TryClearCache();
        CloseExecutionModal(() =>
            OpenResultModal(cleared ? Header : FailureHeader, cleared ? SuccessText : FailureText, OnResultClosed)
        );
    }

    public void OpenExecutionModal(string header, string text, System.Action onFinished)
    {
        modalGenericExecutionUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, Priority);
        var modal = modalGenericExecutionUIView.view;
        // No answers are set: the player cannot dismiss this notice, and CloseExecutionModal takes
        // it away when the clearing returns.
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.NO_RETURN,
            textHeader = header,
            textMain = text,
        };
        modal.Initialize();
        modal.ContaintsIn(onFinished);
    }

    public void CloseExecutionModal(System.Action onFinished) =>
        modalGenericExecutionUIView.view.ContaintsOut(() =>
        {
            // Destroyed before the callback runs, so the notice is gone when the result dialog
            // opens.
            GenericModal.Destroy(ref modalGenericExecutionUIView);
            onFinished();
        });

    public void OpenResultModal(string header, string text, System.Action onClosed)
    {
        modalGenericResultUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, Priority);
        var modal = modalGenericResultUIView.view;
        // Both answers of the result dialog share this action, so whichever one the view raises
        // leads on; it destroys the dialog without a fade.
        System.Action close = () =>
        {
            GenericModal.Destroy(ref modalGenericResultUIView);
            onClosed();
        };
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.CLOSE,
            textHeader = header,
            textMain = text,
            actOk = close,
            actCancel = close,
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void OnResultClosed()
    {
        // The panel was faded out in OnOk and must be brought back here. This comes before OnToTop
        // because the panel is reached through the parameter, which the exit sets to null.
        panel.Initialize();
        panel.ContaintsIn();
        OnToTop();
    }

    private void OnToTop() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
