/*
 * Shows the limit dialog with a single close button, whose only way out is the return to product
 * selection. The parameter's message is not passed to the view, so changing that text does not
 * change this dialog. Entry creates and binds the view, closing runs the transition, and exit
 * destroys the view.
 */
namespace Nemor;

/// <summary>The purchase-limit warning: its own template text, not the library's; closing returns to the list.</summary>
public abstract class HCShopWarningState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopWarningStateParameter
{
    public P parameter;
    public UIView.Handler<ModalHCShopExcessPurchaseLimitUIView> modalHCShopExcessPurchaseLimitUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalHCShopExcessPurchaseLimitUIView = ModalHCShopExcessPurchaseLimitUIView.AddView();
        var view = modalHCShopExcessPurchaseLimitUIView.view;
        view.viewModel.actClose = OnToHCShopSelectProductAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopExcessPurchaseLimitUIView);
        parameter = null;
    }

    public abstract void OnToHCShopSelectProduct();

    /// <summary>
    /// Bound to the button in place of the bare transition, so that the dialog closes before the
    /// state changes.
    /// </summary>
    public void OnToHCShopSelectProductAction() => Close(OnToHCShopSelectProduct);

    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopExcessPurchaseLimitUIView, ViewModel.ModalHCShopExcessPurchaseLimit>(
            modalHCShopExcessPurchaseLimitUIView,
            then
        );
}
