namespace Nemor;

/// <summary>The garage's machine: it owns the garage view, made on first use and kept across every tab change.</summary>
public partial class GarageStateMachine
{
    public UIView.Handler<GarageUIView> garageUIView;

    protected override void OnScreenMachineExit() => UIUtils.DestroyUIView(ref garageUIView);

    /// <summary>
    /// The garage view, made on the first call from the template the warm-up loaded into the out-game pool, at the
    /// background priority with a new model.
    /// </summary>
    public UIView.Handler<GarageUIView> InstintiateGarageUIView()
    {
        if (garageUIView is not null)
            return garageUIView;
        var asset = UIAssetPool.I.GetUIAssetLoader<GarageUIView>(OutGameState.UIVIEW_POOL_NAME_OUTGAME).asset;
        garageUIView = GarageUIView.AddView(asset, UIViewPriority.Background);
        var model = new ViewModel.Garage();
        garageUIView.view.viewModel = model;
        model.numVekMax = GameData.instance.player.max_vek;
        model.numGearMax = GameData.instance.player.max_gear;
        UIView.SetBackground(garageUIView, SeeThroughLoadingUIView.Background);
        return garageUIView;
    }

    public partial class ToStateTransition
    {
        public override GarageWarmupStateParameter OnTransite(GarageStateMachine from) =>
            new(from.parameter, from.InstintiateGarageUIView);
    }
}
