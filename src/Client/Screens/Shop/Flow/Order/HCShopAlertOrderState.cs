/*
 * Opens the consent dialog on entry and turns its two buttons into the two abstract transitions a
 * subclass supplies. OK and cancel both pass through Close, which hands the transition to the
 * view's closing helper, and OnStateExit then destroys the dialog. The state itself reads neither
 * the product nor the order; it only holds the parameter between entry and exit.
 */
namespace Nemor;

/// <summary>Asks a parent's consent to an order the store flagged for caution; declining drops the order unsubmitted.</summary>
public abstract class HCShopAlertOrderState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopAlertOrderStateParameter
{
    public P parameter;
    public UIView.Handler<ModalHCShopParentalConsentUIView> modalHCShopParentalConsentUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalHCShopParentalConsentUIView = ModalHCShopParentalConsentUIView.AddView();
        var view = modalHCShopParentalConsentUIView.view;
        view.viewModel.actOk = OnToHCShopPresentOrderConsentAction;
        view.viewModel.actCancel = OnToHCShopSelectProductAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopParentalConsentUIView);
        parameter = null;
    }

    public abstract void OnToHCShopPresentOrderConsent();

    public abstract void OnToHCShopSelectProduct();

    public void OnToHCShopPresentOrderConsentAction() => Close(OnToHCShopPresentOrderConsent);

    public void OnToHCShopSelectProductAction() => Close(OnToHCShopSelectProduct);

    /// <summary>
    /// The transition travels as a callback, so the view handle has to stay valid until the helper
    /// has taken it.
    /// </summary>
    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopParentalConsentUIView, ViewModel.ModalHCShopParentalConsent>(
            modalHCShopParentalConsentUIView,
            then
        );
}
