namespace Nemor;

/// <summary>The selection looks the touched entry up again in the queried lists.</summary>
public interface HCShopSelectProductStateParameter
{
    CorvelGameLib.ProductList productList { get; }
    System.Collections.Generic.List<CorvelGameLib.Ticket> ticketList { get; }
    UIView.Handler<ModalHCShopUIView> modalHCShopUIView { get; }
}
