/*
 * Shows a fixed message in a modal with a single close button for as long as the state is current.
 * The button is bound straight to OnBack, without a closing animation, so the view disappears when
 * the transition made by OnBack leads to OnStateExit. Subclasses supply only the way back and
 * optional entry and exit hooks.
 */
namespace Nemor;

/// <summary>Stands for a feature this build does not offer yet: a dialog says so, and its button goes back at once.</summary>
public abstract class NotImplementedState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, NotImplementedStateParameter
{
    public const string MESSAGE = "β３では未実装です";

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.CLOSE,
            isDisplayHeader = false,
            textHeader = "",
            textMain = MESSAGE,
            actOk = OnBack,
        };
        // Follows the assignment of viewModel, so the view is set up with its model in place.
        modal.Initialize();
        modal.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalGenericUIView is not null)
        {
            // The handle can outlive its view, so the view is tested before its model is touched;
            // the handle itself is destroyed either way.
            if (modalGenericUIView.view)
                modalGenericUIView.view.viewModel.actOk = null;
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
        }
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();
}
