using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Loads the garage's view behind the loading view, shows it and opens the tab the garage was entered for.</summary>
public partial class GarageWarmupState
{
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;
    private UIAssetLoader<GarageUIView> garageUIViewLoader;

    public override void OnStateEnter(GarageWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (FullScreenLoadingUIView.original)
            loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var helper = new StateWarmupHelper(OnFinished);
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadMaster(MasterPlayerParameterExtension.Converter, so, ExceptionHandler);
            MasterUtils.LoadCharacterMasterData(so, ExceptionHandler);
        });
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        parameter = null;
    }

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    private void LoadAssets(SynchronizingObject so)
    {
        if (GarageUIView.original)
            return;
        garageUIViewLoader = UIAssetLoader<GarageUIView>.Instantiate();
        so.Add(garageUIViewLoader);
        garageUIViewLoader.Load(
            loaded =>
            {
                GarageUIView.original = loaded.asset;
                so.Remove(garageUIViewLoader);
            },
            ExceptionHandler
        );
    }

    private void OnFinished()
    {
        // The garage leads back by its own return button; the home's bars stay out of its way.
        HeaderMenuUIView.Hide();
        FooterMenuUIView.Hide();
        var handle = parameter.instantiateGarageUIView();
        if (handle?.view is { } view)
        {
            view.viewModel.tabType = parameter.initialTabType;
            view.Initialize();
            view.ContaintsIn();
        }
        var next = new GarageStateMachineParameter(parameter) { garageUIView = handle };
        switch (parameter.initialTabType)
        {
            case IconButtonType.Chara:
                GarageCharacterStateTransition.Transite(new GarageCharacterStateParameter(next));
                break;
            case IconButtonType.Vek:
                GarageVEKStateTransition.Transite(new GarageVEKStateParameter(next));
                break;
            case IconButtonType.Gear:
                GarageGearStateTransition.Transite(new GarageGearStateParameter(next));
                break;
            case IconButtonType.Item:
                GarageItemStateTransition.Transite(new GarageItemStateParameter(next));
                break;
            default:
                ExceptionHandler(new System.InvalidOperationException("Invalid tab type"));
                break;
        }
    }
}
