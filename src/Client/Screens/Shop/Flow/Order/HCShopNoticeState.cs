/*
 * Shows the message carried by the parameter in a generic error dialog and, on OK, calls the exit
 * delegate from the same parameter. The state names no next state itself.
 */
namespace Nemor;

/// <summary>The flow's one error dialog; its OK ends the purchase flow.</summary>
public abstract class HCShopNoticeState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopNoticeStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView();
        var view = modalGenericUIView.view;
        view.viewModel.InitializeError(parameter.message);
        view.viewModel.actOk = OnToBackAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }

    public void OnToBackAction() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, OnToBack);

    /// <summary>
    /// Reads the parameter when called, so it must run before OnStateExit sets that field to null.
    /// </summary>
    public void OnToBack() => parameter.destiantionTransite();
}
