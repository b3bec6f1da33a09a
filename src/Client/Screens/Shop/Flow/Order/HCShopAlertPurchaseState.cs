/*
 * Puts a confirmation dialog between the chosen product and the order query, with one abstract
 * transition for each answer. Entry creates the view, binds both buttons and only then initializes
 * and shows it; an answer goes through Close to its transition. The dialog belongs to this state
 * and is destroyed on exit.
 */
namespace Nemor;

/// <summary>Asks before an order that reaches the purchase limit; the flow as built never enters it.</summary>
public abstract class HCShopAlertPurchaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopAlertPurchaseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalHCShopConfirmPurchaseLimitUIView> modalHCShopConfirmPurchaseLimitUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalHCShopConfirmPurchaseLimitUIView = ModalHCShopConfirmPurchaseLimitUIView.AddView();
        var view = modalHCShopConfirmPurchaseLimitUIView.view;
        view.viewModel.actOk = OnToHCShopQueryOrderAction;
        view.viewModel.actCancel = OnToHCShopSelectProductAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // Passed by ref so the helper can clear the field along with the view; the parameter is
        // dropped too, so a subclass must read it before exit.
        UIUtils.DestroyUIView(ref modalHCShopConfirmPurchaseLimitUIView);
        parameter = null;
    }

    public abstract void OnToHCShopQueryOrder();

    public abstract void OnToHCShopSelectProduct();

    public void OnToHCShopQueryOrderAction() => Close(OnToHCShopQueryOrder);

    public void OnToHCShopSelectProductAction() => Close(OnToHCShopSelectProduct);

    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<
            ModalHCShopConfirmPurchaseLimitUIView,
            ViewModel.ModalHCShopConfirmPurchaseLimit
        >(modalHCShopConfirmPurchaseLimitUIView, then);
}
