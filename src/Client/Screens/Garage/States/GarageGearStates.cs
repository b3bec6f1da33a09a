using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The gear tab's warm-up: the lists it needs, the stored sort, then the list built and shown.</summary>
public partial class GarageGearWarmupState
{
    public const string SortKey = "GarageGearTop";

    protected override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    protected override (bool veks, bool gears, bool items, bool characters) lists => (false, true, true, true);

    protected override void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError)
    {
        MasterUtils.LoadGearMasterData(so, onError);
        // The item table too: the tab stores the item list when the store lacks it.
        MasterUtils.LoadItemMasterData(so, onError);
    }

    protected override void OnFinished()
    {
        var view = parameter.garageUIView.view;
        view.viewModel.gearSortModel.LoadFromPlayerPrefs(SortKey);
        view.viewModel.Initialize(IconButtonType.Gear);
        view.UpdateView(false);
        GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
    }
}

/// <summary>The gear tab at rest: a cell opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageGearTopState
{
    protected override void ChangeTab(IconButtonType type) =>
        GarageTabs.Change(
            parameter,
            type,
            parameter.garageCharacterStateTransition,
            parameter.garageVEKStateTransition,
            null,
            parameter.garageItemStateTransition
        );

    protected override void BindCells(ViewModel.Garage model)
    {
        model.actGear = button =>
            GarageGearDetailStateTransition.Transite(
                new GarageGearDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
    }

    protected override void BindButtons(ViewModel.Garage model)
    {
        model.actPlus = ToExpand;
        model.actSort = () =>
            GarageGearSortStateTransition.Transite(
                new GarageGearSortStateParameter(
                    parameter,
                    UIViewPriority.Overlay,
                    SetFilterAndSort,
                    model.gearSortModel
                )
            );
        model.actSell = ToSaleState;
    }

    /// <summary>The sort state's setter: the list takes a copy of the confirmed model and is rebuilt with it.</summary>
    public void SetFilterAndSort(ViewModel.GearSortModel sortModel)
    {
        var view = garageUIView.view;
        view.viewModel.gearSortModel.Clone(sortModel);
        view.viewModel.Update();
        view.SetSortInfo();
        view.SetIcon(true);
    }
}

/// <summary>The gear sort modal over the garage list; it always comes back to the tab.</summary>
public partial class GarageGearSortState
{
    public override void OnBack() => GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
}

/// <summary>A gear's detail over the garage list; a changed lock rebuilds the list.</summary>
public partial class GarageGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite) => GarageTabs.Rebuild(parameter);

    public override void OnBack() => GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));
}
