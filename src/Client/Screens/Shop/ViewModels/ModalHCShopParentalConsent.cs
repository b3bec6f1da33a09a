namespace Nemor.ViewModel;

/// <summary>Asks whether a parent agrees to the order the store flagged for caution.</summary>
public class ModalHCShopParentalConsent : ViewModel
{
    public System.Action actCancel;
    public System.Action actOk;
}
