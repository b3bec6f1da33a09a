/*
 * Shows the age dialog on entry and turns each of its buttons into one transition. A button's
 * action goes through Close, which hands the view and the chosen transition to
 * SafeContaintsOutUIView, and OnStateExit then destroys the view and drops the parameter. Derived
 * classes supply the transitions except the one for return, which the parameter carries.
 */
namespace Nemor;

/// <summary>
/// Asks whether the player is an adult. OK registers an adult without a birthday, cancel asks a minor's birthday,
/// return leaves the flow; the two legal notices open above and come back here.
/// </summary>
public abstract class HCShopConfirmMinorState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopConfirmMinorStateParameter
{
    public P parameter;
    public UIView.Handler<ModalHCShopConfirmAgeUIView> modalHCShopConfirmAgeUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalHCShopConfirmAgeUIView = ModalHCShopConfirmAgeUIView.AddView();
        var view = modalHCShopConfirmAgeUIView.view;
        var model = view.viewModel;
        // The actions are in place before ContaintsIn brings the dialog in, so its buttons have
        // their targets from the start.
        model.actOk = OnToHCShopRegisterAgeAction;
        model.actCancel = OnToHCShopConfirmBirthdayAction;
        model.actReturn = OnToBackAction;
        model.actExchangeLaw = OnToHCShopCommerceLowAction;
        model.actSettlementLaw = OnToHCShopSettlementLowAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopConfirmAgeUIView);
        parameter = null;
    }

    public abstract void OnToHCShopRegisterAge();

    public abstract void OnToHCShopConfirmBirthday();

    public abstract void OnToHCShopCommerceLow();

    public abstract void OnToHCShopSettlementLow();

    /// <summary>
    /// Needs the parameter, so it must run before OnStateExit sets that to null.
    /// </summary>
    public void OnToBack() => parameter.destiantionTransite();

    public void OnToHCShopRegisterAgeAction() => Close(OnToHCShopRegisterAge);

    public void OnToHCShopConfirmBirthdayAction() => Close(OnToHCShopConfirmBirthday);

    public void OnToHCShopCommerceLowAction() => Close(OnToHCShopCommerceLow);

    public void OnToHCShopSettlementLowAction() => Close(OnToHCShopSettlementLow);

    public void OnToBackAction() => Close(OnToBack);

    /// <summary>
    /// The transition is passed on as a callback instead of being called here, because leaving the
    /// state destroys the view that is still closing.
    /// </summary>
    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopConfirmAgeUIView, ViewModel.ModalHCShopConfirmAge>(
            modalHCShopConfirmAgeUIView,
            then
        );
}
