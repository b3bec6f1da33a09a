namespace Nemor;

/// <summary>
/// Binds the open confirmation's buttons while it waits for the player: buy and return go up to the consent's owner,
/// the legal notices open above the confirmation and come back here.
/// </summary>
public abstract class HCShopGetOrderConsentState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopGetOrderConsentStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var view = parameter.modalShopConfirm.view;
        view.viewModel.actBuy = parameter.onToHCShopSubmitOrderAction;
        view.viewModel.actReturn = parameter.onToHCShopSelectProductAction;
        view.viewModel.actExchangeLaw = OnToHCShopCommerceLaw;
        view.viewModel.actSettlementLaw = OnToHCShopSettlementLaw;
        view.SetContaintsTouchEnable(true);
    }

    public override void OnStateExit()
    {
        var view = parameter.modalShopConfirm.view;
        if (view)
        {
            view.SetContaintsTouchEnable(false);
            view.viewModel.actBuy = null;
            view.viewModel.actReturn = null;
            view.viewModel.actExchangeLaw = null;
            view.viewModel.actSettlementLaw = null;
        }
        parameter = null;
    }

    public abstract void OnToHCShopCommerceLaw();

    public abstract void OnToHCShopSettlementLaw();
}
