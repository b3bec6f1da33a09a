using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The item tab's warm-up: the item list when the store lacks it, then the list built and shown.</summary>
public partial class GarageItemWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    private GarageListWarmup warmup;

    public override void OnStateEnter(GarageItemWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        warmup = new GarageListWarmup(FatalErrorStateTransition, parameter);
        warmup.Run(
            so =>
            {
                MasterUtils.LoadItemMasterData(so, warmup.ExceptionHandler);
                OutGamePooledView.Load<ModalItemDetailUIView>(so, warmup.ExceptionHandler);
            },
            false,
            false,
            true,
            false,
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
            view.viewModel.Initialize(IconButtonType.Item);
            view.UpdateView(false);
        }
        GarageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, true));
    }
}

/// <summary>The item tab at rest: an item opens its detail, the tab bar another tab, return leaves the garage.</summary>
public partial class GarageItemTopState
{
    public override void OnStateEnter(GarageItemTopStateParameter parameter)
    {
        this.parameter = parameter;
        if (parameter.garageUIView?.view is not { } view)
            return;
        if (!parameter.isEntry)
            view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actOnChangeTab = type =>
            GarageTabs.Change(
                parameter,
                type,
                parameter.garageCharacterStateTransition,
                parameter.garageVEKStateTransition,
                parameter.garageGearStateTransition,
                null
            );
        model.actItem = button =>
            GarageItemDetailStateTransition.Transite(
                new GarageItemDetailStateParameter(parameter, UIViewPriority.Overlay, button.viewModel.id)
            );
        model.actReturn = () => GarageTabs.Return(parameter);
    }

    public override void OnStateExit()
    {
        if (parameter?.garageUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actItem = null;
            model.actReturn = null;
            model.actOnChangeTab = null;
        }
        parameter = null;
    }
}

/// <summary>An item's detail over the garage list; return leads back to the list with its touch on again.</summary>
public partial class GarageItemDetailState
{
    public override void OnBack() =>
        GarageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, false));
}
