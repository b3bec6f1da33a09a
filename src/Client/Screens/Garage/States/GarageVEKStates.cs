using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The VEK tab's warm-up: the lists it needs, the stored sort, then the list built and shown.</summary>
public partial class GarageVEKWarmupState
{
    public const string SortKey = "GarageVEKTop";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    private GarageListWarmup warmup;

    public override void OnStateEnter(GarageVEKWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        warmup = new GarageListWarmup(FatalErrorStateTransition, parameter);
        warmup.Run(
            so =>
            {
                MasterUtils.LoadItemMasterData(so, warmup.ExceptionHandler);
                MasterUtils.LoadVEKMasterData(so, warmup.ExceptionHandler);
            },
            true,
            false,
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
            view.viewModel.vekSortModel.LoadFromPlayerPrefs(SortKey);
            view.viewModel.Initialize(IconButtonType.Vek);
            view.UpdateView(false);
        }
        GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
    }
}

/// <summary>The VEK tab at rest: a cell opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageVEKTopState
{
    public UIView.Handler<GarageUIView> garageUIView;

    public override void OnStateEnter(GarageVEKTopStateParameter parameter)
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
                null,
                parameter.garageGearStateTransition,
                parameter.garageItemStateTransition
            );
        model.actVek = button =>
            GarageVEKDetailStateTransition.Transite(
                new GarageVEKDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
        model.actReturn = () => GarageTabs.Return(parameter);
    }

    public override void OnStateExit()
    {
        if (garageUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actVek = null;
            model.actReturn = null;
            model.actOnChangeTab = null;
            model.actSort = null;
            model.actPlus = null;
        }
        parameter = null;
    }
}

/// <summary>A weapon's detail over the garage list; a changed lock rebuilds the list.</summary>
public partial class GarageVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite)
    {
        if (parameter.garageUIView?.view is not { } view)
            return;
        view.viewModel.Update();
        view.UpdateView(false);
    }

    public override void OnBack() => GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
}
