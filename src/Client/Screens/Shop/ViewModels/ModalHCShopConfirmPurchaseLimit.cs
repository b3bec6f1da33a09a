namespace Nemor.ViewModel;

/// <summary>Asks before an order that reaches the purchase limit.</summary>
public class ModalHCShopConfirmPurchaseLimit : ViewModel
{
    public System.Action actCancel;
    public System.Action actOk;
}
