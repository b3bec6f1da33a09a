namespace Nemor.ViewModel;

/// <summary>The issued take-over ID, shown once its password is set.</summary>
public class ModalTakeOverCompleted : ViewModel
{
    public string textId = "";
    public System.Action actReturn;
}
