namespace Nemor.ViewModel;

/// <summary>The age question before the first purchase: adult, minor, leave, or one of the two legal notices.</summary>
public class ModalHCShopConfirmAge : ViewModel
{
    public System.Action actReturn;
    public System.Action actCancel;
    public System.Action actOk;
    public System.Action actExchangeLaw;
    public System.Action actSettlementLaw;
}
