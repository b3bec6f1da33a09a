using CorvelGameLib;

namespace Nemor;

/// <summary>What starting afresh on this device forgets: both stored authorisations and the device's user id.</summary>
public static class StartAfresh
{
    public static void Reset()
    {
        Payment.resetAuthorization();
        CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
        XUID.Reset();
    }

    /// <summary>The question before starting afresh; its answers fade it out themselves.</summary>
    public static UIView.Handler<ModalGenericUIView> Ask(
        ViewModel.ModalGeneric.ModalType type,
        string header,
        string text,
        Action onAuthorizeAction,
        Action onBackAction
    ) => GenericModal.Open(UIViewPriority.Modal, type, header, text, onAuthorizeAction, onBackAction);
}
