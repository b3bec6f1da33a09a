namespace Nemor;

/// <summary>Sends the gear sale: the gears and amounts chosen.</summary>
public abstract class GearSaleExecuteBaseState<P> : SaleExecuteState<P>
    where P : class, GearSaleExecuteBaseStateParameter
{
    protected override IHttpRequest Send(P parameter, System.Action onSuccess) =>
        GameDataUtils.RequestSellGears(parameter.sellGearAmounts, onSuccess, fatalErrorStateTransition, parameter);
}
