namespace Nemor;

/// <summary>The garage's machine: it owns the garage view, made on first use and kept across every tab change.</summary>
public partial class GarageStateMachine
{
    public UIView.Handler<GarageUIView> garageUIView;
    public SoundEntryAssetLoader musicLoader;

    protected override void OnScreenMachineEnter() =>
        musicLoader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, GameFlowUtils.BGM_ASSET_NAME_GARAGE);

    protected override void OnScreenMachineExit()
    {
        musicLoader?.Unload();
        musicLoader = null;
        UIUtils.DestroyUIView(ref garageUIView);
        GarageUIView.original = null;
    }

    /// <summary>The garage view, added at the background priority with a new model on the first call.</summary>
    public UIView.Handler<GarageUIView> InstintiateGarageUIView()
    {
        if (garageUIView is not null)
            return garageUIView;
        if (!GarageUIView.original)
            return null;
        garageUIView = GarageUIView.AddView(GarageUIView.original, UIViewPriority.Background);
        var model = new ViewModel.Garage();
        if (GameData.instance.player is { } player)
        {
            model.numVekMax = player.max_vek;
            model.numGearMax = player.max_gear;
        }
        garageUIView.view.viewModel = model;
        UIView.SetBackground(garageUIView, SeeThroughLoadingUIView.Background);
        return garageUIView;
    }

    public partial class ToStateTransition
    {
        public override GarageWarmupStateParameter OnTransite(GarageStateMachine from) =>
            new(from.parameter)
            {
                instantiateGarageUIView = from.InstintiateGarageUIView,
                soundEntryHandler = from.musicLoader,
            };
    }
}
