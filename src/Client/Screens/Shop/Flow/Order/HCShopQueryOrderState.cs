using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Opens an order for the chosen product with the store. An order flagged for caution asks a parent's consent first;
/// going over the purchase limit shows the limit warning and returns to the list; any other refusal ends the flow.
/// </summary>
public abstract class HCShopQueryOrderState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopQueryOrderStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        Payment.queryOrder(parameter.product, OnToHCShopPresentOrderConsent, OnFailed, OnToHCShopAlertOrder);
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public abstract void OnToHCShopPresentOrderConsent(Order order);

    public abstract void OnToHCShopAlertOrder(Order order);

    public abstract void OnToHCShopWarning(string message);

    public abstract void OnToHCShopNotice(string message);

    private void OnFailed(int code, string message)
    {
        var text = FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code);
        if (code == (int)PaymentError.ErrorCodeType.QUERY_ORDER_EXCEEDED_MAX_AMOUNT)
            OnToHCShopWarning(text);
        else
            OnToHCShopNotice(text);
    }
}
