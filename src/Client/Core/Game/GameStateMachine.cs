using AssetBundleComponent;
using Nemor.MultiplayerMode;

namespace Nemor;

/// <summary>
/// The game while the player is signed in. Entering it makes the loaders of the dialogs that any screen may open and
/// creates the client data store; leaving it forgets those templates, destroys the store, unloads the master tables
/// that came from downloaded bundles and clears the download repository, so that every return to the title starts
/// from a clean slate. The machine also holds the room-service client that the multiplayer tools use; a new one is made
/// on every entry and disconnected on leaving.
/// </summary>
public partial class GameStateMachine
{
    private const int DownloadRepository = 1;

    public UIAssetLoader<MissionToastUIView> missionToastUIAssetLoader;
    public UIAssetLoader<ModalHCShopUIView> modalHCShopUIAssetLoader;
    public UIAssetLoader<ModalHCShopConfirmAgeUIView> modalHCShopConfirmAgeUIAssetLoader;
    public UIAssetLoader<ModalHCShopRegisterBirthUIView> modalHCShopRegisterBirthUIAssetLoader;
    public UIAssetLoader<ModalHCShopParentalConsentUIView> modalHCShopParentalConsentUIAssetLoader;
    public UIAssetLoader<ModalHCShopExcessPurchaseLimitUIView> modalHCShopExcessPurchaseLimitUIAssetLoader;
    public UIAssetLoader<ModalHCShopConfirmPurchaseLimitUIView> modalHCShopConfirmPurchaseLimitUIAssetLoader;
    public UIAssetLoader<ModalGemHistoryUIView> modalGemHistoryUIAssetLoader;
    public UIAssetLoader<ModalPremiumPassDetailUIView> modalPremiumPassDetailUIAssetLoader;
    public UIAssetLoader<ModalShopConfirmUIView> modalShopConfirmUIAssetLoader;
    public UIAssetLoader<ModalBoostGemShortageUIView> modalBoostGemShortageUIAssetLoader;
    public UIAssetLoader<ModalWebViewUIView> modalWebViewUIViewAssetLoader;
    public RoomvaneClient client;

    public override void OnStateMachineEnter(GameStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // Made here, loaded by the game warm-up.
        missionToastUIAssetLoader = UIAssetLoader<MissionToastUIView>.Instantiate();
        modalHCShopUIAssetLoader = UIAssetLoader<ModalHCShopUIView>.Instantiate();
        modalHCShopConfirmAgeUIAssetLoader = UIAssetLoader<ModalHCShopConfirmAgeUIView>.Instantiate();
        modalHCShopRegisterBirthUIAssetLoader = UIAssetLoader<ModalHCShopRegisterBirthUIView>.Instantiate();
        modalHCShopParentalConsentUIAssetLoader = UIAssetLoader<ModalHCShopParentalConsentUIView>.Instantiate();
        modalHCShopExcessPurchaseLimitUIAssetLoader = UIAssetLoader<ModalHCShopExcessPurchaseLimitUIView>.Instantiate();
        modalHCShopConfirmPurchaseLimitUIAssetLoader =
            UIAssetLoader<ModalHCShopConfirmPurchaseLimitUIView>.Instantiate();
        modalGemHistoryUIAssetLoader = UIAssetLoader<ModalGemHistoryUIView>.Instantiate();
        modalPremiumPassDetailUIAssetLoader = UIAssetLoader<ModalPremiumPassDetailUIView>.Instantiate();
        modalShopConfirmUIAssetLoader = UIAssetLoader<ModalShopConfirmUIView>.Instantiate();
        modalBoostGemShortageUIAssetLoader = UIAssetLoader<ModalBoostGemShortageUIView>.Instantiate();
        modalWebViewUIViewAssetLoader = UIAssetLoader<ModalWebViewUIView>.Instantiate();
        GameData.CreateInstance();
        // A client left from an earlier entry goes unless this entry brings it; creating one does not connect.
        if (client is not null && client != parameter.client)
            client.Disconnect(null);
        client = parameter.client ?? new RoomvaneClient();
    }

    public override void OnStateMachineExit()
    {
        // The warm-up loads these again on the next sign-in. A toast run under way ends here, with the banner on
        // screen, rather than at its next banner: on a restart the warm-up may load the banner again before the one
        // on screen has left, and the run would then go on into the new sign-in with the old headlines and call back
        // screens that are gone.
        MissionToastManager.EndRun();
        MissionToastUIView.original = null;
        ModalHCShopUIView.original = null;
        ModalHCShopConfirmAgeUIView.original = null;
        ModalHCShopRegisterBirthUIView.original = null;
        ModalHCShopParentalConsentUIView.original = null;
        ModalHCShopExcessPurchaseLimitUIView.original = null;
        ModalHCShopConfirmPurchaseLimitUIView.original = null;
        ModalGemHistoryUIView.original = null;
        ModalPremiumPassDetailUIView.original = null;
        ModalShopConfirmUIView.original = null;
        ModalBoostGemShortageUIView.original = null;
        ModalWebViewUIView.original = null;
        UIUtils.UnloadUIAsset(ref missionToastUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopConfirmAgeUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopRegisterBirthUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopParentalConsentUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopExcessPurchaseLimitUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopConfirmPurchaseLimitUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalGemHistoryUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalPremiumPassDetailUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalShopConfirmUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalBoostGemShortageUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalWebViewUIViewAssetLoader);
        GameData.DestroyInstance();
        MasterAssetLoader.CleanDownloadCache();
        // Asked without setting one up: with no cluster set up nothing was downloaded, and setting one up here would
        // start a bundle manager after the game has gone, only to empty a table that holds nothing.
        RepositoryCluster.current?.Clear(DownloadRepository);
        client?.Disconnect(null);
        client = null;
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override GameWarmupStateParameter OnTransite(GameStateMachine from) =>
            new(
                new GameStateMachineParameter(from.parameter) { client = from.client },
                from.missionToastUIAssetLoader,
                from.modalHCShopUIAssetLoader,
                from.modalHCShopConfirmAgeUIAssetLoader,
                from.modalHCShopRegisterBirthUIAssetLoader,
                from.modalHCShopParentalConsentUIAssetLoader,
                from.modalHCShopExcessPurchaseLimitUIAssetLoader,
                from.modalHCShopConfirmPurchaseLimitUIAssetLoader,
                from.modalGemHistoryUIAssetLoader,
                from.modalPremiumPassDetailUIAssetLoader,
                from.modalShopConfirmUIAssetLoader,
                from.modalBoostGemShortageUIAssetLoader,
                from.modalWebViewUIViewAssetLoader
            );
    }
}
