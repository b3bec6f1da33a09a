/*
 * Drives the asset loaders and the download progress monitor through bundles written to disk. The
 * constructor publishes "ui/title" with two texts and opens it as source 0. A test creates a
 * loader from a path, calls Load, and runs the world until one of the callbacks has answered. The
 * monitor test also opens a server folder as source 1.
 */
#nullable enable annotations
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class LoaderTests : IDisposable
{
    private readonly BundleWorld world = new();

    public LoaderTests() =>
        world.Open(
            0,
            BundleWorld.Publish(world.BuiltInFolder, new FakeBundle("ui/title", ("Title", "hello"), ("Other", "x")))
        );

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_primitive_loader_finds_its_object_holds_the_bundle_and_lets_go_on_unload()
    {
        // The last slash divides the path: bundle "ui/title", object "Title".
        var loader = PrimitiveAssetLoader<TextAsset>.Instantiate("ui/title/Title", errorOnNotFound: true);
        IAssetLoader<TextAsset> answered = null;

        loader.Load(done => answered = done, error => Assert.Fail(error.Message));
        world.RunUntil(() => answered is not null);

        Assert.Same(loader, answered);
        Assert.Equal("hello", loader.asset.text);
        // Busy means holding the bundle, not merely loading: it stays true after the answer until
        // Unload clears asset, flag and progress together.
        Assert.True(loader.isBusy);
        loader.Unload();
        Assert.Equal((null, false, 0f), (loader.asset, loader.isBusy, loader.progress));
    }

    /// <summary>
    /// "NoSlash" has no bundle part, so the name in its message is empty. When not-found is no
    /// error, a missing bundle and a missing object both count as success with a null asset. A null
    /// message in a row therefore means that success is expected.
    /// </summary>
    [Theory]
    [InlineData("ui/title/Missing", true, "ui/title/Missing of type TextAsset is not found")]
    [InlineData("ui/none/Title", true, "Bundle not found: ui/none")]
    [InlineData("NoSlash", true, "Bundle not found: ")]
    [InlineData("ui/none/Title", false, null)]
    [InlineData("ui/title/Missing", false, null)]
    public void A_missing_bundle_or_object_follows_the_not_found_policy(
        string path,
        bool errorOnNotFound,
        string? message
    )
    {
        var loader = PrimitiveAssetLoader<TextAsset>.Instantiate(path, errorOnNotFound);
        Exception failure = null;
        var succeeded = false;

        loader.Load(_ => succeeded = true, error => failure = error);
        world.RunUntil(() => succeeded || failure is not null);

        Assert.Equal(message, failure?.Message);
        Assert.Equal(message is null, succeeded);
        Assert.Null(loader.asset);
    }

    [Fact]
    public void A_text_extension_is_a_programming_error_raised_at_once()
    {
        var loader = PrimitiveAssetLoader<TextAsset>.Instantiate("ui/title/Title.txt", true);

        // The exception leaves Load itself and neither callback runs. Nothing was taken, so the
        // loader is not busy and needs no Unload.
        var error = Assert.Throws<ArgumentException>(() => loader.Load(_ => Assert.Fail(), _ => Assert.Fail()));

        Assert.Equal(AssetPath.TextExtensionMessage, error.Message);
        Assert.False(loader.isBusy);
    }

    /// <summary>
    /// Adds only a constructor, so the test exercises the Load and Unload of the base class.
    /// </summary>
    private sealed class TitleTextLoader : SimpleAssetLoader<TitleTextLoader, TextAsset>
    {
        public TitleTextLoader(string path)
            : base(path, "asset") { }
    }

    [Fact]
    public void A_simple_loader_passes_its_consumers_own_error_to_its_error_route()
    {
        var loader = new TitleTextLoader("ui/title/Title");
        Exception failure = null;

        // The load succeeds and the success callback throws; the loader catches that and hands it
        // to the error callback.
        loader.Load(_ => throw new InvalidOperationException("consumer broke"), error => failure = error);
        world.RunUntil(() => failure is not null);

        Assert.Equal("consumer broke", failure.Message);
        // The failure was the consumer's, so the loader still has to be unloaded to let go of what
        // it loaded.
        loader.Unload();
        Assert.Equal((false, (TextAsset)null), (loader.isBusy, loader.asset));
    }

    [Fact]
    public void A_progress_monitor_counts_a_bundle_and_its_dependencies_once_each()
    {
        // "top" depends on "left" and "right", so one request for "top" makes three downloads.
        world.Open(
            1,
            BundleWorld.Publish(
                world.ServerFolder,
                new FakeBundle("top", ["left", "right"]),
                new FakeBundle("left"),
                new FakeBundle("right")
            )
        );
        var reports = new List<(int, int, int, int)>();
        var monitor = new ProgressMonitor((d, l, dr, lr) => reports.Add((d, l, dr, lr)), null, null);
        world.cluster.AttachProgressMonitor(monitor);
        var done = false;

        var request = world.cluster["top"].DownloadAsync(_ => done = true, null, true);
        world.RunUntil(() => done);
        // Asks again for a bundle already downloaded. This must not count anew: the last report
        // and downloadCount stay at 3, which is top, left and right once each.
        world.cluster["top"].DownloadAsync(null, null, false).Dispose();

        Assert.Equal((3, 0, 3, 0), reports[^1]);
        Assert.Equal(3, monitor.downloadCount);
        world.cluster.DetachProgressMonitor(monitor);
        request.Dispose();
    }
}
