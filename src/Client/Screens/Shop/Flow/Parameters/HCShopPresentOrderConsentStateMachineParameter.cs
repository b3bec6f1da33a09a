namespace Nemor;

/// <summary>The order consent's level: the confirmation view and what its answers call.</summary>
public interface HCShopPresentOrderConsentStateMachineParameter : HCShopPresentProductListStateMachineParameter
{
    UIView.Handler<ModalShopConfirmUIView> modalShopConfirm { get; }
    System.Action onToHCShopSubmitOrderAction { get; }
    System.Action onToHCShopSelectProductAction { get; }
    new System.Action<string> onToNoticeAction { get; }
}
