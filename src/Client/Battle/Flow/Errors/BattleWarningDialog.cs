namespace Nemor;

/// <summary>Closes a dialog that a battle state opened: its OK is cleared first, so no late tap reaches the state.</summary>
public static class BattleWarningDialog
{
    public static void Close(ref UIView.Handler<ModalGenericUIView> handler)
    {
        // A state closes its dialog on leaving whether it opened one or not; without one there is nothing to close.
        if (handler is null)
            return;
        if (handler.view)
            handler.view.viewModel.actOk = null;
        handler.Destroy();
        handler = null;
    }
}
