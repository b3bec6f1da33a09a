namespace Nemor;

/// <summary>Sends the weapon sale: the weapons and amounts chosen.</summary>
public abstract class VEKSaleExecuteBaseState<P> : SaleExecuteState<P>
    where P : class, VEKSaleExecuteBaseStateParameter
{
    protected override IHttpRequest Send(P parameter, System.Action onSuccess) =>
        GameDataUtils.RequestSellVEKs(parameter.sellVEKAmounts, onSuccess, fatalErrorStateTransition, parameter);
}
