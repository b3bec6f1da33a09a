/*
 * Checks what ServerAPI puts on the wire: address, query, body and headers, and which requests it
 * holds back. ApiContext replaces the transport, clock and signing with fakes that record each
 * transfer and each signed text. Calls composes a request with every callback wired and notes
 * which one fired, while Silent is used where only the request matters. Signed requests wait in a
 * line, so several tests keep one unanswered to see what happens to the next; the maintenance
 * notice goes round that line.
 */
using Client.Tests.Net.Fakes;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class CompositionTests : IDisposable
{
    readonly ApiContext api = new();
    readonly Calls<SuccessResponsePayload> calls = new();

    public void Dispose() => api.Dispose();

    /// <summary>
    /// Calls ServerAPI directly so that a test can pass query fields, with the callbacks still
    /// reported to calls.
    /// </summary>
    IHttpRequest GetWithFields(params KeyValuePair<string, object?>[] fields) =>
        ServerAPI.RequestSignedGet<SuccessResponsePayload>(
            "api/event/3/ranking",
            fields,
            calls.OnSuccess,
            calls.OnFailed,
            calls.OnAborted,
            calls.OnServerError,
            calls.OnTimeout,
            calls.OnUnexpected
        );

    [Fact]
    public void TheRouteIsAppendedToTheBaseAddressAsItStands()
    {
        // Neither a leading nor a trailing slash is added or trimmed; the route is joined as
        // written.
        Assert.Equal(ApiContext.Host + "api/title", calls.SignedGet("api/title").Url);
        Assert.Equal(ApiContext.Host + "/api/mission/", calls.SignedGet("/api/mission/").Url);
    }

    [Fact]
    public void FieldsBecomeTheQueryInTheirOrderAndNoFieldsGiveNoQuestionMark()
    {
        Assert.EndsWith("api/event/3/ranking?a=1&b=2", GetWithFields(new("a", 1), new("b", 2)).Url);
        Assert.EndsWith("api/event/3/ranking", GetWithFields().Url);
    }

    [Fact]
    public void AGetRecordBecomesQueryPairsFieldsFirst()
    {
        // The supporter id is the largest 64-bit unsigned value and must keep all its digits.
        // Numbers left unset still appear as 0, while the empty boosts list gives no pair.
        var record = new QuestStartRequestPayload
        {
            master_quest_id = 12,
            supporter_player_id = 18_446_744_073_709_551_615,
            boosts = [],
        };

        var request = Silent.Get<QuestStartRequestPayload, SuccessResponsePayload>("api/q", record);

        Assert.Equal(
            ApiContext.Host
                + "api/q?master_quest_id=12&level=0&party_id=0&supporter_player_id=18446744073709551615"
                + "&character1=0&character2=0&character3=0&supporter_character=0",
            request.Url
        );
    }

    [Fact]
    public void FlagsAndUnsetTextsTakeTheirPlainTextForm()
    {
        var request = Silent.Get<PlayerEditPostRequestPayload, SuccessResponsePayload>(
            "api/p",
            new PlayerEditPostRequestPayload { name = "Rin" }
        );
        var flags = Silent.Get<TutorialUpdateRequestPayload, SuccessResponsePayload>(
            "api/t",
            new TutorialUpdateRequestPayload { master_tutorial_id = 5, is_skip = true }
        );

        // The unset comment stays in the query with an empty value, and a flag is written as .NET
        // prints it, with a capital T.
        Assert.EndsWith("api/p?name=Rin&comment=", request.Url);
        Assert.EndsWith("api/t?master_tutorial_id=5&is_skip=True", flags.Url);
    }

    [Fact]
    public void APostCarriesTheEncodedRecordAndIsSignedOverTheseBytes()
    {
        var record = new PlayerExpandRequestPayload
        {
            master_item_id = 12,
            use_gem = true,
            amount = 3,
        };

        calls.SignedPost("api/player/expand", record);

        var body = Assert.Single(api.http.Transfers).Body!;
        Assert.Equal(api.descriptor.Encode(record), body);
        // The signed text is Base64 and ends with the body, so its last body.Length bytes must
        // equal the bytes sent.
        var signed = Convert.FromBase64String(Assert.Single(api.signedTexts));
        Assert.Equal(body, signed[^body.Length..]);
    }

    [Fact]
    public void APostWithoutRecordHasNoBody()
    {
        Silent.Post<SuccessResponsePayload>("/api/weekly-mission/draw");

        Assert.Null(Assert.Single(api.http.Transfers).Body);
    }

    [Fact]
    public void ARecordThatFailsToEncodeIsReportedAndNeverSent()
    {
        // NaN makes the encoding fail. The request stays in its initial state and takes no place
        // in the line, so the following one goes out at once.
        var request = calls.SignedPost("api/test", new RequestTestRequestPayload { float_value = float.NaN });
        Silent.Get<SuccessResponsePayload>("api/home");

        Assert.Equal("エンコードに失敗しました", calls.exception!.Message);
        Assert.Equal(HttpRequestState.Initial, request.State);
        Assert.Equal(ApiContext.Host + "api/home", Assert.Single(api.http.Transfers).Request.Url);
    }

    /// <summary>
    /// Plain http passes for localhost and the IPv6 loopback address only; another host needs
    /// https. A refused request reports an unexpected error and makes no transfer.
    /// </summary>
    [Theory]
    [InlineData("http://game.example.com/", false)]
    [InlineData("https://game.example.com/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080/", true)]
    public void PlainHttpIsOnlySentToThisDevice(string host, bool sent)
    {
        ServerAPI.hostProvider = () => new Uri(host);

        calls.SignedGet("api/home");

        Assert.Equal(sent, api.http.Transfers.Count == 1);
        Assert.Equal(sent ? [] : ["unexpected"], calls.order);
    }

    [Fact]
    public void CommonHeadersAreMadeWhenTheRequestIsComposed()
    {
        // The second request is composed one second after the server time is set, then waits
        // behind the first for thirty more. Its stamp must read 1800000001; 1800000031 would mean
        // that headers were made on sending.
        ServerTime.SetServerTime(1_800_000_000);
        calls.SignedGet("api/title");
        api.bootSeconds += 1;
        var second = calls.SignedGet("api/gift");
        api.bootSeconds += 30;

        ((FakeHttpRequest)api.http.InFlight).Respond(api.server.Unsigned("""{"code":500,"message":1}"""));

        var headers = api.http.Transfers.Single(transfer => transfer.Request == second).Headers;
        Assert.Equal("1800000001", headers["NEMOR-CLIENT-TIMESTAMP"]);
        Assert.Equal(
            [
                "NEMOR-OS",
                "NEMOR-DEVICE",
                "NEMOR-CLIENT-VERSION",
                "NEMOR-PLATFORM",
                "NEMOR-ASSETBUNDLE-HASH",
                "NEMOR-CLIENT-TIMESTAMP",
                "NEMOR-CRASH-REPORTER",
                "NEMOR-SIGNATURE",
                "NEMOR-LASTSIGNATURE",
                "NEMOR-PLAYER-ID",
                "NEMOR-SID",
            ],
            headers.Keys
        );
        // The session id uses the boot seconds from set-up, so the clock moves above leave it
        // unchanged.
        Assert.Equal(ApiContext.PlayerId + ApiContext.BootSecondsAtSetUp, headers["NEMOR-SID"]);
    }

    [Fact]
    public void TheMaintenanceNoticeIsReadWithoutHeadersQueueOrSignatureWhateverItsCode()
    {
        MaintenanceResponsePayload? notice = null;
        // Left unanswered, this request holds the line; the notice must be sent beside it, giving
        // two transfers.
        var blocking = calls.SignedGet("api/title");
        var request = ServerAPI.RequestMaintenance(received => notice = received, null, null, null, null, null);
        Assert.Equal(2, api.http.Transfers.Count);
        // Code 500 would be a failure for a signed request, but here the notice still reaches the
        // success callback, and its server_time does not set the clock.
        var json =
            """{"code":500,"server_time":5,"opened_at":"2026-12-28 10:00:00","closed_at":"","message":"作業中"}""";

        ((FakeHttpRequest)request).Respond(api.server.Unsigned(json));

        Assert.Empty(api.http.Transfers[1].Headers);
        Assert.Equal("作業中", notice!.message);
        Assert.Null(ServerTime.referenceServerTime);
        Assert.Equal(HttpRequestState.Processing, blocking.State);
    }

    [Fact]
    public void AMaintenanceNoticeThatCannotBeReadIsADecodeFailure()
    {
        var request = ServerAPI.RequestMaintenance(null, null, null, null, null, calls.OnUnexpected);

        ((FakeHttpRequest)request).Respond(api.server.Unsigned("<html>"));

        Assert.Equal("デコードに失敗しました", calls.exception!.Message);
    }

    [Theory]
    [InlineData(null, "The maintenance address is not set.")]
    [InlineData("not an address", "Invalid URI")]
    public void AMissingOrMalformedMaintenanceAddressIsAnUnexpectedErrorNotAThrow(string? address, string message)
    {
        // The Uri is built inside the lambda, so a malformed address throws only while the request
        // is being made, where it must become a callback.
        ServerAPI.maintenanceAddressProvider = address is null ? null : () => new Uri(address);

        ServerAPI.RequestMaintenance(null, null, null, null, null, calls.OnUnexpected);

        Assert.StartsWith(message, calls.exception!.Message);
        Assert.Empty(api.http.Transfers);
    }
}
