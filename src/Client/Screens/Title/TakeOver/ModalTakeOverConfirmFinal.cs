namespace Nemor.ViewModel;

/// <summary>The last question before the account moves.</summary>
public class ModalTakeOverConfirmFinal : ViewModel
{
    public System.Action actOk;
    public System.Action actCancel;
}
