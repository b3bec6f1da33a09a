namespace Nemor.ViewModel;

/// <summary>The password for an issued take-over ID.</summary>
public class ModalTakeOverPassword : ViewModel
{
    public string textId = "";
    public string textPassword = "";
    public System.Action actOk;
    public System.Action actCancel;
}
