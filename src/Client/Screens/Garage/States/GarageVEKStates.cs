using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The VEK tab's warm-up: the lists it needs, the stored sort, then the list built and shown.</summary>
public partial class GarageVEKWarmupState
{
    public const string SortKey = "GarageVEKTop";

    protected override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    protected override (bool veks, bool gears, bool items, bool characters) lists => (true, false, true, true);

    protected override void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError)
    {
        MasterUtils.LoadItemMasterData(so, onError);
        // The weapon tables too: the cells read them, and no screen before the garage need have loaded them.
        MasterUtils.LoadVEKMasterData(so, onError);
    }

    protected override void OnFinished()
    {
        var view = parameter.garageUIView.view;
        view.viewModel.vekSortModel.LoadFromPlayerPrefs(SortKey);
        view.viewModel.Initialize(IconButtonType.Vek);
        view.UpdateView(false);
        GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
    }
}

/// <summary>The VEK tab at rest: a cell opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageVEKTopState
{
    protected override void ChangeTab(IconButtonType type) =>
        GarageTabs.Change(
            parameter,
            type,
            parameter.garageCharacterStateTransition,
            null,
            parameter.garageGearStateTransition,
            parameter.garageItemStateTransition
        );

    protected override void BindCells(ViewModel.Garage model)
    {
        model.actVek = button =>
            GarageVEKDetailStateTransition.Transite(
                new GarageVEKDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
    }

    protected override void BindButtons(ViewModel.Garage model)
    {
        model.actPlus = ToExpand;
        model.actSort = () =>
            GarageVEKSortStateTransition.Transite(
                new GarageVEKSortStateParameter(
                    parameter,
                    UIViewPriority.Overlay,
                    SetVEKSortAndFilter,
                    model.vekSortModel
                )
            );
        model.actSell = ToSaleState;
    }

    /// <summary>The sort state's setter: the list takes a copy of the confirmed model and is rebuilt with it.</summary>
    public void SetVEKSortAndFilter(ViewModel.VEKSortModel sortModel)
    {
        var view = garageUIView.view;
        view.viewModel.vekSortModel.Clone(sortModel);
        view.viewModel.Update();
        view.UpdateView(true);
    }
}

/// <summary>The weapon sort modal over the garage list; it always comes back to the tab.</summary>
public partial class GarageVEKSortState
{
    public override void OnBack() => GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
}

/// <summary>A weapon's detail over the garage list; a changed lock rebuilds the list.</summary>
public partial class GarageVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite) => GarageTabs.Rebuild(parameter);

    public override void OnBack() => GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));
}
