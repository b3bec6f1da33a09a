using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Client.Tests.Support;
using ContentCompiler.Build;
using Engine;
using Engine.UI;

namespace Client.Tests.Assets;

/// <summary>
/// The shipped content, compiled as the build does it, loaded through the game's loaders: views from the built-in
/// repository, and the download-only view over HTTP through drops, stalls and a damaged cached copy.
/// </summary>
[Collection(BundleCollection.Name)]
public sealed class ContentEndToEndTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "content-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host = new(virtualTime: true);
    private readonly LoopbackFileServer server;
    private readonly RepositoryCluster cluster;

    public ContentEndToEndTests()
    {
        var content = Path.Combine(RepositoryFolder.Root(), "content");
        var builder = new ContentBuilder(content, Path.Combine(root, "out", ".cache"));
        var objects = builder.CompileAll();
        Assert.Empty(builder.errors);
        var publisher = new RepositoryPublisher(Path.Combine(root, "out"));
        var (builtIn, download) = publisher.Publish(objects, builder.DownloadPrefixes(), builder.BuiltInPrefixes());
        builtInKey = builtIn;
        downloadKey = download;
        server = new LoopbackFileServer(Path.Combine(root, "out", "server"));

        DataFolders.Use(Path.Combine(root, "home"));
        Resources.source = ResourceFolder.Source(publisher.ResourcesFolder);
        Application.streamingAssetsPath = Path.Combine(root, "out", "streaming");
        var settings = RepositoryClusterReader.Load(RepositoryCluster.ResourceName);
        // The shipped configuration reads the content host from the runtime configuration; here it is the test's server.
        var downloadRepository = settings.repositoryCollection[1];
        var host = new ServerDomain { url = server.baseUrl };
        ((BinaryManifestObjectInstantiator)downloadRepository.manifestObjectInstantiator).manifestUri.domain = host;
        downloadRepository.bundleObjectInstantiator.bundleUri.domain = host;
        cluster = RepositoryCluster.Use(settings);
    }

    // Seconds without a byte; a busy machine can leave a real transfer silent for several.
    private const int StallLimit = 10;

    private Hash128 builtInKey { get; }

    private Hash128 downloadKey { get; }

    public void Dispose()
    {
        RepositoryCluster.ResetForTests();
        host.Dispose();
        server.Dispose();
        Resources.source = null;
        Directory.Delete(root, recursive: true);
    }

    private void RunUntil(Func<bool> condition)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (
            var frame = 0;
            !condition() && (frame < 100_000 || System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds < 90);
            frame++
        )
            host.RunFrame();
        Assert.True(condition());
    }

    private void Open(int index, IManifestKey key)
    {
        var opened = false;
        cluster.LoadAsync(index, Application.platform, key, _ => opened = true, error => Assert.Fail(error.ToString()));
        RunUntil(() => opened);
    }

    private SceneObject LoadView(string name, Action<Exception> onFailed = null) => LoadView(name, out _, onFailed);

    private SceneObject LoadView(
        string name,
        out PrimitiveAssetLoader<SceneObject> held,
        Action<Exception> onFailed = null
    )
    {
        var loader = held = PrimitiveAssetLoader<SceneObject>.Instantiate($"UIView/{name}/{name}", true);
        SceneObject view = null;
        loader.Load(done => view = done.asset, onFailed ?? (error => Assert.Fail(error.ToString())));
        RunUntil(() => view is not null);
        return view;
    }

    [Fact]
    public void Built_in_views_load_and_the_download_only_view_survives_drops_stalls_and_a_damaged_cache()
    {
        Open(0, BuildinManifestKeyFactory.Instantiate());
        Assert.Equal(builtInKey, ((JsonManifestKey)BuildinManifestKeyFactory.Instantiate()).hash128);
        var title = LoadView("TitleUIView");
        var start = title.transform.Find("Contents/Start").sceneObject;
        Assert.Same(start.GetComponent<Graphic>(), start.GetComponent<Button>().targetGraphic);
        Assert.Equal("はじめる", start.transform.Find("Label").sceneObject.GetComponent<Text>().text);
        Assert.Null(cluster["UIView/NoticeUIView"]);
        var icon = ImageAssetLoader<Image>.Instantiate(Nemor.UIAssetPool.ASSET_PREFIX_ITEM_ICON, "icon", "lamp");
        var iconLoaded = false;
        icon.Load(_ => iconLoaded = true, error => Assert.Fail(error.ToString()));
        RunUntil(() => iconLoaded);
        Assert.Equal(128, icon.asset.sprite.texture.width);
        icon.Unload();
        var gate = GatekeeperAssetLoader.Instantiate("player");
        Assert.True(gate.isBusy);
        var gateLoaded = false;
        gate.Load(_ => gateLoaded = true, error => Assert.Fail(error.ToString()));
        Assert.Throws<InvalidOperationException>(() => gate.Load(null, null));
        RunUntil(() => gateLoaded);
        Assert.Same(gate.asset.gatekeeper, Corvel.Gatekeeper.Gatekeeper.I);
        Assert.Equal((false, 1f), (gate.isBusy, gate.progress));
        Assert.True(gate.asset.gatekeeper.Allowed("advance"));
        Assert.False(gate.asset.gatekeeper.Allowed("hitstop"));
        gate.asset.gatekeeper.OverrideConfig("hitstop", true);
        Assert.True(gate.asset.gatekeeper.Allowed("hitstop"));
        Assert.False(gate.asset.ConfigLoader.asset.hitstop); // the gate changed its clone, not the loaded asset
        gate.Unload();
        Assert.Null(gate.asset);

        Open(1, new JsonManifestKey { hash128 = downloadKey });
        // The tables loaded at start-up ship with the application only: once the download manifest lists a table,
        // the game reads it from the tables loaded since, so these must stay out of it to be found all the run.
        foreach (
            var table in new[]
            {
                nameof(Nemor.MasterTipsLoadingBuildin),
                nameof(Nemor.MasterTipsDownload),
                nameof(Nemor.MasterServerResponseBuildin),
                nameof(Nemor.MasterServerError),
                nameof(Nemor.MasterGamelibResponse),
            }
        )
        {
            Assert.NotNull(cluster.GetRepository(0)["master/" + table]);
            Assert.True(cluster.GetRepository(1)["master/" + table] is null, table + " is in the download repository");
        }
        Assert.NotNull(cluster.GetRepository(1)["master/" + nameof(Nemor.MasterServerResponseDownload)]);
        // Stalls are given up sooner than the shipped limit, so that the injected one costs seconds, not minutes;
        // still long enough that a transfer slowed by a busy machine is not taken for one. The manifests above
        // loaded with the shipped limit.
        cluster.assetBundleManager.forceTimeoutInterval = StallLimit;
        server.Inject("UIView_NoticeUIView_", Fault.Drop, Fault.Stall);
        var notice = LoadView("NoticeUIView", out var noticeLoader);
        Assert.Equal("お知らせ", notice.transform.Find("Panel/Title").sceneObject.GetComponent<Text>().text);
        var afterFaults = server.requested.Count(path => path.Contains("UIView_NoticeUIView_"));
        Assert.True(afterFaults >= 3, "a drop and a stall cost at least two retries");

        noticeLoader.Unload();
        cluster.Clear(1);
        host.RunFrame();
        var cached = Directory
            .GetFiles(Path.Combine(DataFolders.persistentDataPath, "Download"), "*", SearchOption.AllDirectories)
            .Single(file => file.Contains("UIView_NoticeUIView_"));
        File.WriteAllBytes(cached, [1, 2, 3]);
        Open(1, new JsonManifestKey { hash128 = downloadKey });
        LoadView("NoticeUIView");
        Assert.True(server.requested.Count(path => path.Contains("UIView_NoticeUIView_")) > afterFaults);
    }
}
