using System.Net;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Net;

public sealed class BundleTransferTests : EngineFixture
{
    private const int Chunks = 40;
    private const int ChunkLength = 512;

    private readonly HttpListener listener;
    private readonly string prefix;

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

    protected override void CleanUp() => listener.Close();
}
