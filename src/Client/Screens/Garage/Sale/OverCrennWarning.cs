using Nemor.ViewModel;

namespace Nemor;

/// <summary>The warning every sale shows when its Crenn would pass the cap: OK and Cancel, each after the modal slid out.</summary>
public static class OverCrennWarning
{
    public const string Text = "クレンが最大所持数を超えます\\n超えた分のクレンはなくなりますがよろしいですか？";
    public const UIViewPriority Priority = UIViewPriority.Overlay + 1;

    /// <summary>Adds the warning; <paramref name="handle"/> reads the state's handle at the moment a button is pressed.</summary>
    public static UIView.Handler<ModalGenericUIView> Open(
        System.Action onOk,
        System.Action onCancel,
        System.Func<UIView.Handler<ModalGenericUIView>> handle
    )
    {
        var added = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, Priority);
        // Without the warning's view (its asset not loaded) the player cannot agree to lose the Crenn, so nothing is
        // sold: the sale goes back to the choice, as Cancel would.
        if (added?.view is not { } view)
        {
            onCancel();
            return added;
        }
        var model = new ModalGeneric
        {
            modalType = ModalGeneric.ModalType.OK_CANCEL,
            isDisplayHeader = false,
            textMain = UIUtils.ConvertNewLineCode(Text),
        };
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
        model.actOk = () => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(handle(), onOk);
        model.actCancel = () => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(handle(), onCancel);
        return added;
    }
}
