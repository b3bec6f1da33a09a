/*
 * Sends signed calls through EngineHttpClient to an HttpListener on the loopback address, so the
 * queue, signing and verification run over real sockets. The constructor lets ApiContext configure
 * ServerAPI first and then replaces its fake client and host. A background task started by Serve
 * answers requests while the test thread runs engine frames in FramesUntil, and the callbacks
 * recorded in Calls tell it when to stop. What the server saw is kept in a list for the
 * assertions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.Net;

/// <summary>The API client over the engine's HTTP requests, against a small server on this device.</summary>
[Collection(ApiCollection.Name)]
public sealed class EngineTransportTests : IDisposable
{
    readonly ApiContext api = new();
    readonly EngineHost host = new(virtualTime: true);
    readonly HttpListener listener = new();
    readonly List<(string path, string? signature, string? lastSignature, string body)> received = [];
    readonly string prefix;

    public EngineTransportTests()
    {
        prefix = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        ServerAPI.httpClient = new EngineHttpClient();
        ServerAPI.hostProvider = () => new Uri(prefix);
    }

    public void Dispose()
    {
        listener.Close();
        host.Dispose();
        api.Dispose();
    }

    static int FreePort()
    {
        // Port 0 makes the system choose a free port, which is read back once the probe has
        // started. The probe stops before returning, so nothing listens there until the caller
        // binds it; the refused connection test relies on that.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Answers the next count requests with the same JSON and then ends, so count has to cover each
    /// request a test expects to arrive.
    /// </summary>
    void Serve(int count, string json)
    {
        _ = Task.Run(async () =>
        {
            for (var i = 0; i < count; i++)
            {
                var context = await listener.GetContextAsync();
                var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
                // The entry is stored before the answer is written, so a request whose success
                // callback has run is already in the list.
                lock (received)
                    received.Add(
                        (
                            context.Request.Url!.AbsolutePath,
                            context.Request.Headers["NEMOR-SIGNATURE"],
                            context.Request.Headers["NEMOR-LASTSIGNATURE"],
                            body
                        )
                    );
                // The signature covers the exact bytes sent. It verifies because ApiContext gave
                // the client the public key of this same TestServer.
                var bytes = Encoding.UTF8.GetBytes(json);
                context.Response.Headers["signature"] = api.server.SignatureOf(bytes);
                context.Response.StatusCode = 200;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });
    }

    /// <summary>
    /// Checks the condition before each frame and gives up after 600, so an exchange that hangs
    /// fails the test instead of blocking it. A condition that already holds runs no frame.
    /// </summary>
    void FramesUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 600 && !done(); frame++)
            host.RunFrame();
        Assert.True(done(), "the exchange did not finish");
    }

    [Fact]
    public void SignedRequestsGoOutInTurnAndTheirAnswersAreVerified()
    {
        Serve(2, """{"code":200,"server_time":1800000000,"data":{"complete_master_mission_ids":[7]}}""");
        var first = new Calls<FriendFollowPostSuccessResponsePayload>();
        var second = new Calls<FriendFollowPostSuccessResponsePayload>();
        first.SignedPost("api/friend/follow", new FriendFollowPostRequestPayload { follow_player_id = 5 });
        second.SignedPost("api/friend/follow", new FriendFollowPostRequestPayload { follow_player_id = 6 });

        // Waiting for the second call is enough, since the queue sends it only after the first has
        // completed.
        FramesUntil(() => second.order.Count > 0);

        Assert.Equal(["success"], first.order);
        Assert.Equal([7u], second.success!.data!.complete_master_mission_ids);
        Assert.Equal(
            [
                ("/api/friend/follow", "sig1", "", """{"follow_player_id":5}"""),
                ("/api/friend/follow", "sig2", "sig1", """{"follow_player_id":6}"""),
            ],
            received
        );
        // The value comes from server_time in the answer, passed on by the success hook that
        // ApiContext installs.
        Assert.Equal(1_800_000_000, ServerTime.serverEpochTime);
    }

    [Fact]
    public void ARefusedConnectionIsTriedFiveTimesThenReported()
    {
        // A newly probed port has no listener, so connecting to it is refused; the listener opened
        // by the constructor is not involved.
        ServerAPI.hostProvider = () => new Uri($"http://127.0.0.1:{FreePort()}/");
        var calls = new Calls<SuccessResponsePayload>();
        var request = calls.SignedGet("api/home");

        FramesUntil(() => calls.order.Count > 0);

        Assert.Equal(["unexpected"], calls.order);
        Assert.IsType<HttpRequestException>(calls.exception);
        // Retries counts only the repeats: five transfers are the first one plus four more.
        Assert.Equal(4, request.Retries);
    }

    [Fact]
    public void AnAbortedWaitingRequestNeverReachesTheServer()
    {
        Serve(2, """{"code":200,"server_time":1800000000}""");
        var calls = new Calls<SuccessResponsePayload>();
        calls.SignedGet("api/home");
        var waiting = calls.SignedGet("api/gift");
        calls.SignedGet("api/shop");

        waiting.Abort();
        // Two entries are the answers for home and shop. The aborted request adds none, which is
        // also why Serve was told to expect two.
        FramesUntil(() => calls.order.Count == 2);

        Assert.Equal(["/api/home", "/api/shop"], received.Select(entry => entry.path));
        Assert.Equal(HttpRequestState.Aborted, waiting.State);
    }
}
