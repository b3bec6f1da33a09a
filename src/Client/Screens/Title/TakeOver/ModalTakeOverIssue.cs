namespace Nemor.ViewModel;

/// <summary>The offer to issue a take-over ID: the guide, OK and cancel.</summary>
public class ModalTakeOverIssue : ViewModel
{
    public System.Action actProcedure;
    public System.Action actOk;
    public System.Action actCancel;
}
