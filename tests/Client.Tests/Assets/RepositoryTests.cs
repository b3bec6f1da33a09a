/*
 * Checks how the cluster merges, opens, reloads and clears its repositories, and how the loaders
 * beside it find single resources, build streaming addresses and report what is missing. The
 * bundle tests publish into a folder of their BundleWorld, open the manifest as repository 0
 * (built in) or 1 (download), and then read the cluster's table, its error lock or the log. xUnit
 * builds a new instance for each test case, and with it a new world where the class has one.
 * Application and Resources hold process-wide values, so Dispose puts back or clears what a test
 * set there.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class RepositoryTests : IDisposable
{
    /// <summary>
    /// With no address given, repository 1 reads through a file address under the world's root, so
    /// bundles published to ServerFolder can be downloaded without a server.
    /// </summary>
    private readonly BundleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_table_keeps_manifest_order_and_the_download_repository_wins()
    {
        // Here b stands before a, so a sorted table would fail the check. Both repositories hold b
        // and only the built-in one holds a, which gives one overridden lookup and one that falls
        // through.
        var builtIn = BundleWorld.Publish(
            world.BuiltInFolder,
            new FakeBundle("b", ("b", "built-in")),
            new FakeBundle("a", ("a", "1"))
        );
        var download = BundleWorld.Publish(world.ServerFolder, new FakeBundle("b", ("b", "downloaded")));

        world.Open(0, builtIn);
        world.Open(1, download);

        Assert.Equal(["b", "a"], world.cluster.GetRepository(0).GetIdentiferCollection());
        Assert.Same(world.cluster.GetRepository(1)["b"], world.cluster["b"]);
        Assert.Same(world.cluster.GetRepository(0)["a"], world.cluster["a"]);
        Assert.Null(world.cluster["missing"]);
        Assert.True(world.cluster.IsResolvedManifest(1));
        // Clearing the download repository uncovers the built-in b again, so an override must hide
        // the lower entry and not replace it.
        world.cluster.Clear(1);
        Assert.False(world.cluster.IsResolvedManifest(1));
        Assert.Same(world.cluster.GetRepository(0)["b"], world.cluster["b"]);
    }

    [Fact]
    public void The_recursive_collector_lists_dependencies_after_their_bundle_once_each()
    {
        // Both view and kit need font, and the manifest puts font before kit. It must appear once
        // and after both, giving view, kit, font and not the manifest's view, font, kit.
        var key = BundleWorld.Publish(
            world.BuiltInFolder,
            new FakeBundle("view", ["kit", "font"]),
            new FakeBundle("font"),
            new FakeBundle("kit", ["font"])
        );
        world.Open(0, key);
        List<BundleObject> collected = null;

        world.cluster.CollectBundleObject(0, list => collected = list, null, recursive: true);
        world.RunUntil(() => collected is not null);

        Assert.Equal(["view", "kit", "font"], collected.Select(bundle => bundle.identifier));
    }

    [Fact]
    public void An_entry_whose_path_leaves_its_folder_is_skipped()
    {
        // Publish turns each slash of an identifier into an underscore and so cannot write a path
        // that climbs. It serves here to create the folder and a manifest, which is then replaced
        // by one built by hand.
        var key = BundleWorld.Publish(world.BuiltInFolder, new FakeBundle("ok"));
        var manifest = Directory.GetFiles(world.BuiltInFolder, "manifest_*").Single();
        // Three steps up from streaming/bundles/Desktop is the world's root, so the second entry
        // would name a file outside its repository. The hashes need not match real files, as no
        // bundle is loaded here.
        var entries = new[]
        {
            new BinaryManifestEntry
            {
                identifier = "ok",
                path = "ok",
                hash = Hash128.Compute("x"),
            },
            new BinaryManifestEntry
            {
                identifier = "evil",
                path = "../../../outside",
                hash = Hash128.Compute("y"),
            },
        };
        var bytes = BundleArchive.Write([new BundleEntry("Manifest", "bytes", ManifestEntryWriter.Write(entries))]);
        File.Delete(manifest);
        // The manifest is found by a file name that holds its key, so the key is computed again
        // from the new bytes and used both for the name and for Open.
        key = Hash128.Compute(bytes);
        File.WriteAllBytes(Path.Combine(world.BuiltInFolder, $"manifest_{key}"), bytes);

        world.Open(0, key);

        // A bad entry costs only itself: Open still succeeds, the other entry stays in the table
        // and the log names the skipped one.
        Assert.Equal(["ok"], world.cluster.GetRepository(0).GetIdentiferCollection());
        Assert.Contains(world.logged, message => message.level == LogLevel.Error && message.text.Contains("evil"));
    }
}

[Collection(BundleCollection.Name)]
public sealed class RepositoryReloadTests : IDisposable
{
    private readonly BundleWorld world = new(timeouts: [5]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Loading_again_after_a_failed_manifest_releases_the_error_lock()
    {
        // No file carries this key, so fetching the manifest fails. LoadAsync is called directly
        // because Open asserts that there was no failure.
        Exception failure = null;
        world.cluster.LoadAsync(
            1,
            BundleWorld.Platform,
            new JsonManifestKey { hash128 = Hash128.Compute("none") },
            _ => Assert.Fail(),
            error => failure = error
        );
        world.RunUntil(() => failure is not null);
        // The error callback makes the failure hold the lock. IsResolvedManifest is true even so,
        // which means it cannot be used to tell whether a manifest was really read.
        Assert.True(world.cluster.assetBundleManager.errorInterruptor.isLocked);
        Assert.True(world.cluster.IsResolvedManifest(1));

        // The failed load is never disposed here, so starting the next load of the same repository
        // has to release the lock by itself.
        world.Open(1, BundleWorld.Publish(world.ServerFolder, new FakeBundle("a")));

        Assert.False(world.cluster.assetBundleManager.errorInterruptor.isLocked);
        Assert.NotNull(world.cluster["a"]);
    }
}

[Collection(BundleCollection.Name)]
public sealed class RepositoryClearTests : IDisposable
{
    private readonly BundleWorld world = new(timeouts: [5]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Clearing_releases_an_abandoned_failure_and_leaves_loaded_bundles_working()
    {
        world.Open(
            1,
            BundleWorld.Publish(world.ServerFolder, new FakeBundle("good", ("good", "kept")), new FakeBundle("gone"))
        );
        // Removed after the manifest is open, so the table still lists the bundle and its load
        // fails on the missing file.
        File.Delete(Directory.GetFiles(world.ServerFolder, "gone_*").Single());
        var good = world.cluster["good"];
        BundleObject loaded = null;
        good.LoadAsync(done => loaded = done, null, true);
        world.RunUntil(() => loaded is not null);
        // The returned request is dropped, so nobody can dispose it to open the lock; that is left
        // to Clear.
        world.cluster["gone"].LoadAsync(null, _ => { }, true);
        world.RunUntil(() => world.cluster.assetBundleManager.errorInterruptor.isLocked);

        world.cluster.Clear(1);
        world.Frames(1);

        Assert.False(world.cluster.assetBundleManager.errorInterruptor.isLocked);
        // The bundle object was fetched before the clear and its load request has not been
        // disposed, so its assets must stay readable although its repository is gone.
        Assert.Equal("kept", ((TextAsset)good["good"]).text);
    }
}

[Collection(BundleCollection.Name)]
public sealed class ResourcesDelegatorTests : IDisposable
{
    private readonly BundleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Callers_of_one_path_share_one_request_and_a_late_caller_is_answered_at_once()
    {
        Directory.CreateDirectory(Path.Combine(world.resourcesFolder, "master"));
        File.WriteAllText(Path.Combine(world.resourcesFolder, "master", "Key.json"), "{}");
        var answers = new List<string>();

        var first = ResourcesAssetLoaderDelegator.LoadAsync<TextAsset>(
            "master/Key",
            text => answers.Add("first"),
            null
        );
        // One frame finishes the first load. The late caller comes after it and must be in the
        // list before another frame runs.
        world.Frames(1);
        var late = ResourcesAssetLoaderDelegator.LoadAsync<TextAsset>("master/Key", text => answers.Add("late"), null);

        Assert.Equal(["first", "late"], answers);
        ResourcesAssetLoaderDelegator.Unload(late);
        ResourcesAssetLoaderDelegator.Unload(first);
        Assert.False(first.isBusy);
        Exception missing = null;
        ResourcesAssetLoaderDelegator.LoadAsync<TextAsset>("master/None", null, error => missing = error);
        world.Frames(1);
        Assert.IsType<AssetNotFoundException>(missing);
        // The second call for the path is logged with :2. The filter leaves out the closing
        // bracket so that both forms match, while the load of master/None does not.
        Assert.Equal(
            ["[ResourcesAssetLoaderDelegator]Load(master/Key)", "[ResourcesAssetLoaderDelegator]Load(master/Key:2)"],
            world.logged.Select(message => message.text).Where(text => text.Contains("Load(master/Key"))
        );
    }
}

[Collection(BundleCollection.Name)]
public sealed class ImageResourcesLoaderTests : IDisposable
{
    private readonly BundleWorld world = new();
    /// <summary>
    /// Field initializers run from top to bottom, so this holds the source that the world has just
    /// set. Dispose puts it back before the world clears it; moving this field above world would
    /// change what it saves.
    /// </summary>
    private readonly Func<string, Type, EngineObject> source = Resources.source;

    public void Dispose()
    {
        Resources.source = source;
        world.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_built_in_picture_is_read_off_its_object_and_one_without_an_image_fails(bool withImage)
    {
        var picture = new SceneObject("icon");
        if (withImage)
            picture.AddComponent<Engine.UI.Image>();
        // The loader joins Img, prefix, assetString and mainAssetName into
        // Img/ImgItem/item_1/icon. Any other path gives null here, so parts joined in a different
        // order would fail the true case.
        Resources.source = (path, _) => path == "Img/ImgItem/item_1/icon" ? picture : null;
        var loader = new ImageResourcesAssetLoader<Engine.UI.Image>
        {
            prefix = "ImgItem",
            mainAssetName = "icon",
            assetString = "item_1",
        };
        var loaded = 0;
        Exception failure = null;

        loader.Load(_ => loaded++, error => failure = error);
        world.Frames(1);

        Assert.Equal(withImage ? 1 : 0, loaded);
        Assert.Equal(withImage, loader.asset is not null);
        // In the false case the object is found but has no Image component, and that is reported
        // with the same exception as a missing asset.
        Assert.Equal(withImage ? null : typeof(AssetNotFoundException), failure?.GetType());
        loader.Unload();
        EngineObject.DestroyImmediate(picture);
    }
}

public sealed class StreamingAssetsDomainTests : IDisposable
{
    private readonly string platform = Application.platform;
    private readonly string dataPath = Application.dataPath;
    private readonly string streamingPath = Application.streamingAssetsPath;

    public void Dispose()
    {
        Application.platform = platform;
        Application.dataPath = dataPath;
        Application.streamingAssetsPath = streamingPath;
    }

    [Theory]
    [InlineData("Android", "bundles/", "jar:file:///data/app/base.apk!/assets/bundles/")]
    [InlineData("Desktop", "bundles/", "file:///opt/game/streaming/bundles/")]
    public void The_base_address_follows_the_platform(string running, string directory, string expected)
    {
        Application.platform = running;
        Application.dataPath = "/data/app/base.apk";
        Application.streamingAssetsPath = "/opt/game/streaming";
        var domain = new StreamingAssetsDomain { directory = directory };
        Assert.Equal(expected, domain.domain.AbsoluteUri);
        var uri = new BundleUri { domain = domain, path = new BundlePath() };
        Assert.StartsWith(expected + running + "/a_", uri.GetFilePath(running, "a", "0"), StringComparison.Ordinal);
    }
}
