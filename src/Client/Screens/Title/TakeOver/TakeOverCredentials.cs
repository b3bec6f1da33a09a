namespace Nemor.ViewModel;

/// <summary>What the two take-over dialogs hold alike: an ID, its password, and the dialog's two answers.</summary>
public abstract class TakeOverCredentials : ViewModel
{
    public string textId = "";
    public string textPassword = "";
    public System.Action actOk;
    public System.Action actCancel;
}
