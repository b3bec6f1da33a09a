using System.Globalization;
using AssetBundleComponent;
using Engine;

namespace Client.Tests.Assets.Support;

/// <summary>
/// A fresh engine, data folder and bundle cluster for one test: repository 0 reads plain files under a temporary
/// folder, repository 1 reads from <see cref="downloadBase"/> (a loopback server when a test starts one).
/// </summary>
sealed class BundleWorld : IDisposable
{
    public const string Platform = "Desktop";

    public readonly string root = Path.Combine(Path.GetTempPath(), "bundle-tests-" + Guid.NewGuid().ToString("N"));
    public readonly EngineHost host = new(virtualTime: true);
    public readonly List<LogMessage> logged = [];

    public string resourcesFolder => Path.Combine(root, "resources");

    public BundleWorld(string downloadBase = null, int[] timeouts = null, int forceTimeout = 30, int pipeline = 4)
    {
        DataFolders.Use(Path.Combine(root, "home"));
        Application.streamingAssetsPath = Path.Combine(root, "streaming");
        Resources.source = ResourceFolder.Source(resourcesFolder);
        Log.messageLogged += logged.Add;
        downloadBase ??= new Uri(Path.Combine(root, "server") + "/").AbsoluteUri;
        var json = $$"""
            {
              "bundleDownloadPipelineSize": {{pipeline}}, "bundleLoadPipelineSize": {{pipeline}},
              "timeoutCollection": [{{string.Join(",", timeouts ?? [20])}}], "forceTimeoutInterval": {{forceTimeout}},
              "repositoryCollection": [
                { "identifier": "Buildin", "numberOfBundlesToProgress": 8,
                  "manifest": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "manifest_{0}" },
                  "bundle": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "{0}_{1}" } },
                { "identifier": "Download", "numberOfBundlesToProgress": 8,
                  "manifest": { "domain": { "kind": "ServerDomain", "url": "{{downloadBase}}" }, "format": "manifest_{0}" },
                  "bundle": { "domain": { "kind": "ServerDomain", "url": "{{downloadBase}}" }, "format": "{0}_{1}" } }
              ]
            }
            """;
        cluster = RepositoryCluster.Use(RepositoryClusterReader.Parse(json));
    }

    public RepositoryCluster cluster { get; }

    public string BuiltInFolder => Path.Combine(root, "streaming", "bundles", Platform);

    public string ServerFolder => Path.Combine(root, "server", Platform);

    /// <summary>Writes bundles and their manifest into a folder; returns the manifest key.</summary>
    public static Hash128 Publish(string folder, params FakeBundle[] bundles) =>
        BundlePublisher.Publish(folder, bundles);

    /// <summary>
    /// Ships one picture bundle "Img/<paramref name="pool"/>/name" for each name in the built-in repository, each a
    /// bare image object, and opens the repository.
    /// </summary>
    public void ShipPictures(string pool, params string[] names)
    {
        BundleAssetDecoders.Register("test-image", static (name, _) =>
        {
            var picture = SceneObject.CreateTemplate(name);
            picture.AddComponent<Engine.UI.Image>();
            return picture;
        });
        FakeBundleBytes.Publish(
            BuiltInFolder,
            names
                .Select(name => new FakeBundleBytes($"Img/{pool}/{name}", [new BundleEntry(pool, "test-image", [])]))
                .ToArray()
        );
        Open(0, FakeBundleBytes.lastKey);
    }

    /// <summary>Loads repository <paramref name="index"/> with the manifest of <paramref name="key"/> and waits for it.</summary>
    public void Open(int index, Hash128 key)
    {
        Exception failure = null;
        var done = false;
        cluster.LoadAsync(
            index,
            Platform,
            new JsonManifestKey { hash128 = key },
            _ => done = true,
            error => failure = error
        );
        RunUntil(() => done || failure is not null);
        Assert.Null(failure);
    }

    /// <summary>
    /// Runs frames until the condition holds. Frames that wait on no I/O are nearly free, so the limit is both a
    /// number of frames and real seconds: a slow loopback connection on a busy machine is not a failure.
    /// </summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < maxFrames || System.Diagnostics.Stopwatch.GetElapsedTime(started) < RealLimit; i++)
        {
            if (condition())
                return;
            host.RunFrame();
            // Give loopback transfers, which run on other threads, a moment to start and hold the clock.
            Thread.Sleep(i >= maxFrames ? 1 : 0);
        }
        Assert.Fail("The condition did not come true in time.");
    }

    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(120);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        RepositoryCluster.ResetForTests();
        Resources.source = null;
        ResourcesAssetLoaderDelegator.ResetForTests();
        host.Dispose();
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
