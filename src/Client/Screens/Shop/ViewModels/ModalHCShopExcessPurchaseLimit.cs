namespace Nemor.ViewModel;

/// <summary>Tells the player that the order goes over the month's purchase limit.</summary>
public class ModalHCShopExcessPurchaseLimit : ViewModel
{
    public System.Action actClose;
}
