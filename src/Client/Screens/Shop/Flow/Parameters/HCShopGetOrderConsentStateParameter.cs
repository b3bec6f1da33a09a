namespace Nemor;

/// <summary>The confirmation view and what its buy and return buttons call.</summary>
public interface HCShopGetOrderConsentStateParameter
{
    UIView.Handler<ModalShopConfirmUIView> modalShopConfirm { get; }
    System.Action onToHCShopSubmitOrderAction { get; }
    System.Action onToHCShopSelectProductAction { get; }
}
