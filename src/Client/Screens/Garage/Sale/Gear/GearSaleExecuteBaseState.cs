namespace Nemor;

/// <summary>
/// Sends the gear sale under the see-through loading view. Once the store has taken the answer the host refreshes
/// what it shows, the sold popup plays, and the choice starts afresh in a rebuilt list.
/// </summary>
public abstract class GearSaleExecuteBaseState<P> : CHFSM.State<P>
    where P : class, GearSaleExecuteBaseStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The host refreshes its own list behind the modal.</summary>
    public abstract void OnSell();

    public abstract void ToSaleTopState();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        httpRequest = GameDataUtils.RequestSellGears(
            parameter.sellGearAmounts,
            OnSuccess,
            FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter)
        );
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (parameter?.modalSellUIView?.view is { } view)
            view.viewModel.actPopupFinished = null;
        ServerUtils.SafeAbort(ref httpRequest);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    private void OnSuccess()
    {
        httpRequest = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        OnSell();
        if (parameter.modalSellUIView?.view is not { } view)
        {
            ToSaleTopState();
            return;
        }
        view.viewModel.actPopupFinished = () =>
        {
            var model = view.viewModel;
            model.ResetSellInfo();
            model.Update();
            view.SetIcon();
            view.SetNum();
            view.SetSortInfo();
            ToSaleTopState();
        };
        view.StartPopup();
    }
}
