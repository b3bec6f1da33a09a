using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Submits the consented order to the store's purchase. A completed or a cancelled purchase goes back to the list's
/// query, which refreshes the balance and the list; any other failure ends the flow with its notice.
/// </summary>
public abstract class HCShopSubmitOrderState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopSubmitOrderStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        Payment.submit(parameter.order, OnSubmitted, OnFailed);
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public abstract void OnToHCShopQueryProductList();

    public abstract void OnToHCShopNotice(string message);

    private void OnSubmitted()
    {
        TrackvaneManager.TrackBuy();
        OnToHCShopQueryProductList();
    }

    private void OnFailed(int code, string message)
    {
        if (code == (int)PaymentError.ErrorCodeType.SUBMIT_CANCELED)
            OnToHCShopQueryProductList();
        else
            OnToHCShopNotice(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
    }
}
