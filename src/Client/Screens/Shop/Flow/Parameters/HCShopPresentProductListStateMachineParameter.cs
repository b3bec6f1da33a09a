namespace Nemor;

/// <summary>The product list's level: the queried products and tickets, the list view and its two ways out.</summary>
public interface HCShopPresentProductListStateMachineParameter : HCShopStateMachineParameter
{
    CorvelGameLib.ProductList productList { get; }
    System.Collections.Generic.List<CorvelGameLib.Ticket> ticketList { get; }
    UIView.Handler<ModalHCShopUIView> modalHCShopUIView { get; }
    System.Action onToBackAction { get; }
    System.Action<string> onToNoticeAction { get; }
}
