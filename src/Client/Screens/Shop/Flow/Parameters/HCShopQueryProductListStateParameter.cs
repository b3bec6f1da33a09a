namespace Nemor;

/// <summary>The query writes what it loaded; the first entry also reports the shop visit.</summary>
public interface HCShopQueryProductListStateParameter
{
    CorvelGameLib.ProductList productList { get; set; }
    System.Collections.Generic.List<CorvelGameLib.Ticket> ticketList { get; set; }
    UIView.Handler<ModalHCShopUIView> modalHCShopUIView { get; }
    System.Action<string> onToNoticeAction { get; }
    bool isFirstEntry { get; }
}
