/*
 * Builds the take-over's message dialogs on the shared generic modal. ShowCompleted and ShowError
 * differ only in the model they fill; Show adds the view, wires the answers and fades it in. The
 * caller owns the returned handle and gives it back to Close when its state ends.
 */
namespace Nemor;

/// <summary>The generic dialog that ends a take-over attempt; OK and cancel both fade it out and go on.</summary>
public static class TakeOverMessage
{
    public const string CompletedHeader = "データを引き継ぐ";
    public const string CompletedText =
        "プレイデータは引継ぎ済みです\n新しい端末で引き続き\n「Tolvarin Orbelline」を\nお楽しみください";
    public const string InputFailureText = "引継ぎIDもしくはパスワードが正しくありません";

    public static readonly string LockedText = string.Join(
        System.Environment.NewLine,
        "パスワード認証に一定回数失敗したため",
        "引継ぎコードを一時的にロックしました。",
        "ロックは翌日に解除されますので、",
        "パスワード認証を行う場合は翌日以降に行ってください。"
    );

    public static UIView.Handler<ModalGenericUIView> ShowCompleted(System.Action then) =>
        Show(
            new ViewModel.ModalGeneric
            {
                modalType = ViewModel.ModalGeneric.ModalType.CLOSE,
                isDisplayHeader = true,
                textHeader = CompletedHeader,
                textMain = CompletedText,
            },
            then
        );

    public static UIView.Handler<ModalGenericUIView> ShowError(string text, System.Action then)
    {
        var model = new ViewModel.ModalGeneric();
        model.InitializeError(text);
        model.isDisplayHeader = true;
        return Show(model, then);
    }

    /// <summary>Clears the dialog's answers and destroys it.</summary>
    public static void Close(ref UIView.Handler<ModalGenericUIView> handle)
    {
        // The pattern rules out a null handle or view; the second test is the view's own truth
        // value, so the model is touched only on a view that still counts as existing.
        if (handle?.view is { } view && view)
        {
            view.viewModel.actOk = null;
            view.viewModel.actCancel = null;
        }
        GenericModal.Destroy(ref handle);
    }

    private static UIView.Handler<ModalGenericUIView> Show(ViewModel.ModalGeneric model, System.Action then)
    {
        var handle = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, TakeOverSteps.ConfirmPriority);
        var modal = handle.view;
        // Both answers share this delegate, so OK and cancel cannot lead to different places; the
        // follow-up runs only once the fade-out has ended.
        System.Action close = () => modal.ContaintsOut(then);
        model.actOk = close;
        model.actCancel = close;
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }
}
