namespace Nemor.ViewModel;

/// <summary>The take-over ID and password typed on the new device.</summary>
public class ModalTakeOver : ViewModel
{
    public string textId = "";
    public string textPassword = "";
    public System.Action actProcedure;
    public System.Action actOk;
    public System.Action actCancel;
}
