using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Bundles;

/// <summary>
/// The content as the build makes it, loaded the way the game loads it: views from the built-in repository, the
/// download-only view over HTTP from a loopback content host that drops one transfer and stalls the next, and a
/// damaged cached copy that is fetched again; and the game's state tree built from its flow files.
/// </summary>
public sealed class BundlesScenario : Scenario
{
    private const int TransferBudget = 6000;

    // Seconds without a byte before a transfer is given up, after the seconds a silent transfer holds the clock. The
    // injected stall holds its transfer far longer; the first transfer of the process, on a machine running many
    // games at once, can wait seconds for its answer, so the limit stays well above that.
    private const int StallLimit = 10;

    public override string Name => "bundles";

    public override string Description => "builds the content, loads views built in and over HTTP through faults";

    // The game's state tree is built from the configuration its flow files compile to: every machine and state is
    // made, with the support menu's download reaching its progress machine.
    private static void BuildTree()
    {
        var config = Nemor.FlowConfiguration.Create();
        var root = config.CreateStateMachine<Nemor.RootStateMachine>();
        ScenarioContext.Assert(root is not null, "the root machine is built from the flow files");
        var download = CHFSM.StateConfig.Find("TitleSupportMenuDownloadState", config.States);
        ScenarioContext.Assert(
            download.Transitions.Any(edge => edge.State == "TitleSupportMenuDownloadProgressState"),
            "the download entry leads to its progress state"
        );
        var progress = CHFSM.StateConfig.Find("TitleSupportMenuDownloadProgressState", config.States);
        ScenarioContext.Assert(
            progress.StateMachineTransition?.StateMachine == "TitleSupportMenuDownloadProgressStateMachine",
            "the progress state holds its machine"
        );
    }

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var output = await Scenarios.Boot.BootSteps.Content(context);
        using var server = new LoopbackFileServer(Path.Combine(output, "server"));
        var cluster = Install(output, server.baseUrl);

        BuildTree();
        await Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate());
        var title = await LoadView(context, "TitleUIView");
        var start = title.transform.Find("Contents/Start")!.sceneObject;
        ScenarioContext.Assert(
            start.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text == "はじめる",
            "the title's start button reads はじめる"
        );
        ScenarioContext.Assert(cluster["UIView/NoticeUIView"] is null, "the notice is not built in");

        await Open(context, cluster, 1, new LocalDownloadManifestKeyFactory().CreateManifestKey());
        server.Inject("UIView_NoticeUIView_", Fault.Drop, Fault.Stall);
        var noticeLoader = await Load(context, "NoticeUIView");
        var notice = noticeLoader.asset;
        ScenarioContext.Assert(
            notice.transform.Find("Panel/Title")!.sceneObject.GetComponent<Text>()!.text == "お知らせ",
            "the downloaded notice carries its title"
        );
        var afterFaults = Requests(server);
        ScenarioContext.Assert(
            afterFaults >= 3,
            $"a drop and a stall cost at least two retries, not {afterFaults - 1}"
        );

        noticeLoader.Unload();
        cluster.Clear(1);
        await context.Frames(1);
        var cached = Directory
            .GetFiles(Path.Combine(DataFolders.persistentDataPath, "Download"), "*", SearchOption.AllDirectories)
            .Single(file => file.Contains("UIView_NoticeUIView_"));
        File.WriteAllBytes(cached, [1, 2, 3]);
        await Open(context, cluster, 1, new LocalDownloadManifestKeyFactory().CreateManifestKey());
        await LoadView(context, "NoticeUIView");
        ScenarioContext.Assert(Requests(server) > afterFaults, "the damaged cached copy is fetched again");
    }

    private static RepositoryCluster Install(string output, string contentHost)
    {
        Resources.source = ResourceFolder.Source(Path.Combine(output, "resources"));
        Application.streamingAssetsPath = Path.Combine(output, "streaming");
        TemplateComponents.RegisterDefaults();
        var settings = RepositoryClusterReader.Load(RepositoryCluster.ResourceName);
        settings.forceTimeoutInterval = StallLimit;
        var host = new ServerDomain { url = contentHost };
        var download = settings.repositoryCollection[1];
        ((BinaryManifestObjectInstantiator)download.manifestObjectInstantiator).manifestUri.domain = host;
        download.bundleObjectInstantiator.bundleUri.domain = host;
        return RepositoryCluster.Use(settings);
    }

    private static async Task Open(ScenarioContext context, RepositoryCluster cluster, int index, IManifestKey key)
    {
        var opened = false;
        Exception failure = null;
        cluster.LoadAsync(index, Application.platform, key, _ => opened = true, error => failure = error);
        await context.Until(() => opened || failure is not null, $"repository {index} to open", TransferBudget);
        ScenarioContext.Assert(failure is null, $"repository {index} opens: {failure}");
    }

    private static async Task<SceneObject> LoadView(ScenarioContext context, string name) =>
        (await Load(context, name)).asset;

    private static async Task<PrimitiveAssetLoader<SceneObject>> Load(ScenarioContext context, string name)
    {
        var loader = PrimitiveAssetLoader<SceneObject>.Instantiate($"UIView/{name}/{name}", true);
        SceneObject view = null;
        Exception failure = null;
        loader.Load(done => view = done.asset, error => failure = error);
        await context.Until(() => view is not null || failure is not null, $"the view {name} to load", TransferBudget);
        ScenarioContext.Assert(failure is null, $"the view {name} loads: {failure}");
        return loader;
    }

    private static int Requests(LoopbackFileServer server) =>
        server.requested.Count(path => path.Contains("UIView_NoticeUIView_", StringComparison.Ordinal));
}
