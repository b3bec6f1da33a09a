namespace Nemor;

/// <summary>The quest detail of the pause menu; returning slides it out and goes back to the menu.</summary>
public partial class BattleOnlinePauseDetailState
{
    private UIView Modal => parameter?.UI?.ModalQuestDetailUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(BattleOnlinePauseDetailStateParameter parameter)
    {
        this.parameter = parameter;
        // A detail view that cannot be closed would leave the menu stuck under it: without one, back to the menu.
        if (Modal is not IUIViewController modal)
        {
            OnToReturn();
            return;
        }
        // The stage build filled the detail with the quest; the menu only gives it its return button.
        if (Modal is ModalQuestDetailUIView detail)
            detail.viewModel.actReturn = OnToReturn;
        Modal.sceneObject.SetActive(true);
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (Modal is ModalQuestDetailUIView detail)
            detail.viewModel.actReturn = null;
        if (Modal is { } modal)
            modal.sceneObject.SetActive(false);
        parameter = null;
    }

    public void OnToReturn()
    {
        var kept = parameter;
        if (Modal is IUIViewController modal)
        {
            modal.ContaintsOut(() =>
                BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(kept))
            );
            return;
        }
        BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(kept));
    }
}
