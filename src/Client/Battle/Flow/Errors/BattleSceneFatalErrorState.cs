/*
 * Shows the last dialog of a failed battle, entered through BattleExits.ToFatalError. OnStateEnter
 * picks the dialog's form and its OK action by error code, then opens it. For ordinary errors
 * OnClickOk changes state and OnStateExit cleans up; for a version mismatch OK leaves the state as
 * it is.
 */
using Engine;

namespace Nemor;

/// <summary>
/// The final error dialog of a battle scene: OK leaves through the next-scene loading with the given transition
/// type. An outdated client gets a dialog that never closes and whose OK opens the store page.
/// </summary>
public partial class BattleSceneFatalErrorState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(BattleSceneFatalErrorStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.ErrorModal);
        var model = new ViewModel.ModalGeneric { textMain = UIUtils.ConvertNewLineCode(parameter.message) };
        // A version mismatch cannot be cured by leaving the battle, so this branch hooks no
        // transition and drops the title.
        if (parameter.errorCode == GameFlowUtils.APP_VIRSION_MISMATCH_ERROR_CODE)
        {
            model.modalType = ViewModel.ModalGeneric.ModalType.OK_NO_RETUN;
            model.isDisplayHeader = false;
            model.textHeader = "";
            model.actOk = OnOpenStore;
        }
        else
        {
            model.modalType = ViewModel.ModalGeneric.ModalType.OK;
            model.textHeader = parameter.title;
            model.actOk = OnClickOk;
        }
        var modal = modalGenericUIView.view;
        // The model has to be in place before Initialize, which sets the view up from it.
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>
    /// Changes state without sliding the dialog out first; OnStateExit then destroys it.
    /// </summary>
    public void OnClickOk() =>
        parameter.battleNextSceneLoadingStateTransition.Transite(
            new BattleNextSceneLoadingStateParameter(parameter, parameter.transitionType, false)
        );

    public override void OnStateExit()
    {
        // Also takes down a scene loading view, which an error during loading can leave on screen.
        LoadTipsUIView.RemoveSceneLoadingUIView();
        if (modalGenericUIView is not null)
        {
            if (modalGenericUIView.view)
                modalGenericUIView.view.viewModel.actOk = null;
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
        }
        parameter = null;
    }

    private void OnOpenStore()
    {
        // The dialog stays open, so its touch is switched on again and OK can be pressed once more
        // after a return from the store.
        modalGenericUIView.view.SetContaintsTouchEnable(true);
        GameFlowUtils.OpenApplicationStoreURL();
    }
}
