/*
 * Drives the download and load pipeline of the bundle system against a loopback server, checking
 * how transfers are shared, queued, retried, timed out and cached, and how failures reach callers.
 * All tests but the one for built-in bundles call Serve, which gives a server and a world joined
 * by one folder, then publish bundles there, open the manifest as repository 1 and start requests.
 * Results of transfers arrive while the test runs frames, so outcomes are awaited with RunUntil or
 * Frames. Faults are queued on the server by the start of a file name and used up one per request.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class PipelineTests : IDisposable
{
    /// <summary>
    /// Filled in order of creation and disposed in reverse, so the world goes before the server it
    /// reads from. The server is added before the world is built, so it is still disposed if that
    /// constructor throws.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(owned))
            item.Dispose();
    }

    // An attempt's time limit where the test is not about time: long enough for a loopback transfer on a machine
    // busy with other tests, so that only the faults a test injects make attempts fail.
    private const int Patient = 120;

    // A transfer that makes no progress for this long is given up: short, for the tests of stalled transfers. It is
    // set once the manifest is open, so that the manifest's own fetch is not cut short on a busy machine.
    private const int StallLimit = 1;

    /// <summary>
    /// Each number in timeouts allows one attempt, so the array's length sets how often a transfer
    /// is tried: [30] fails on its first fault, while [30, 30, 30] can outlive two.
    /// </summary>
    private (BundleWorld world, LoopbackFileServer server) Serve(int[] timeouts, int pipeline = 4)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bundle-server-" + Guid.NewGuid().ToString("N"));
        var server = new LoopbackFileServer(folder);
        owned.Add(server);
        // The stall limit counts the world's own frames, which run far faster than a loopback transfer on a busy
        // machine; it is lowered only by the tests of stalls, once the manifest is open.
        var world = new BundleWorld(server.baseUrl, timeouts, forceTimeout: 3600, pipeline: pipeline);
        owned.Add(world);
        // The world needs the server's address and the server's folder must lead into the world's
        // root, so a link made afterwards joins them. Creating and then deleting the folder frees
        // the name whether or not it already existed, as Delete throws on a missing folder and the
        // link needs an unused name. The link's target may still be absent here, because Publish
        // creates it later.
        Directory.CreateDirectory(folder);
        Directory.Delete(folder);
        Directory.CreateSymbolicLink(folder, Path.Combine(world.root, "server"));
        return (world, server);
    }

    /// <summary>
    /// The manifest is open when this returns, so a test can inject faults or lower the stall limit
    /// without touching the manifest's own fetch.
    /// </summary>
    private static BundleObject Published(BundleWorld world, string identifier, params FakeBundle[] bundles)
    {
        world.Open(1, BundleWorld.Publish(world.ServerFolder, bundles));
        return world.cluster[identifier];
    }

    [Fact]
    public void Two_requests_for_one_file_share_one_handler_and_report_in_request_order()
    {
        var (world, server) = Serve([Patient]);
        var bundle = Published(world, "a", new FakeBundle("a", ("a", "text")));
        var order = new List<string>();

        var first = bundle.LoadAsync(_ => order.Add("first"), null, true);
        var second = bundle.LoadAsync(_ => order.Add("second"), null, true);
        world.RunUntil(() => order.Count == 2);

        Assert.Equal(["first", "second"], order);
        // A published file is named by its path, an underscore and its hash, so the prefix a_
        // picks out this bundle and not the manifest. One handler and one request at the server
        // for two callers prove the sharing.
        Assert.Single(world.cluster.assetBundleManager.assetBundleHandlerCollection, handler =>
            handler.key.StartsWith("a_")
        );
        Assert.Single(server.requested, path => path.Contains("/a_"));
        Assert.Equal("text", ((TextAsset)bundle["a"]).text);
        // Once both requests are disposed, one frame is enough for the handler to leave the
        // collection and for objectCollection to become null, so the asset's text has to be read
        // before this.
        first.Dispose();
        second.Dispose();
        world.Frames(1);
        Assert.DoesNotContain(world.cluster.assetBundleManager.assetBundleHandlerCollection, handler =>
            handler.key.StartsWith("a_")
        );
        Assert.Null(bundle.objectCollection);
    }

    [Fact]
    public void A_pipeline_of_one_starts_the_second_transfer_only_once_the_first_handler_has_ended()
    {
        var (world, server) = Serve([Patient], pipeline: 1);
        world.Open(1, BundleWorld.Publish(world.ServerFolder, new FakeBundle("first"), new FakeBundle("second")));
        var manager = world.cluster.assetBundleManager;
        var done = new List<string>();
        world.cluster["first"].DownloadAsync(_ => done.Add("first"), error => Assert.Fail(error.ToString()), false);
        world.cluster["second"].DownloadAsync(_ => done.Add("second"), error => Assert.Fail(error.ToString()), false);
        // Taken before any frame runs, because the handler may leave the collection once it ends
        // and the condition below must still be able to ask it.
        var first = manager.assetBundleHandlerCollection.Single(handler => handler.key.StartsWith("first_"));

        // RunUntil evaluates its condition before each frame, so the asserts inside it check the
        // limit throughout the run and not just at the end.
        world.RunUntil(() =>
        {
            Assert.True(manager.downloadAssetBundleHandlerCollection.Count <= 1);
            // A request for the second file in the server's record is the outside sign that its
            // transfer has begun. By then the first download must read as done.
            if (server.requested.Any(path => path.Contains("/second_")))
                Assert.True(first.downloadIsDone);
            return done.Count == 2;
        });

        Assert.Equal(["first", "second"], done);
    }

    [Fact]
    public void Every_attempt_fails_with_the_last_error_when_the_server_keeps_answering_not_found()
    {
        // Three attempts meet three faults, so none is left to succeed and the error of the third
        // reaches the caller.
        var (world, server) = Serve([Patient, Patient, Patient]);
        var bundle = Published(world, "a", new FakeBundle("a"));
        server.Inject("a_", Fault.NotFound, Fault.NotFound, Fault.NotFound);
        Exception failure = null;

        var request = bundle.LoadAsync(_ => Assert.Fail("no success"), error => failure = error, true);
        world.RunUntil(() => failure is not null);

        Assert.Equal(404, Assert.IsType<HttpErrorException>(failure).code);
        Assert.Equal(3, server.requested.Count(path => path.Contains("/a_")));
        // The last attempt's transfer still reads as done; the load it would have fed never began.
        Assert.Equal(0.5f, request.progress);
    }

    [Fact]
    public void A_dropped_connection_and_a_stalled_transfer_are_retried()
    {
        var (world, server) = Serve([30, 30, 30]);
        var bundle = Published(world, "a", new FakeBundle("a", ("a", new string('x', 4000))));
        // Set far below the 30 of each attempt, so that the stall limit is what ends the stalled
        // one. Attempt one is dropped, attempt two stalls and is given up, and attempt three gets
        // the file.
        world.cluster.assetBundleManager.forceTimeoutInterval = StallLimit;
        server.Inject("a_", Fault.Drop, Fault.Stall);
        BundleObject loaded = null;

        var request = bundle.LoadAsync(done => loaded = done, error => Assert.Fail(error.ToString()), true);
        world.RunUntil(() => loaded is not null, maxFrames: 100_000);

        Assert.True(server.requested.Count(path => path.Contains("/a_")) >= 3);
        // The 4000 letters are one byte each, so the length shows that the two failed attempts
        // neither added to the result nor cut it short.
        Assert.Equal(4000, ((TextAsset)bundle["a"]).bytes.Length);
        request.Dispose();
    }

    [Fact]
    public void A_stalled_transfer_on_its_last_attempt_fails_as_forced_time_out()
    {
        // With a single attempt no retry can hide the stall from the caller. The stall limit of 1
        // runs out before the attempt's own 30, hence the forced kind of timeout.
        var (world, server) = Serve([30]);
        var bundle = Published(world, "a", new FakeBundle("a", ("a", "text")));
        world.cluster.assetBundleManager.forceTimeoutInterval = StallLimit;
        server.Inject("a_", Fault.Stall);
        Exception failure = null;

        bundle.DownloadAsync(null, error => failure = error, false);
        world.RunUntil(() => failure is not null, maxFrames: 100_000);

        Assert.IsType<ForceTimeoutException>(failure);
    }

    [Fact]
    public void A_failure_holds_every_other_result_until_it_is_disposed()
    {
        var (world, server) = Serve([Patient]);
        world.Open(1, BundleWorld.Publish(world.ServerFolder, new FakeBundle("bad"), new FakeBundle("good")));
        server.Inject("bad_", Fault.NotFound);
        // An error callback, even an empty one, counts as handling the failure and takes the lock;
        // with null the failure is only logged, as the next test shows. The request is kept
        // because disposing it is what opens the lock.
        var failed = world.cluster["bad"].LoadAsync(null, _ => { }, true);
        world.RunUntil(() => world.cluster.assetBundleManager.errorInterruptor.isLocked);
        var succeeded = false;

        world.cluster["good"].LoadAsync(_ => succeeded = true, null, true);
        world.Frames(30);
        Assert.False(succeeded);

        // The good bundle is not asked for again: its held result is delivered once the lock
        // opens.
        failed.Dispose();
        world.RunUntil(() => succeeded);
    }

    [Fact]
    public void A_failure_that_nobody_handles_does_not_hold_the_lock()
    {
        var (world, server) = Serve([Patient]);
        world.Open(1, BundleWorld.Publish(world.ServerFolder, new FakeBundle("bad"), new FakeBundle("good")));
        server.Inject("bad_", Fault.NotFound);
        world.cluster["bad"].LoadAsync(null, null, true);
        var succeeded = false;

        world.cluster["good"].LoadAsync(_ => succeeded = true, null, true);
        // Success of the good bundle alone would not show that the bad one has failed yet, and the
        // check of the lock below would then prove nothing. The log line is therefore awaited too.
        world.RunUntil(() =>
            succeeded && world.logged.Any(message => message.level == LogLevel.Error && message.text.Contains("bad"))
        );

        Assert.False(world.cluster.assetBundleManager.errorInterruptor.isLocked);
    }

    [Fact]
    public void Bundles_shipped_with_the_program_load_within_one_frame_even_through_a_pipeline_of_one()
    {
        var world = new BundleWorld(pipeline: 1);
        owned.Add(world);
        world.Open(
            0,
            BundleWorld.Publish(
                world.BuiltInFolder,
                new FakeBundle("view", ["kit"], ("view", "v")),
                new FakeBundle("kit", ["font"]),
                new FakeBundle("font"),
                new FakeBundle("icons", ("icon", "i"))
            )
        );
        var order = new List<string>();
        world.cluster["view"].LoadAsync(_ => order.Add("view"), error => Assert.Fail(error.ToString()), true);
        world.cluster["icons"].LoadAsync(_ => order.Add("icons"), error => Assert.Fail(error.ToString()), true);

        world.Frames(1);

        // The view bundle is asked for first but answers last: it waits for kit, which waits for
        // font, while icons depends on nothing.
        Assert.Equal(["icons", "view"], order);
        Assert.Equal("v", ((TextAsset)world.cluster["view"]["view"]).text);
        Assert.Equal(0, world.cluster.assetBundleManager.downloadAssetBundleHandlerCollection.Count);
    }

    [Fact]
    public void Dependencies_load_before_the_bundle_and_a_cycle_is_reported()
    {
        var (world, _) = Serve([Patient]);
        world.Open(
            1,
            BundleWorld.Publish(
                world.ServerFolder,
                new FakeBundle("view", ["kit", "font"]),
                new FakeBundle("kit"),
                new FakeBundle("font"),
                new FakeBundle("loop1", ["loop2"]),
                new FakeBundle("loop2", ["loop1"])
            )
        );
        var order = new List<string>();
        var request = world.cluster["view"].LoadAsync(_ => order.Add("view"), null, true);
        // The dependency's request is already listed when LoadAsync returns. This callback is
        // added after the one for view, so the order of calls alone would put kit last, yet view
        // must still end the list.
        request.loadBundleRequestCollection[0].bundleObject.LoadAsync(_ => order.Add("kit"), null, false);
        world.RunUntil(() => order.Contains("view"));
        Assert.Equal("view", order[^1]);
        Assert.Equal(1f, request.progress);

        Exception cycle = null;
        // The cycle is found inside the call, before another frame runs, and the message repeats
        // the starting bundle to close the chain. Opening the manifest did not fail; the error
        // comes when a bundle of the cycle is loaded.
        world.cluster["loop1"].LoadAsync(_ => Assert.Fail("no success"), error => cycle = error, true);

        Assert.Contains("loop1 -> loop2 -> loop1", Assert.IsType<DependencyCycleException>(cycle).Message);
    }

    [Fact]
    public void A_damaged_cached_copy_is_fetched_again_and_a_wrong_download_is_refused()
    {
        var (world, server) = Serve([Patient]);
        var bundle = Published(world, "a", new FakeBundle("a", ("a", "text")));
        var fetched = false;
        var download = bundle.DownloadAsync(_ => fetched = true, null, false);
        world.RunUntil(() => fetched);
        download.Dispose();
        world.Frames(1);
        Assert.True(bundle.isVersionCached);
        var cached = Directory
            .GetFiles(Path.Combine(DataFolders.persistentDataPath, "Download"), "*", SearchOption.AllDirectories)
            .Single(file => file.Contains("/a_"));
        // Cutting three bytes leaves the file's name and the hash in it intact, so isVersionCached
        // can turn false only by looking at the file itself.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..^3]);
        Assert.False(bundle.isVersionCached);

        BundleObject loaded = null;
        var load = bundle.LoadAsync(done => loaded = done, error => Assert.Fail(error.ToString()), true);
        world.RunUntil(() => loaded is not null);
        load.Dispose();
        Assert.Equal(2, server.requested.Count(path => path.Contains("/a_")));
        Assert.True(bundle.isVersionCached);

        // The name still carries the old hash, so the server finds the file and it is the content
        // that gets refused. The cached copy is deleted because it would otherwise satisfy the
        // request without a fetch, and the frame lets the disposed load's handler leave first.
        File.WriteAllText(Directory.GetFiles(world.ServerFolder, "a_*").Single(), "not the bundle the manifest names");
        File.Delete(cached);
        Exception failure = null;
        world.Frames(1);
        bundle.DownloadAsync(null, error => failure = error, false);
        world.RunUntil(() => failure is not null);
        Assert.IsType<UnknownErrorException>(failure);
    }
}
