using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Remembers the chosen product for the purchase events and goes on to the order at once: the store's purchase
/// alert is not asked for, so the alert's own state is never entered.
/// </summary>
public abstract class HCShopQueryPurchaseAlertState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopQueryPurchaseAlertStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        TrackvaneManager.SetProduct(parameter.product);
        OnToHCShopQueryOrder();
    }

    public override void OnStateExit() => parameter = null;

    public abstract void OnToHCShopQueryOrder();

    public abstract void OnToHCShopAlertPurchase(PurchaseAlert purchaseAlert);

    public abstract void OnToHCShopNotice(string message);
}
