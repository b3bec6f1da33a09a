namespace Nemor.ViewModel;

/// <summary>The take-over ID and password typed on the new device.</summary>
public class ModalTakeOver : TakeOverCredentials
{
    public System.Action actProcedure;
}
