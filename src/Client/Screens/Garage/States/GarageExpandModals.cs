using Nemor.ViewModel;

namespace Nemor;

/// <summary>The modals the two box expansions show around their own: the ceiling, the gem shortage, the completion.</summary>
public static class GarageExpandModals
{
    public const UIViewPriority ShortagePriority = UIViewPriority.Overlay + 1;

    /// <summary>The expansion modal at the overlay priority, hidden until its top state shows it.</summary>
    public static UIView.Handler<ModalGarageExtensionUIView> AddHidden()
    {
        var added = OutGamePooledView.Add<ModalGarageExtensionUIView>(UIViewPriority.Overlay);
        added.view.sceneObject.SetActive(false);
        return added;
    }

    public static UIView.Handler<ModalGenericUIView> OpenAlreadyMax(
        System.Action onClose,
        System.Func<UIView.Handler<ModalGenericUIView>> handle
    ) =>
        Open(ModalGeneric.ModalType.CLOSE, BoxExpansion.AlreadyMaxHeader, BoxExpansion.AlreadyMaxText, onClose, handle);

    public static UIView.Handler<ModalGenericUIView> OpenComplete(
        string text,
        System.Action onClose,
        System.Func<UIView.Handler<ModalGenericUIView>> handle
    ) => Open(ModalGeneric.ModalType.OK, BoxExpansion.CompleteHeader, text, onClose, handle);

    public static UIView.Handler<ModalBoostGemShortageUIView> OpenShortage(System.Action onShop, System.Action onReturn)
    {
        var added = ModalBoostGemShortageUIView.AddView(UICanvasManager.DefaultCanvasName, ShortagePriority);
        // Without the shortage's view (its asset not loaded) nothing could be tapped to leave it: the expansion's
        // modal comes back at once, as the shortage's Return would bring it.
        if (added?.view is not { } modal || !modal)
        {
            onReturn();
            return added;
        }
        modal.viewModel.actOk = () => modal.ContaintsOut(onShop);
        modal.viewModel.actReturn = () => modal.ContaintsOut(onReturn);
        modal.Initialize();
        modal.ContaintsIn();
        return added;
    }

    public static void CloseShortage(ref UIView.Handler<ModalBoostGemShortageUIView> handle)
    {
        // A shortage that found no view (above) left no handle to let go of.
        if (handle?.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        handle?.Destroy();
        handle = null;
    }

    private static UIView.Handler<ModalGenericUIView> Open(
        ModalGeneric.ModalType type,
        string header,
        string text,
        System.Action onClose,
        System.Func<UIView.Handler<ModalGenericUIView>> handle
    )
    {
        var added = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);
        // Without the notice's view (its asset not loaded) nothing could close it: the way on is taken at once, as
        // its button would take it.
        if (added?.view is not { } view)
        {
            onClose();
            return added;
        }
        System.Action close = () => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(handle(), onClose);
        view.viewModel = new ModalGeneric
        {
            modalType = type,
            isDisplayHeader = true,
            textHeader = header,
            textMain = text,
            actOk = close,
            actCancel = close,
        };
        view.Initialize();
        view.ContaintsIn();
        return added;
    }
}
