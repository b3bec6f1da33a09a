using CorvelGameLib;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Waits on the open product list and turns each of its buttons into a way out. A purchase carries the store
/// product and its package row on; an entry whose product is no longer listed does nothing.
/// </summary>
public abstract class HCShopSelectProductState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopSelectProductStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var view = parameter.modalHCShopUIView.view;
        Bind(view.viewModel);
        view.SetContaintsTouchEnable(true);
    }

    public override void OnStateExit()
    {
        var view = parameter.modalHCShopUIView.view;
        if (view)
            view.SetContaintsTouchEnable(false);
        parameter = null;
    }

    public abstract void OnToHCShopQueryPurchaseAlert(Product product, MasterGemPackageRow masterGemPackageRow);

    public abstract void OnToHCHistory();

    public abstract void OnToCommerceLaw();

    public abstract void OnToSettlementLaw();

    public abstract void OnToInquiry();

    public abstract void OnToTicketVerbose(Product product);

    public abstract void OnToBack();

    public Product FindProduct(string productId)
    {
        var products = parameter.productList;
        for (var i = 0; i < products.getProductCount(); i++)
            if (
                products.getProduct(i) is { } product
                && string.Equals(product.getProductId(), productId, StringComparison.Ordinal)
            )
                return product;
        return null;
    }

    public static MasterGemPackageRow FindPackage(string productId) =>
        MasterGemPackageExtension.GetInstance().Find(productId);

    private void Bind(ModalHCShop model)
    {
        model.actBuyItem = item => Buy(item.productId);
        model.actBuyPremiumItem = pass => Buy(pass.productId);
        model.actPremiumInfo = pass =>
        {
            if (FindProduct(pass.productId) is { } product)
                OnToTicketVerbose(product);
            else
                ListTouch();
        };
        model.actExchangeLaw = OnToCommerceLaw;
        model.actSettlementLaw = OnToSettlementLaw;
        model.actGemHistory = OnToHCHistory;
        model.actInfomation = OnToInquiry;
        model.actReturn = OnToBack;
    }

    private void Buy(string productId)
    {
        if (FindProduct(productId) is { } product)
            OnToHCShopQueryPurchaseAlert(product, FindPackage(productId));
        else
            ListTouch();
    }

    // The list took its touch away for the tap; an entry that leads nowhere gives it back, or the list would be dead.
    private void ListTouch()
    {
        var view = parameter.modalHCShopUIView.view;
        if (view)
            view.SetContaintsTouchEnable(true);
    }
}
