using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The item tab's warm-up: the item list when the store lacks it, then the list built and shown.</summary>
public partial class GarageItemWarmupState
{
    protected override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    protected override (bool veks, bool gears, bool items, bool characters) lists => (false, false, true, false);

    protected override bool itemsAreOwnList => true;

    protected override void LoadMasters(SynchronizingObject so, System.Action<System.Exception> onError) =>
        MasterUtils.LoadItemMasterData(so, onError);

    protected override void OnFinished()
    {
        parameter.headerUIView.view.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Garage);
        var view = parameter.garageUIView.view;
        view.viewModel.Initialize(IconButtonType.Item);
        view.UpdateView(false);
        GarageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, true));
    }
}

/// <summary>The item tab at rest: an item opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageItemTopState
{
    // On the first entry the list gives itself touch once it has come in.
    protected override bool enableTouchOnEnter => !parameter.isEntry;

    protected override bool setsGarageTitle => false;

    protected override void ChangeTab(IconButtonType type) =>
        GarageTabs.Change(
            parameter,
            type,
            parameter.garageCharacterStateTransition,
            parameter.garageVEKStateTransition,
            parameter.garageGearStateTransition,
            null
        );

    protected override void BindCells(ViewModel.Garage model)
    {
        model.actItem = button =>
            GarageItemDetailStateTransition.Transite(
                new GarageItemDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
    }

    protected override void BindButtons(ViewModel.Garage model) => model.actSell = ToSaleState;
}

/// <summary>An item's detail over the garage list; return leads back to the list with its touch on again.</summary>
public partial class GarageItemDetailState
{
    public override void OnBack() =>
        GarageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, false));
}
