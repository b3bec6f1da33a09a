namespace Nemor;

/// <summary>The generic dialog as the title's states use it: shown with its texts and two answers, each of which
/// fades the dialog out before it runs.</summary>
public static class GenericModal
{
    public static UIView.Handler<ModalGenericUIView> Show(
        UIViewPriority priority,
        ViewModel.ModalGeneric.ModalType type,
        string header,
        string text,
        Action onOk,
        Action onCancel = null
    )
    {
        ModalGenericUIView modal = null;
        var handle = Open(
            priority,
            type,
            header,
            text,
            () => modal.ContaintsOut(onOk),
            // A dialog given one answer takes it for its cancel (the back key) too, so it can always be closed.
            () => modal.ContaintsOut(onCancel ?? onOk)
        );
        modal = handle.view;
        return handle;
    }

    /// <summary>The generic dialog with its texts and two answers that run as they are: each answer fades the dialog
    /// out itself when it should. The header shows when it has a text, or always when <paramref name="showHeader"/>
    /// is set.</summary>
    public static UIView.Handler<ModalGenericUIView> Open(
        UIViewPriority priority,
        ViewModel.ModalGeneric.ModalType type,
        string header,
        string text,
        Action onOk,
        Action onCancel = null,
        bool showHeader = false
    )
    {
        var handle = ModalGenericUIView.AddView(priority);
        var modal = handle.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = type,
            isDisplayHeader = showHeader || !string.IsNullOrEmpty(header),
            // No header is shown as an empty, hidden one; one answer serves as the cancel too, as above.
            textHeader = header ?? "",
            textMain = text,
            actOk = onOk,
            actCancel = onCancel ?? onOk,
        };
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }

    /// <summary>Fades the held dialog out, then runs the action; without a dialog the action runs at once.</summary>
    public static void FadeOut(UIView.Handler<ModalGenericUIView> handle, Action then)
    {
        if (handle?.view is { } view && view)
            view.ContaintsOut(then);
        else
            then();
    }

    /// <summary>Destroys the dialog the handle holds, if any, and clears the reference.</summary>
    public static void Destroy(ref UIView.Handler<ModalGenericUIView> handle)
    {
        handle?.Destroy();
        handle = null;
    }
}
