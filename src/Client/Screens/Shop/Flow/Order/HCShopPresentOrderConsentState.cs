/*
 * Builds the confirmation dialog for an order and keeps it open for the whole life of the state.
 * Fill copies the store product into the view model before the view is initialized and shown. The
 * Action methods are what the dialog's buttons and inner states call: each closes the view and
 * then runs the matching abstract transition.
 */
using Nemor.ViewModel;
using HCType = Nemor.ViewModel.ModalShopConfirm.HCShopItem.Type;

namespace Nemor;

/// <summary>
/// Shows the purchase confirmation for the opened order: the product's picture (a package's banner), name, price and
/// description. Its three ways out close the confirmation first.
/// </summary>
public abstract class HCShopPresentOrderConsentState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopPresentOrderConsentStateParameter
{
    private const int ProductTypeGem = 0;

    public P parameter;
    public UIView.Handler<ModalShopConfirmUIView> modalShopConfirm;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalShopConfirm = ModalShopConfirmUIView.AddView();
        var view = modalShopConfirm.view;
        Fill(view.viewModel, parameter.product, parameter.masterGemPackageRow);
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalShopConfirm);
        parameter = null;
    }

    public abstract void OnToHCShopSubmitOrder();

    public abstract void OnToHCShopSelectProduct();

    public abstract void OnToHCShopNotice(string message);

    public void OnToHCShopSubmitOrderAction() => Close(OnToHCShopSubmitOrder);

    public void OnToHCShopSelectProductAction() => Close(OnToHCShopSelectProduct);

    /// <summary>
    /// The lambda keeps the message until the close callback runs, since Close takes an action
    /// without arguments.
    /// </summary>
    public void OnToHCShopNoticeAction(string message) => Close(() => OnToHCShopNotice(message));

    /// <summary>The hard-currency layout of the confirmation for one store product.</summary>
    public static void Fill(ModalShopConfirm model, CorvelGameLib.Product product, MasterGemPackageRow row)
    {
        model.shopType = ModalShopConfirm.ShopType.HCShop;
        model.itemName = product.getName();
        model.price = product.getFormattedPrice();
        // The product type decides first and the package row second. Type 0 with a row gives
        // Package and the row's banner; type 0 with a null row gives Gem and the product's
        // thumbnail. Any other type gives Premium and the thumbnail, even when a row is present.
        model.hcShopItem = new ModalShopConfirm.HCShopItem
        {
            type =
                product.getProductType() != ProductTypeGem ? HCType.Premium
                : row != null ? HCType.Package
                : HCType.Gem,
            assetString =
                product.getProductType() == ProductTypeGem && row != null ? row.BannerPath : product.getThumbnail(),
            itemInfo = UIUtils.ConvertNewLineCode(product.getDescription()),
        };
    }

    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalShopConfirmUIView, ModalShopConfirm>(modalShopConfirm, then);
}
