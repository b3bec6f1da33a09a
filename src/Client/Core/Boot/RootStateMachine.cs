using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>
/// The top of the state tree. Entering it starts the platform services and the API client and makes the loaders of
/// what the whole game shares; its states bring the client up to the title, which lives in the body.
/// </summary>
public partial class RootStateMachine
{
    private const int BuildinRepository = 0;
    private const string StoreType = "google";
    private const string Policy = "VOD";

    public UIAssetLoader<InputEffectUIView> inputEffectUIAssetLoader;
    public UIAssetLoader<ModalGenericUIView> modalGenericUIAssetLoader;
    public UIAssetLoader<LoadTipsUIView> loadTipsUIAssetLoader;
    public UIAssetLoader<SeeThroughLoadingUIView> seeThroughLoadingUIAssetLoader;
    public GatekeeperAssetLoader gatekeeperAssetLoader;
    public SoundPlayerAssetLoader soundPlayerAssetLoader;

    public override void OnStateMachineEnter(RootStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // A tree built in isolation, as the kernel's tests do, has no data folder and no services to start. While the
        // program asks whether a new game replaces a saved one whose server is gone, they wait for the answer: started
        // now, they would reach for a server that is not there, and a yes makes it first.
        if (DataFolders.isSet && !StartupNotice.servicesHeld)
            StartServices();
        // Made here, loaded by the asset warm-up.
        inputEffectUIAssetLoader = UIAssetLoader<InputEffectUIView>.Instantiate();
        modalGenericUIAssetLoader = UIAssetLoader<ModalGenericUIView>.Instantiate();
        loadTipsUIAssetLoader = UIAssetLoader<LoadTipsUIView>.Instantiate();
        seeThroughLoadingUIAssetLoader = UIAssetLoader<SeeThroughLoadingUIView>.Instantiate();
        gatekeeperAssetLoader = GatekeeperAssetLoader.Instantiate(System.Environment.UserName);
        soundPlayerAssetLoader = SoundPlayerAssetLoader.Instantiate();
        AndroidBackKey.CreateInstance();
        InputEffectManager.Initialize();
    }

    // Without its configuration (a missing or damaged resource) the client can reach neither its services nor its
    // server: start-up stops and says why.
    private static void StartServices()
    {
        try
        {
            StartPlatformServices();
            ApiClientSetup.Setup();
        }
        catch (InvalidOperationException e)
        {
            StartupFailure.Quit(e);
        }
    }

    /// <summary>The services that a question asked at start held back, started once the player has agreed.</summary>
    public static void StartHeldServices()
    {
        if (DataFolders.isSet)
            StartServices();
    }

    // The phone's services, in the order they depend on each other; the program has put each one's platform side in
    // place before the first frame.
    private static void StartPlatformServices()
    {
        Nemor.CrashvaneManager.CreateInstance();
        var config = new Dictionary<string, string> { ["storeType"] = StoreType, ["policy"] = Policy };
        CorvelGameLib.Payment.initialize(
            RuntimeConfiguration.PaymentAppId,
            RuntimeConfiguration.PaymentAppSecret,
            config
        );
        CorvelGameLib.KeywordFilter.Service.InitializeService(
            RuntimeConfiguration.ModerationAppId,
            RuntimeConfiguration.ModerationAppSecret,
            config
        );
        PushvaneManager.Initialize();
        LaurelvaneManager.Initialize();
        TrackvaneManager.Initilize();
    }

    // The back key goes first, so that the topmost back action runs before the states see the frame.
    public override void Update(float deltaTime) => AndroidBackKey.Execute();

    public override void OnStateMachineExit()
    {
        InputEffectManager.Dispose();
        UIUtils.UnloadUIAsset(ref inputEffectUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalGenericUIAssetLoader);
        UIUtils.UnloadUIAsset(ref loadTipsUIAssetLoader);
        UIUtils.UnloadUIAsset(ref seeThroughLoadingUIAssetLoader);
        gatekeeperAssetLoader?.Unload();
        gatekeeperAssetLoader = null;
        soundPlayerAssetLoader?.Unload();
        soundPlayerAssetLoader = null;
        MasterAssetLoader.CleanBuildinCache();
        // A cluster that was never set up holds nothing to clear; setting one up here would only read its settings.
        RepositoryCluster.current?.Clear(BuildinRepository);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override IdleStateParameter OnTransite(RootStateMachine from) => new(from.RootParameter());
    }

    /// <summary>A parameter over this machine's six loaders.</summary>
    public RootStateMachineParameter RootParameter() =>
        new(
            inputEffectUIAssetLoader,
            modalGenericUIAssetLoader,
            loadTipsUIAssetLoader,
            seeThroughLoadingUIAssetLoader,
            gatekeeperAssetLoader,
            soundPlayerAssetLoader
        );
}
