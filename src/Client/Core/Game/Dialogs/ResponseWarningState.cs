/*
 * Shows a server warning in a one-button modal and leaves through OnBack. The parameter supplies
 * both the failed response and the priority of the dialog. OK plays the close, destroys the view
 * and then calls OnBack; an exit by any other route destroys the view in OnStateExit.
 */
namespace Nemor;

/// <summary>
/// A warning answer (code 300) that reached a screen: its message, as the fatal-error routing words it, in a dialog
/// whose OK closes it and goes back.
/// </summary>
public abstract class ResponseWarningState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ResponseWarningStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, parameter.priority);
        // The OK action captures this local, so the close is played on the view made here even if
        // the field has changed since.
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK,
            isDisplayHeader = true,
            textHeader = UIUtils.MODAL_TITLE_ERROR,
            textMain = FatalErrorStateTransitionExtends.GetResponseWarningText(
                parameter.failedResponsePayload?.message ?? 0
            ),
            actOk = () =>
                modal.ContaintsOut(() =>
                {
                    // The view goes before OnBack runs, so whatever OnBack starts does not find
                    // this dialog still open.
                    UIUtils.DestroyUIView(ref modalGenericUIView);
                    OnBack();
                }),
        };
        modal.Initialize();
        modal.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        // The hook can still read the parameter and the view, as both are released after it.
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();
}
