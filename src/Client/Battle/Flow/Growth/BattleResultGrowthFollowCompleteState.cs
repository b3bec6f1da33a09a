/*
 * Confirms a successful follow with a one-button dialog laid over the follow offer. Entering
 * builds the dialog, and OK or cancel slides it out and only then moves back to the offer, whose
 * entry hands touches back to the modal.
 */
namespace Nemor;

/// <summary>"フォローしました": the follow went through; OK returns to the offer.</summary>
public partial class BattleResultGrowthFollowCompleteState
{
    public const string Header = "フォロー完了";
    public const string Message = "フォローしました";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(BattleResultGrowthFollowCompleteStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView();
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK,
            textHeader = Header,
            textMain = Message,
        };
        modal.viewModel.actOk = () => modal.ContaintsOut(OnBack);
        // Cancel shares OK's handler, so either way of dismissing the dialog leads back to the
        // offer.
        modal.viewModel.actCancel = modal.viewModel.actOk;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (modalGenericUIView is not null && modalGenericUIView.view)
        {
            // The shared close below clears only the OK handler, so cancel has to be cleared here
            // while the view is still alive.
            modalGenericUIView.view.viewModel.actOk = null;
            modalGenericUIView.view.viewModel.actCancel = null;
        }
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    /// <summary>
    /// Passing false keeps the offer's existing candidates and skips its slide-in.
    /// </summary>
    private void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}
