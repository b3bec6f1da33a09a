/*
 * Checks which failures make the client send a request again: transport errors do, up to a limit,
 * and timeouts do not. A test fails the fake request by hand and counts the transfers it leaves,
 * while a second request waiting in the queue shows when the first is finally done.
 */
using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class ResendTests : IDisposable
{
    const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    readonly ApiContext api = new();

    public void Dispose() => api.Dispose();

    /// <summary>
    /// Four failures leave the fifth transfer to be answered and succeed; a fifth failure uses up
    /// the attempts and is reported.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ATransportErrorIsSentAgainUpToFourTimesUnchanged(int failures, bool succeeds)
    {
        var calls = new Calls<ItemSuccessResponsePayload>();
        var request = (FakeHttpRequest)
            calls.SignedPost("api/item/sell", new ItemSellPostRequestPayload { item_amounts = [] });
        var waiting = calls.SignedGet("api/item");

        for (var i = 1; i <= failures; i++)
        {
            // The queue stays busy, and the request keeps its one signature, until the last transfer completes.
            Assert.DoesNotContain(api.http.Transfers, transfer => transfer.Request == waiting);
            Assert.Single(api.signedTexts);
            // The client sends the request again while Fail is still running, so the next round
            // finds it in Processing, as Fail requires.
            request.Fail(new HttpRequestException("transfer " + i));
        }
        if (succeeds)
            request.Respond(api.server.Signed(Ok));

        var transfers = api.http.Transfers.Where(transfer => transfer.Request == request).ToList();
        // Both cases end at five: four failures and an answer, or five failures.
        Assert.Equal(5, transfers.Count);
        // Each transfer holds its own copy of the headers, so this compares contents, signature
        // and timestamp included.
        Assert.All(transfers, transfer => Assert.Equal(transfers[0].Headers, transfer.Headers));
        Assert.All(transfers, transfer => Assert.Equal(transfers[0].Body, transfer.Body));
        if (succeeds)
            Assert.Equal(["success"], calls.order);
        else
            Assert.Equal("transfer 5", Assert.IsType<HttpRequestException>(calls.exception).Message);
        // The waiting request must go out after either outcome; a request that used up its
        // attempts may not block the queue.
        Assert.Contains(api.http.Transfers, transfer => transfer.Request == waiting);
    }

    [Fact]
    public void ATimeOutIsNotSentAgain()
    {
        var calls = new Calls<ItemSuccessResponsePayload>();
        var request = (FakeHttpRequest)calls.SignedGet("api/item");

        request.TimeOut();

        Assert.Single(api.http.Transfers);
        Assert.Equal(["timeout"], calls.order);
    }

    [Fact]
    public void ATimeOutWithoutACallbackGoesToTheDefault()
    {
        var request = Silent.Get<ItemSuccessResponsePayload>("api/item");

        request.TimeOut();

        // The text comes from the default handler that ApiContext installs, which writes to its
        // own log.
        Assert.Equal(["Timeout!"], api.log);
    }
}
