using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Net;

public sealed class BundleTransferTests : EngineFixture
{
    private const int Chunks = 40;
    private const int ChunkLength = 512;

    private const string AheadKind = "test-prepared-ahead";

    // The threads each preparation ran on, and what was released unfinished.
    private static readonly ConcurrentQueue<(string text, int thread)> Prepared = [];
    private static readonly ConcurrentQueue<string> Released = [];

    // Preparations of entries that begin "held" wait here until the test lets them go.
    private static readonly ManualResetEventSlim HeldGate = new(initialState: true);

    private readonly HttpListener listener;
    private readonly string prefix;
    private readonly string cacheFolder = Path.Combine(
        Path.GetTempPath(),
        "bundle-ahead-" + Guid.NewGuid().ToString("N")
    );
    private readonly BundleCacheFolder? formerCache = BundleCache.current;

    static BundleTransferTests() =>
        BundleAssetDecoders.RegisterStaged(
            AheadKind,
            data =>
            {
                var text = Encoding.UTF8.GetString(data);
                Prepared.Enqueue((text, Environment.CurrentManagedThreadId));
                if (text.StartsWith("held", StringComparison.Ordinal))
                    HeldGate.Wait();
                return text.ToUpperInvariant();
            },
            (_, prepared, _) => new TextAsset { bytes = Encoding.UTF8.GetBytes((string)prepared!) },
            prepared => Released.Enqueue((string)prepared!)
        );

    public BundleTransferTests() => listener = LoopbackListener.Start(out prefix);

    // With virtual time a transfer holds the clock from its start to its outcome, also in the steps between two
    // reads: a clock let run there races ahead of the bytes, and the game takes a busy machine for a stalled one.
    [Fact]
    public void A_transfer_holds_the_clock_from_its_start_to_its_outcome()
    {
        const int total = Chunks * ChunkLength;
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.ContentLength64 = total;
            for (var chunk = 0; chunk < Chunks; chunk++)
            {
                await context.Response.OutputStream.WriteAsync(new byte[ChunkLength]);
                await context.Response.OutputStream.FlushAsync();
                await Task.Delay(5);
            }
            context.Response.Close();
        });
        var request = BundleWebRequest.GetAssetBundle(prefix + "bundle", default, 0);
        var released = 0;
        var watching = true;
        var watcher = new Thread(() =>
        {
            while (Volatile.Read(ref watching))
                // The clock's hold is read first: the bytes only grow, so a count read after it cannot be too low.
                if (PendingIo.count == 0 && request.downloadedBytes < total)
                    released++;
        });
        request.Send();
        watcher.Start();
        for (var frame = 0; frame < 50 && !request.isDone; frame++)
            Host.RunFrame();
        Volatile.Write(ref watching, false);
        watcher.Join();

        Assert.True(request.isDone);
        Assert.Equal(total, (int)request.downloadedBytes);
        Assert.Equal(0, released);
        request.Dispose();
    }

    // The transfer's own thread hashes and reads what arrives; the outcome on the main thread is the same as if the
    // frame loop had examined the body itself.
    [Theory]
    [InlineData("intact", "")]
    [InlineData("other version", "does not match its version")]
    [InlineData("bad checksum", "fails its checksum")]
    [InlineData("not a bundle", "is not a content bundle")]
    public void A_transferred_body_is_taken_only_when_it_is_the_bundle_asked_for(string served, string refusal)
    {
        var bundle = BundleArchive.Write([new BundleEntry("lamp", "bytes", [1, 2, 3])]);
        var body = served == "not a bundle" ? [9, 9, 9, 9] : bundle;
        var hash = served == "other version" ? Hash128.Compute("another bundle") : Hash128.Compute(body);
        var crc = served == "bad checksum" ? Crc32.Compute(body) ^ 1 : Crc32.Compute(body);
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        var request = BundleWebRequest.GetAssetBundle(prefix + "lamp.bundle", hash, crc);
        request.Send();
        for (var frame = 0; frame < 50 && !request.isDone; frame++)
            Host.RunFrame();

        Assert.True(request.isDone);
        if (refusal.Length == 0)
        {
            Assert.Equal("", request.error);
            Assert.Equal(["lamp"], request.bundle!.entryNames);
        }
        else
        {
            Assert.Null(request.bundle);
            Assert.Contains(refusal, request.error);
        }
        request.Dispose();
    }

    // A bundle fetched for its objects is prepared and its copy cached on the transfer's own thread, so the load on
    // the main thread only finishes the objects; one only downloaded is prepared by its load, as before; a request
    // given up before its outcome is taken releases what was prepared for it.
    [Theory]
    [InlineData("for its objects")]
    [InlineData("only downloaded")]
    [InlineData("given up")]
    public void A_bundle_fetched_for_its_objects_is_prepared_as_it_arrives(string use)
    {
        var tag = Guid.NewGuid().ToString("N");
        var body = BundleArchive.Write([
            new BundleEntry("lamp", AheadKind, Encoding.UTF8.GetBytes("lamp " + tag)),
            new BundleEntry("note", "bytes", [7]),
            new BundleEntry("wick", AheadKind, Encoding.UTF8.GetBytes("wick " + tag)),
        ]);
        var hash = Hash128.Compute(body);
        BundleCache.current = BundleCache.AddCacheFolder(cacheFolder);
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        var url = prefix + "lamp.bundle";
        var request = BundleWebRequest.GetAssetBundle(url, hash, 0);
        request.prepareForLoad = use != "only downloaded";
        var main = Environment.CurrentManagedThreadId;
        var upper = tag.ToUpperInvariant();
        request.Send();
        if (use == "given up")
        {
            // Given up once both entries are prepared, before the frame loop takes the outcome.
            Assert.True(SpinWait.SpinUntil(() => Ours(tag).Length == 2, TimeSpan.FromSeconds(10)));
            request.Dispose();
            Frames(3);
            Assert.Equal(["LAMP " + upper, "WICK " + upper], Released.Where(text => text.Contains(upper)).Order());
            return;
        }
        for (var frame = 0; frame < 50 && !request.isDone; frame++)
            Host.RunFrame();
        var beforeLoad = Ours(tag);

        var assets = request.bundle!.LoadAllAssetsAsync().allAssets!.Cast<TextAsset>().ToArray();

        Assert.Equal(["LAMP " + upper, "\u0007", "WICK " + upper], assets.Select(a => a.text));
        Assert.True(BundleCache.IsVersionCached(url, hash));
        var all = Ours(tag);
        Assert.Equal(2, all.Length);
        if (use == "for its objects")
        {
            Assert.Equal(2, beforeLoad.Length);
            Assert.DoesNotContain(main, all.Select(p => p.thread));
        }
        else
            Assert.Empty(beforeLoad);
        request.bundle.Unload(true);
        request.Dispose();
    }

    // A request that ends without its bundle after its entries were prepared releases them at its outcome: when the
    // disk refuses the cache's copy (the write's exception goes to the frame loop, as a write on the main thread's did),
    // and when it is aborted while its entries are being prepared (it then ends as an aborted transfer always does).
    [Theory]
    [InlineData("disk refuses the copy")]
    [InlineData("aborted while preparing")]
    public void A_request_that_ends_without_its_bundle_releases_what_was_prepared(string ending)
    {
        var tag = Guid.NewGuid().ToString("N");
        var aborting = ending == "aborted while preparing";
        var first = aborting ? "held " : "lamp ";
        var body = BundleArchive.Write([
            new BundleEntry("lamp", AheadKind, Encoding.UTF8.GetBytes(first + tag)),
            new BundleEntry("wick", AheadKind, Encoding.UTF8.GetBytes("wick " + tag)),
        ]);
        var hash = Hash128.Compute(body);
        BundleCache.current = BundleCache.AddCacheFolder(cacheFolder);
        if (!aborting)
            // A file where the bundle's folder of versions would go: the copy cannot be written.
            File.WriteAllBytes(Path.Combine(cacheFolder, "lamp.bundle"), [0]);
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        var request = BundleWebRequest.GetAssetBundle(prefix + "lamp.bundle", hash, 0);
        request.prepareForLoad = true;
        if (aborting)
            HeldGate.Reset();
        try
        {
            request.Send();
            if (aborting)
            {
                // No frame runs meanwhile: a preparation holds the frame as the transfer's bytes do.
                Assert.True(SpinWait.SpinUntil(() => Ours(tag).Length == 2, TimeSpan.FromSeconds(10)));
                request.Abort();
                HeldGate.Set();
            }
            for (var frame = 0; frame < 50 && !request.isDone; frame++)
                Host.RunFrame();
        }
        finally
        {
            HeldGate.Set();
        }

        Assert.True(request.isDone);
        Assert.Null(request.bundle);
        var upper = tag.ToUpperInvariant();
        Assert.Equal(
            [first.ToUpperInvariant() + upper, "WICK " + upper],
            Released.Where(text => text.Contains(upper)).Order()
        );
        if (aborting)
        {
            Assert.True(request.isNetworkError);
            Assert.Equal("The request was aborted.", request.error);
        }
        else
        {
            Assert.False(request.isNetworkError || request.isHttpError);
            Assert.Single(Logged, message => message.exception is IOException);
        }
        request.Dispose();
    }

    private static (string text, int thread)[] Ours(string tag) => [.. Prepared.Where(p => p.text.Contains(tag))];

    protected override void CleanUp()
    {
        listener.Close();
        BundleCache.current = formerCache;
        if (Directory.Exists(cacheFolder))
            Directory.Delete(cacheFolder, recursive: true);
    }
}
