using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>
/// The warm-up of one garage tab: under the see-through loading view it loads the tab's tables and fetches the lists
/// the store lacks, then the tab builds its list and goes to its top state. Leaving it drops what is still running.
/// </summary>
public abstract class GarageTabWarmupState<P> : CHFSM.State<P>
    where P : GarageStateMachineParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    private GarageListWarmup warmup;

    /// <summary>The tab's edge to its fatal-error state, for a table, request or store that fails.</summary>
    protected abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    /// <summary>The lists the tab shows or looks into.</summary>
    protected abstract (bool veks, bool gears, bool items, bool characters) lists { get; }

    /// <summary>Loads the tab's tables (and dialogs) under the warm-up's join.</summary>
    protected abstract void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError);

    /// <summary>Everything is in: the tab fills its list and moves on.</summary>
    protected abstract void OnFinished();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        warmup = new GarageListWarmup(fatalErrorStateTransition, parameter);
        var (veks, gears, items, characters) = lists;
        warmup.Run(so => LoadMasters(so, warmup.ExceptionHandler), veks, gears, items, characters, OnFinished);
    }

    public override void OnStateExit()
    {
        warmup?.Abort();
        warmup = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }
}

/// <summary>
/// One garage tab at rest: the list takes touches, the tab bar leads to another tab, return leaves the garage, and
/// the tab binds its own cells. The garage view's handle is kept past the exit, for the dialogs that call back.
/// </summary>
public abstract class GarageTabTopState<P> : CHFSM.State<P>
    where P : GarageStateMachineParameter
{
    public P parameter;
    public UIView.Handler<GarageUIView> garageUIView;

    /// <summary>Whether entering gives the list its touch (the item tab's first entry leaves that to the list).</summary>
    protected virtual bool enableTouchOnEnter => true;

    /// <summary>To the chosen tab; the tab's own type does nothing.</summary>
    protected abstract void ChangeTab(IconButtonType type);

    /// <summary>Binds the taps of the tab's own cells; the exit clears every cell callback.</summary>
    protected abstract void BindCells(ViewModel.Garage model);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        garageUIView = parameter.garageUIView;
        if (garageUIView?.view is not { } view)
            return;
        if (enableTouchOnEnter)
            view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actOnChangeTab = ChangeTab;
        BindCells(model);
        model.actReturn = () => GarageTabs.Return(parameter);
    }

    public override void OnStateExit()
    {
        if (garageUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actVek = null;
            model.actGear = null;
            model.actItem = null;
            model.actChara = null;
            model.actLongPressChara = null;
            model.actSort = null;
            model.actPlus = null;
            model.actSell = null;
            model.actReturn = null;
            model.actOnChangeTab = null;
        }
        parameter = null;
    }
}
