using AssetBundleComponent;

namespace Nemor;

/// <summary>
/// The game while the player is signed in. Entering it creates the client data store; leaving it destroys the store,
/// unloads the master tables that came from downloaded bundles and clears the download repository, so that every
/// return to the title starts from a clean slate.
/// </summary>
public partial class GameStateMachine
{
    private const int DownloadRepository = 1;

    public override void OnStateMachineEnter(GameStateMachineParameter parameter)
    {
        this.parameter = parameter;
        GameData.CreateInstance();
    }

    public override void OnStateMachineExit()
    {
        // The warm-up loads these again on the next sign-in; a toast run under way ends at its next banner.
        ModalShopConfirmUIView.original = null;
        MissionToastUIView.original = null;
        GameData.DestroyInstance();
        MasterAssetLoader.CleanDownloadCache();
        RepositoryCluster.current?.Clear(DownloadRepository);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override GameWarmupStateParameter OnTransite(GameStateMachine from) => new(from.parameter);
    }
}
