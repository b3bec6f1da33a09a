using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The gear tab's warm-up: the lists it needs, the stored sort, then the list built and shown.</summary>
public partial class GarageGearWarmupState
{
    public const string SortKey = "GarageGearTop";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    private GarageListWarmup warmup;

    public override void OnStateEnter(GarageGearWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        warmup = new GarageListWarmup(FatalErrorStateTransition, parameter);
        warmup.Run(
            so =>
            {
                MasterUtils.LoadGearMasterData(so, warmup.ExceptionHandler);
                MasterUtils.LoadItemMasterData(so, warmup.ExceptionHandler);
            },
            false,
            true,
            true,
            true,
            OnFinished
        );
    }

    public override void OnStateExit()
    {
        warmup?.Abort();
        warmup = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    private void OnFinished()
    {
        if (parameter.garageUIView?.view is { } view)
        {
            view.viewModel.gearSortModel.LoadFromPlayerPrefs(SortKey);
            view.viewModel.Initialize(IconButtonType.Gear);
            view.UpdateView(false);
        }
        GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
    }
}

/// <summary>The gear tab at rest: a cell opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageGearTopState
{
    public UIView.Handler<GarageUIView> garageUIView;

    public override void OnStateEnter(GarageGearTopStateParameter parameter)
    {
        this.parameter = parameter;
        garageUIView = parameter.garageUIView;
        if (garageUIView?.view is not { } view)
            return;
        view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actOnChangeTab = type =>
            GarageTabs.Change(
                parameter,
                type,
                parameter.garageCharacterStateTransition,
                parameter.garageVEKStateTransition,
                null,
                parameter.garageItemStateTransition
            );
        model.actGear = button =>
            GarageGearDetailStateTransition.Transite(
                new GarageGearDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
        model.actReturn = () => GarageTabs.Return(parameter);
    }

    public override void OnStateExit()
    {
        if (garageUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actGear = null;
            model.actReturn = null;
            model.actOnChangeTab = null;
            model.actSort = null;
            model.actPlus = null;
        }
        parameter = null;
    }
}

/// <summary>A gear's detail over the garage list; a changed lock rebuilds the list.</summary>
public partial class GarageGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite)
    {
        if (parameter.garageUIView?.view is not { } view)
            return;
        view.viewModel.Update();
        view.UpdateView(false);
    }

    public override void OnBack() => GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
}
