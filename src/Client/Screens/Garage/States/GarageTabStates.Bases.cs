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

    // The request handles and received records of the tab's lists; the tabs share one warm-up that holds them.
    // Before the state is entered and after it is left there is no warm-up, and no request or record to give.
    public IHttpRequest vekHttpRequest => warmup?.vekHttpRequest;
    public IHttpRequest gearHttpRequest => warmup?.gearHttpRequest;
    public IHttpRequest itemHttpRequest => warmup?.itemHttpRequest;
    public IHttpRequest characterHttpRequest => warmup?.characterHttpRequest;
    public VEKSuccessResponsePayload vekSuccessResponsePayload => warmup?.vekSuccessResponsePayload;
    public GearSuccessResponsePayload gearSuccessResponsePayload => warmup?.gearSuccessResponsePayload;
    public ItemSuccessResponsePayload itemSuccessResponsePayload => warmup?.itemSuccessResponsePayload;
    public CharacterSuccessResponsePayload characterSuccessResponsePayload => warmup?.characterSuccessResponsePayload;

    /// <summary>The tab's edge to its fatal-error state, for a table, request or store that fails.</summary>
    protected abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    /// <summary>The lists the tab shows or looks into.</summary>
    protected abstract (bool veks, bool gears, bool items, bool characters) lists { get; }

    /// <summary>Whether the item list is the tab's own list rather than one it only looks into.</summary>
    protected virtual bool itemsAreOwnList => false;

    /// <summary>Loads the tab's tables (and dialogs) under the warm-up's join.</summary>
    protected abstract void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError);

    /// <summary>Everything is in: the tab fills its list and moves on.</summary>
    protected abstract void OnFinished();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        warmup = new GarageListWarmup(fatalErrorStateTransition, parameter, itemsAreOwnList);
        var (veks, gears, items, characters) = lists;
        warmup.Run(so => LoadMasters(so, warmup.ExceptionHandler), veks, gears, items, characters, OnFinished);
    }

    public override void OnStateExit()
    {
        warmup.Abort();
        warmup = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}

/// <summary>
/// One garage tab at rest, a launcher state: the header and footer lead to the other screens, the list takes touches,
/// the tab bar leads to another tab, return leaves the garage, and the tab binds its own cells and buttons. The exit
/// clears every callback it bound. The garage view's handle is kept past the exit, for the setters that call back.
/// </summary>
public abstract class GarageTabTopState<P> : LauncherState<P>
    where P : GarageStateMachineParameter
{
    public UIView.Handler<GarageUIView> garageUIView;

    /// <summary>Whether entering gives the list its touch (the item tab's first entry leaves that to the list).</summary>
    protected virtual bool enableTouchOnEnter => true;

    /// <summary>Whether entering writes the garage's title into the header (the item tab's warm-up has written it).</summary>
    protected virtual bool setsGarageTitle => true;

    /// <summary>To the chosen tab; the tab's own type does nothing.</summary>
    protected abstract void ChangeTab(IconButtonType type);

    /// <summary>Binds the taps of the tab's own cells; the exit clears every callback.</summary>
    protected abstract void BindCells(ViewModel.Garage model);

    /// <summary>Binds the tab's own buttons (expand, sort, sale), after return; the exit clears them too.</summary>
    protected virtual void BindButtons(ViewModel.Garage model) { }

    /// <summary>Enters the tab's footer-menu state; the menu modal is already shown.</summary>
    protected abstract void ToFooterMenu();

    public override void OnStateEnterOverride(P parameter)
    {
        garageUIView = parameter.garageUIView;
        if (setsGarageTitle)
            parameter.headerUIView.view.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Garage);
        // The menu's item entry, chosen inside the garage, holds the bars' touches as if it left and then only
        // closes the menu: the launcher base gives the footer its touch back, and the header gets its own here.
        parameter.headerUIView.view.SetContaintsTouchEnable(true);
        var view = garageUIView.view;
        if (enableTouchOnEnter)
            view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actOnChangeTab = ChangeTab;
        BindCells(model);
        model.actReturn = () => OnFadeOut(() => GarageTabs.Leave(parameter));
        BindButtons(model);
    }

    public override void OnStateExitOverride()
    {
        var view = garageUIView.view;
        var model = view.viewModel;
        // Every callback of the tab goes, not only return and the tab bar, though each tab binds them again on entry:
        // left bound, a tap on a cell or on the list's sort or sale button that reached the view while a detail, sort
        // or sale state is current would open a second modal over it or start a second sale.
        model.actVek = null;
        model.actGear = null;
        model.actItem = null;
        model.actChara = null;
        model.actLongPressChara = null;
        model.actReturn = null;
        model.actOnChangeTab = null;
        model.actSort = null;
        model.actPlus = null;
        model.actSell = null;
    }

    /// <summary>The garage's contents slide out and the header hides, before the garage is left.</summary>
    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<GarageUIView, ViewModel.Garage>(garageUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() => ToFooterMenu();
}
