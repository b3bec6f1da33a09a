/*
 * Runs HttpRequest against a real server on the loopback address and checks that each outcome,
 * good or bad, reaches the caller from the frame loop and not from inside Send or Abort. A test
 * first starts its server side in the background with Serve, then sends, then runs frames until
 * the request is done. Serve answers a fixed number of requests, so its count must match the
 * requests a test causes, redirect hops included. The broken answers come from a bare TCP listener
 * instead.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Net;

public sealed class HttpRequestTests : EngineFixture
{
    private readonly HttpListener listener;
    private readonly string prefix;

    public HttpRequestTests() => listener = LoopbackListener.Start(out prefix);

    [Fact]
    public void Completion_comes_from_the_frame_loop_and_the_request_can_be_sent_again()
    {
        Serve(2, async context =>
        {
            var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
            await Reply(context, 200, $"echo:{body}:{context.Request.Headers["X-Token"]}");
        });
        var request = new HttpRequest("POST", prefix + "api/echo") { body = Encoding.UTF8.GetBytes("{}") };
        request.SetHeader("X-Token", "abc");
        var completions = 0;
        request.completed += _ => completions++;
        request.Send();
        // The server may already have replied by now; the count must still be 0, since completion
        // is raised only while a frame runs.
        Assert.Equal(0, completions);
        FramesUntil(() => request.isDone);
        Assert.Equal(
            (HttpState.Done, 200, "OK", "echo:{}:abc"),
            (request.state, request.statusCode, request.reasonPhrase, request.responseText)
        );
        // The same object goes out again with its body and header. Its state returns to Sending at
        // once, and the handler added before the first send is called a second time.
        request.Send();
        Assert.Equal(HttpState.Sending, request.state);
        FramesUntil(() => request.isDone);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_slow_reply_times_out_and_abort_reports_from_the_frame_loop()
    {
        Serve(2, async context =>
        {
            // The delay is far longer than the 100 ms limit of the first request, so that one
            // cannot finish in time.
            await Task.Delay(2000);
            await Reply(context, 200, "late");
        });
        var slow = new HttpRequest("GET", prefix + "slow") { requestTimeout = TimeSpan.FromMilliseconds(100) };
        slow.Send();
        FramesUntil(() => slow.isDone);
        Assert.Equal(HttpState.TimedOut, slow.state);

        var aborted = new HttpRequest("GET", prefix + "slow");
        aborted.Send();
        aborted.Abort();
        // Abort only asks for the end: the state stays Sending until the next frame reports
        // Aborted.
        Assert.Equal(HttpState.Sending, aborted.state);
        Host.RunFrame();
        Assert.Equal(HttpState.Aborted, aborted.state);
    }

    // With redirects off the redirect is the answer, so the caller chooses what the next hop gets.
    [Fact]
    public void A_redirect_is_followed_with_the_headers_or_handed_back()
    {
        // Three requests reach the server: the followed one takes two, one for each hop, and the
        // held one stops after its first.
        Serve(3, async context =>
        {
            if (context.Request.Url!.AbsolutePath == "/moved")
            {
                context.Response.RedirectLocation = prefix + "here";
                await Reply(context, 302, "");
                return;
            }
            await Reply(context, 200, "here:" + context.Request.Headers["X-Token"]);
        });
        var followed = new HttpRequest("GET", prefix + "moved");
        followed.SetHeader("X-Token", "abc");
        followed.Send();
        FramesUntil(() => followed.isDone);
        // The token set on the first request was echoed by the second address, so the header
        // travelled along with the redirect.
        Assert.Equal((200, "here:abc", ""), (followed.statusCode, followed.responseText, followed.error));

        var held = new HttpRequest("GET", prefix + "moved") { followRedirects = false };
        held.SetHeader("X-Token", "abc");
        held.Send();
        FramesUntil(() => held.isDone);
        Assert.Equal((302, prefix + "here"), (held.statusCode, held.GetResponseHeader("Location")));
    }

    [Fact]
    public void A_bad_address_fails_without_throwing_inside_the_call()
    {
        // The scheme is not one the request can send. Send still returns normally, and the failure
        // shows up in the next frame like any other outcome.
        var request = new HttpRequest("GET", "file:///etc/passwd");
        request.Send();
        Assert.Equal(HttpState.Sending, request.state);
        Host.RunFrame();
        Assert.Equal(HttpState.Failed, request.state);
        Assert.Contains("not an http", request.error);
    }

    // A body cut short, by its length or in a chunk, still ends the request as failed, from the frame loop.
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nshort")]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhel")]
    public void A_broken_answer_ends_the_request_as_failed(string answer)
    {
        // A plain socket is used because the answer must be malformed, with its bytes written
        // exactly as given. Port 0 lets the system pick a free port, which the address below reads
        // back.
        using var raw = new TcpListener(IPAddress.Loopback, 0);
        raw.Start();
        _ = Task.Run(async () =>
        {
            using var client = await raw.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // The request is read before the answer goes out, so the client has sent it by the
            // time the connection ends.
            _ = await stream.ReadAsync(new byte[4096]);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            // With a linger time of 0, closing the client resets the connection instead of ending
            // it in an orderly way. The first answer promises 100 bytes and gives 5; the second
            // announces a chunk of 5 and gives 3.
            client.Client.LingerState = new LingerOption(true, 0);
        });
        var request = new HttpRequest("GET", $"http://127.0.0.1:{((IPEndPoint)raw.LocalEndpoint).Port}/cut");
        request.Send();
        FramesUntil(() => request.isDone);
        // The status line said 200, but a failed request reports status 0, so a caller cannot
        // mistake it for a success.
        Assert.Equal((HttpState.Failed, 0), (request.state, request.statusCode));
        // A failed transfer must give up its hold too, or later frames would go on waiting for it.
        Assert.Equal(0, PendingIo.count);
    }

    /// <summary>
    /// Stops after 50 frames, so a request that never completes fails the test instead of hanging
    /// it.
    /// </summary>
    private void FramesUntil(Func<bool> condition)
    {
        // Virtual time: each frame waits for the engine's own pending requests before it runs.
        for (var i = 0; i < 50 && !condition(); i++)
            Host.RunFrame();
        Assert.True(condition());
    }

    /// <summary>
    /// Accepts requests one after another but does not wait for a handler, so a slow reply does not
    /// keep the next request from being accepted. After the given count nothing more is answered.
    /// </summary>
    private void Serve(int count, Func<HttpListenerContext, Task> handler) =>
        _ = Task.Run(async () =>
        {
            for (var i = 0; i < count; i++)
            {
                var context = await listener.GetContextAsync();
                _ = Task.Run(() => handler(context));
            }
        });

    // The length goes out with the headers: left to chunked encoding, an empty body written as an empty chunk ends
    // the answer once and closing ends it again, and a client that reuses the connection reads that stray end as the
    // next status line.
    private static async Task Reply(HttpListenerContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    protected override void CleanUp() => listener.Close();
}
