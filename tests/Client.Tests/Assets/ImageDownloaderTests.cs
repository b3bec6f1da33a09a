using System.Net;
using System.Net.Sockets;
using Client.Tests.Net.Fakes;
using Engine;
using Nemor;
using SkiaSharp;

namespace Client.Tests.Assets;

/// <summary>The picture downloader against a small server on this device.</summary>
[Collection(ApiCollection.Name)]
public sealed class ImageDownloaderTests : IDisposable
{
    readonly EngineHost host = new(virtualTime: true);
    readonly HttpListener listener = new();
    readonly string prefix;

    public ImageDownloaderTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        ImageDodwnloader.Destroy();
        listener.Close();
        host.Dispose();
    }

    // "/picture.png" is a 3 x 2 picture, "/slow.png" the same after a while, anything else is not found.
    async Task Serve()
    {
        var png = Png();
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            if (path == "/slow.png")
                await Task.Delay(300);
            // An abandoned download may have closed its connection by now; the write then fails, and the server
            // must go on to answer the next request.
            try
            {
                context.Response.StatusCode = path is "/picture.png" or "/slow.png" ? 200 : 404;
                if (context.Response.StatusCode == 200)
                    await context.Response.OutputStream.WriteAsync(png);
                context.Response.Close();
            }
            catch (Exception)
            {
                context.Response.Abort();
            }
        }
    }

    static byte[] Png()
    {
        using var bitmap = new SKBitmap(3, 2);
        bitmap.Erase(SKColors.Red);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // A budget of wall time, not of frames: on a loaded machine the local server answers late, and a frame
    // count would fail a download that is only slow.
    void FramesUntil(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        Assert.True(done(), "the download did not finish");
    }

    static bool DownloaderExists() => SceneObject.Find(nameof(ImageDodwnloader)) is { } found && found;

    [Fact]
    public void A_picture_arrives_as_a_texture_and_the_downloader_goes_with_it()
    {
        Texture2D? texture = null;
        Exception? error = null;
        ImageDodwnloader.Download(prefix + "picture.png", t => texture = t, e => error = e);
        Assert.True(DownloaderExists());
        FramesUntil(() => texture is not null || error is not null);
        Assert.Null(error);
        Assert.Equal((3, 2), (texture!.width, texture.height));
        host.RunFrame();
        Assert.False(DownloaderExists());
    }

    [Fact]
    public void A_failed_download_reports_its_words_and_leaves_the_downloader_until_destroyed()
    {
        var finished = 0;
        Exception? error = null;
        ImageDodwnloader.Download(prefix + "missing.png", _ => finished++, e => error = e);
        FramesUntil(() => error is not null);
        Assert.Equal(0, finished);
        Assert.Equal("ダウンロードに失敗しました", error!.Message);
        Assert.True(DownloaderExists());
        ImageDodwnloader.Destroy();
        host.RunFrame();
        Assert.False(DownloaderExists());
    }

    [Fact]
    public void A_second_download_abandons_the_first_whose_callbacks_never_run()
    {
        var first = 0;
        Texture2D? second = null;
        // The frame waits for the engine's pending requests, so the second download starts before any frame runs.
        ImageDodwnloader.Download(prefix + "slow.png", _ => first++, _ => first++);
        ImageDodwnloader.Download(prefix + "picture.png", t => second = t, _ => first += 100);
        FramesUntil(() => second is not null);
        Thread.Sleep(400);
        for (var frame = 0; frame < 10; frame++)
            host.RunFrame();
        Assert.Equal(0, first);
    }
}
