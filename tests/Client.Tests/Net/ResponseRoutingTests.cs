/*
 * Checks which callback a signed GET ends in for a success, a warning, another code, an HTTP error
 * status, an unreadable body and an abort. A test sends a request, answers the fake request with a
 * body from api.server, then reads the outcome from calls.order, or from api.log when the caller
 * gave no callbacks. ServerTime is static, so the tests run inside an ApiContext that xUnit
 * creates anew with the class for every test and that Dispose ends.
 */
using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class ResponseRoutingTests : IDisposable
{
    const string Titles = """{"code":200,"server_time":1800000000,"data":{"titles":[{"id":4,"master_title_id":9}]}}""";

    readonly ApiContext api = new();
    readonly Calls<TitleGetSuccessResponsePayload> calls = new();

    public void Dispose() => api.Dispose();

    FakeHttpRequest Get() => (FakeHttpRequest)calls.SignedGet("api/title");

    [Fact]
    public void AVerifiedSuccessSetsTheServerClockBeforeTheCallerRuns()
    {
        // Captured inside the callback, because a read after Respond would also pass if the clock
        // were set too late.
        DateTime? clockInCallback = null;
        var request = ServerAPI.RequestSignedGet<TitleGetSuccessResponsePayload>(
            "api/title",
            _ => clockInCallback = ServerTime.serverTime,
            null,
            null,
            null,
            null,
            null
        );

        ((FakeHttpRequest)request).Respond(api.server.Signed(Titles));

        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1_800_000_000), clockInCallback);
    }

    [Fact]
    public void TheSuccessRecordIsDecodedAsTheEndpointsType()
    {
        Get().Respond(api.server.Signed(Titles));

        var title = Assert.Single(calls.success!.data!.titles!);
        Assert.Equal((4u, 9u), (title.id, title.master_title_id));
    }

    [Fact]
    public void ASuccessWithoutDataStillHandsOverAFullRecord()
    {
        Get().Respond(api.server.Signed("""{"code":200,"server_time":1800000000}"""));

        // Assert.Empty throws on null, so data and its title list must both exist although the
        // body has no data member.
        Assert.Empty(calls.success!.data!.titles!);
    }

    /// <summary>
    /// Both signatures come from the server but cover another text; in the second case it differs
    /// in one digit of server_time.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"server_time":1800000000,"data":{}}""", "{}")]
    [InlineData("""{"code":200,"server_time":1800000000}""", """{"code":200,"server_time":1800000001}""")]
    public void ASuccessWhoseSignatureDoesNotMatchItsBodyIsRejectedAndChangesNothing(string body, string signedBody)
    {
        Get().Respond(api.server.Answer(body, 200, signatureOf: signedBody));

        Assert.Equal(["unexpected"], calls.order);
        Assert.Equal("データ検証に失敗しました", calls.exception!.Message);
        // The rejected body carries a server_time, which must not reach the clock.
        Assert.Null(ServerTime.referenceServerTime);
    }

    [Fact]
    public void AnErrorStatusGoesOnlyToTheServerErrorCallbackWithoutReadingTheBody()
    {
        // The body would be a decode failure if it were parsed, so the status has to be judged
        // first.
        Get().Respond(api.server.Unsigned("not json", status: 503, reason: "Service Unavailable"));

        Assert.Equal(["server error"], calls.order);
        Assert.Equal((503, "Service Unavailable"), calls.serverError);
    }

    [Fact]
    public void AWarningNeedsNoSignatureAndReachesTheWarningCallback()
    {
        Get().Respond(api.server.Unsigned("""{"code":300,"message":41}"""));

        // Code 300 is routed before any signature check; an unsigned success would end as
        // "unexpected" instead.
        Assert.Equal(["warning"], calls.order);
        Assert.Equal((300, 41u), (calls.failure!.code, calls.failure.message));
        Assert.Null(ServerTime.referenceServerTime);
    }

    [Fact]
    public void AWarningToTheShortFormReachesTheFailureCallback()
    {
        ((FakeHttpRequest)calls.SignedGetWithoutWarning("api/title")).Respond(
            api.server.Unsigned("""{"code":300,"message":41}""")
        );

        // The same body that gives "warning" with a warning callback falls back to "failed"
        // without one.
        Assert.Equal(["failed"], calls.order);
    }

    [Fact]
    public void AnyOtherCodeIsAFailureCarryingTheEnvelopeCodeAndMessageId()
    {
        Get().Respond(api.server.Unsigned("""{"code":500,"message":7}"""));

        Assert.Equal(["failed"], calls.order);
        Assert.Equal((500, 7u), (calls.failure!.code, calls.failure.message));
    }

    /// <summary>
    /// Empty text, JSON cut short, and valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"code\":")]
    [InlineData("[1,2]")]
    public void AnUnreadableBodyIsADecodeFailure(string body)
    {
        Get().Respond(api.server.Unsigned(body));

        Assert.Equal(["unexpected"], calls.order);
        Assert.Equal("デコードに失敗しました", calls.exception!.Message);
    }

    [Fact]
    public void WithoutCallbacksServerErrorsAndFailuresOfTheClientGoToTheDefaults()
    {
        var request = Silent.Get<TitleGetSuccessResponsePayload>("api/title");
        request.Respond(api.server.Unsigned("", status: 502, reason: "Bad Gateway"));
        var second = Silent.Get<TitleGetSuccessResponsePayload>("api/title");
        second.Respond(api.server.Unsigned(""));

        // Both bodies are empty, yet the first is logged by its status 502 and the second as a
        // decode failure.
        Assert.Equal(["ServerError 502:Bad Gateway!", "デコードに失敗しました"], api.log);
    }

    [Fact]
    public void AnAbortedRequestWithoutAnAbortCallbackCallsNothing()
    {
        var request = Silent.Get<TitleGetSuccessResponsePayload>("api/title");

        request.Abort();

        // Unlike server errors and decode failures, an abort has no default that logs it.
        Assert.Empty(api.log);
    }
}
