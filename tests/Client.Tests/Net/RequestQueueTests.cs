/*
 * Checks that signed and unsigned requests share one queue with a single transfer in flight, and
 * that each signed request carries the signature of the last one that succeeded. Creating a
 * request sends it at once if the queue is free; otherwise it waits until the one ahead completes.
 * Tests finish requests by hand on the fake client and then read the recorded transfers, their
 * headers and the callbacks that ran. Signatures are numbered by ApiContext in the order of
 * signing.
 */
using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class RequestQueueTests : IDisposable
{
    const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    readonly ApiContext api = new();

    public void Dispose() => api.Dispose();

    static string LastSignature(FakeHttpRequest.Transfer transfer) => transfer.Headers["NEMOR-LASTSIGNATURE"];

    [Fact]
    public void RequestsGoOutOneAfterAnotherEachCarryingThePreviousSignature()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        var first = calls.SignedGet("api/title");
        var second = calls.SignedGet("api/gift");
        var third = calls.SignedGet("api/shop");

        // Three requests exist, but only the first has gone out. With nothing before it, its
        // previous signature is empty.
        Assert.Single(api.http.Transfers);
        Assert.Equal("", LastSignature(api.http.Transfers[0]));

        ((FakeHttpRequest)first).Respond(api.server.Signed(Ok));
        Assert.Equal(2, api.http.Transfers.Count);
        Assert.Same(second, api.http.Transfers[1].Request);
        Assert.Equal("sig1", LastSignature(api.http.Transfers[1]));

        ((FakeHttpRequest)second).Respond(api.server.Signed(Ok));
        Assert.Same(third, api.http.Transfers[2].Request);
        Assert.Equal("sig2", LastSignature(api.http.Transfers[2]));
    }

    [Fact]
    public void TheNextRequestIsSentBeforeTheFinishedOneIsCalledBack()
    {
        // Stays at -1 if the callback never runs, so the final assertion fails in that case too.
        var transfersWhenCalledBack = -1;
        // The callback notes how many transfers exist when it runs. Two means the waiting request
        // had already been sent, so a callback that starts a request of its own finds the queue
        // taken.
        var first = ServerAPI.RequestSignedGet<TitleGetSuccessResponsePayload>(
            "api/title",
            _ => transfersWhenCalledBack = api.http.Transfers.Count,
            null,
            null,
            null,
            null,
            null
        );
        new Calls<TitleGetSuccessResponsePayload>().SignedGet("api/gift");

        ((FakeHttpRequest)first).Respond(api.server.Signed(Ok));

        Assert.Equal(2, transfersWhenCalledBack);
    }

    [Fact]
    public void AnErrorStatusKeepsTheLastSignatureButMovesTheQueueOn()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        var first = calls.SignedGet("api/title");
        ((FakeHttpRequest)first).Respond(api.server.Signed(Ok));
        // The queue is empty by now, so this goes out at once, signed "sig2" and carrying "sig1"
        // as the previous signature.
        var second = calls.SignedGet("api/gift");
        calls.SignedGet("api/shop");

        ((FakeHttpRequest)second).Respond(api.server.Unsigned("", status: 500, reason: "Internal Server Error"));

        Assert.Equal(3, api.http.Transfers.Count);
        // The failed request was signed "sig2", but an error status does not advance the chain, so
        // the third still names "sig1".
        Assert.Equal("sig1", LastSignature(api.http.Transfers[2]));
        Assert.Equal((500, "Internal Server Error"), calls.serverError);
    }

    [Fact]
    public void AnUnsignedRequestAnsweredWithSuccessClearsTheLastSignature()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        ((FakeHttpRequest)calls.SignedGet("api/title")).Respond(api.server.Signed(Ok));
        var unsigned = Silent.UnsignedGet<AssetClientVersionSuccessResponsePayload>("api/asset/client_version");

        unsigned.Respond(api.server.Signed(Ok));
        calls.SignedGet("api/gift");

        // Transfer 1 is the unsigned request. Its success resets the chain, so the signed request
        // after it starts with an empty previous signature, like the first of a session.
        Assert.False(api.http.Transfers[1].Headers.ContainsKey("NEMOR-SIGNATURE"));
        Assert.Equal("", api.signer.lastSignature);
        Assert.Equal("", LastSignature(api.http.Transfers[2]));
    }

    [Fact]
    public void AWaitingRequestAbortedByItsCallerNeverGoesOutAndCallsNothing()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        var first = calls.SignedGet("api/title");
        var aborted = calls.SignedGet("api/gift");
        var third = calls.SignedGet("api/shop");

        // The request was never sent, so the fake only marks it aborted and reports nothing. The
        // queue must notice that state when its turn comes and pass on to the third.
        aborted.Abort();
        ((FakeHttpRequest)first).Respond(api.server.Signed(Ok));

        Assert.Equal([first, third], api.http.Transfers.Select(transfer => (IHttpRequest)transfer.Request));
        Assert.Equal(["success"], calls.order);
    }

    [Fact]
    public void AbortingTheRequestInFlightSendsTheNextAndCallsOnlyAborted()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        var first = calls.SignedGet("api/title");
        var second = calls.SignedGet("api/gift");

        // Aborting in flight completes the request with a null response, and that completion lets
        // the queue send the next one.
        first.Abort();

        Assert.Same(second, api.http.InFlight);
        // Both requests report to the same Calls, but the second is still in flight and has added
        // nothing yet.
        Assert.Equal(["aborted"], calls.order);
    }

    [Fact]
    public void ARequestThatCannotBeSignedReportsUnauthorizedAndGivesWay()
    {
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        // With no player id, signing fails. The 401 is then produced by the client itself: nothing
        // is transferred, and the queue is free for the unsigned request that follows.
        GameData.instance!.authorization!.xuid = "";
        calls.SignedGet("api/title");
        var unsigned = Silent.UnsignedGet<AssetClientVersionSuccessResponsePayload>("api/asset/client_version");

        Assert.Equal((401, "Unauthorized"), calls.serverError);
        Assert.Same(unsigned, Assert.Single(api.http.Transfers).Request);
    }

    [Fact]
    public void RequestsSignedWithinOneSecondCarryTimesThatNeverRepeatEvenWhenTheChainStartsAgain()
    {
        // The boot clock is not moved in this test, so elapsed time cannot make the signed times
        // differ; the client has to raise them itself.
        var calls = new Calls<TitleGetSuccessResponsePayload>();
        ((FakeHttpRequest)calls.SignedGet("api/home")).Respond(api.server.Signed(Ok));
        ((FakeHttpRequest)calls.SignedGet("api/home")).Respond(api.server.Signed(Ok));
        // Back at the title: an unsigned answer empties the chain, and signing in again sets the client up anew.
        Silent
            .UnsignedGet<AssetClientVersionSuccessResponsePayload>("api/asset/client_version")
            .Respond(api.server.Signed(Ok));
        // A new provider starts with no signatures of its own, so times that keep rising across
        // this line must be remembered elsewhere. ApiContext clears them for each test through
        // ServerTime.ForgetSignedTimes.
        ServerAPI.signatureProvider = new SignatureProvider(
            ApiContext.BootSecondsAtSetUp,
            ApiContext.Keys(api.server.PublicKey)
        );
        ((FakeHttpRequest)calls.SignedGet("api/home")).Respond(api.server.Signed(Ok));

        // The unsigned transfer is filtered out, leaving the three signed ones in sending order.
        var times = api
            .http.Transfers.Where(transfer => transfer.Headers.ContainsKey("NEMOR-SIGNATURE"))
            .Select(transfer => long.Parse(transfer.Headers["NEMOR-CLIENT-TIMESTAMP"]))
            .ToList();
        Assert.Equal(3, times.Count);
        // Zipping the list with itself shifted by one pairs each time with the next, so three
        // times give two comparisons. Strictly greater rules out repeats.
        Assert.True(times.Zip(times.Skip(1)).All(pair => pair.Second > pair.First), string.Join(",", times));
        Assert.True(times[^1] - 1_800_000_000 <= 3, "the signed time stays close to the server's clock");
    }
}
