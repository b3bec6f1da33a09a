/*
 * Runs a two-button dialog for the time the state is current. Entry builds the view and its model,
 * and a click first plays the closing animation, with OnOk or OnCancel as its callback. Subclasses
 * decide in those two where to go next, while exit lets the view go.
 */
namespace Nemor;

/// <summary>A yes/no question with the parameter's header and text; each answer closes the dialog before it acts.</summary>
public abstract class GenericConfirmState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, GenericConfirmStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            isDisplayHeader = !string.IsNullOrEmpty(parameter.header),
            textHeader = parameter.header ?? "",
            textMain = parameter.message ?? "",
            actOk = OnOkClick,
            actCancel = OnCancelClick,
        };
        modal.Initialize();
        modal.ContaintsIn();
        // Runs last, so an override finds the dialog already filled and opening.
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        // Comes before the teardown, while the parameter and the view handle are still set.
        OnStateExitOverride();
        if (modalGenericUIView is not null)
        {
            if (modalGenericUIView.view)
            {
                // Unbinding both answers keeps the model from calling into a state that has been
                // left.
                modalGenericUIView.view.viewModel.actOk = null;
                modalGenericUIView.view.viewModel.actCancel = null;
            }
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
        }
        parameter = null;
    }

    public void OnOkClick() => modalGenericUIView.view.ContaintsOut(OnOk);

    public void OnCancelClick() => modalGenericUIView.view.ContaintsOut(OnCancel);

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnOk();

    public abstract void OnCancel();
}
