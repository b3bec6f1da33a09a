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

    protected override void CleanUp() => listener.Close();
}
