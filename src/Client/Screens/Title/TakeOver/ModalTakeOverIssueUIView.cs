using Nemor.ViewModel;

/// <summary>Offers to issue a take-over ID for this account; its texts are the template's.</summary>
public class ModalTakeOverIssueUIView : ModelBasedUIView<ModalTakeOverIssue>
{
    public static ModalTakeOverIssueUIView original { get; set; }

    public static Handler<ModalTakeOverIssueUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize() => SetContaintsDisabled();

    public void OnClickProcedure() => Tap(viewModel.actProcedure);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);

    protected override void RefreshView() { }
}
