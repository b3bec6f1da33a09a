/*
 * Checks how ServerUtils turns the outcome of a request into calls on the handlers its caller
 * passes in. A test issues a request, ends the transfer found at api.http.InFlight with an answer
 * or a timeout, and then looks at the lists `fatal` and `retry`, into which the two sets of routes
 * write a short text. Comparing a whole list proves both that the right route ran and that no
 * other route of that set did. The remaining tests look at the sent bodies, at the join of several
 * GETs, at SafeAbort and at a state machine's edge to the fatal-error state.
 */
using System.Text.Json;
using Client.Tests.Net.Fakes;
using Client.Tests.Support;
using Nemor;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class ServerUtilsTests : IDisposable
{
    const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    readonly ApiContext api = new();
    readonly List<string> fatal = [];
    readonly List<string> retry = [];
    readonly FatalErrorRoutes routes;
    readonly FatalErrorRoutes retryRoutes;

    /// <summary>
    /// The routes are built here because a field initializer cannot read another instance field
    /// such as `fatal`.
    /// </summary>
    public ServerUtilsTests()
    {
        routes = Routes(fatal);
        retryRoutes = Routes(retry);
    }

    /// <summary>
    /// The prefix tells apart equal numbers from different sources: an envelope with code 500 gives
    /// "response 500", an HTTP status 500 gives "server 500".
    /// </summary>
    static FatalErrorRoutes Routes(List<string> into) =>
        new(
            failure => into.Add("response " + failure.code),
            (status, _) => into.Add("server " + status),
            () => into.Add("timeout"),
            error => into.Add("exception " + error.Message)
        );

    public void Dispose() => api.Dispose();

    [Fact]
    public void AJoinOfThreeGetsFinishesOnceAfterTheThirdSuccess()
    {
        var finished = 0;
        var join = new SynchronizingObject(() => finished++);
        foreach (var route in new[] { "/api/mission/", "/api/daily-mission/", "/api/weekly-mission/" })
            ServerUtils.RequestGetAPI<SuccessResponsePayload>(join, route, null, routes);
        // Started after all three requests have been handed the join, and before any of them is
        // answered.
        join.Start();

        api.http.InFlight.Respond(api.server.Signed(Ok));
        api.http.InFlight.Respond(api.server.Signed(Ok));
        // Two of three successes must not finish the join. The counter, unlike a flag, would also
        // reveal a second completion.
        Assert.Equal(0, finished);
        api.http.InFlight.Respond(api.server.Signed(Ok));

        Assert.Equal(1, finished);
    }

    /// <summary>
    /// This GET form takes no warning callback, so code 300 goes the same way as code 500.
    /// </summary>
    [Theory]
    [InlineData("""{"code":500,"message":2}""", "response 500")]
    [InlineData("""{"code":300,"message":2}""", "response 300")]
    public void AFailedOrWarnedGetTakesTheFatalRouteAndLeavesTheJoinPending(string body, string expected)
    {
        var finished = false;
        var join = new SynchronizingObject(() => finished = true);
        ServerUtils.RequestGetAPI<SuccessResponsePayload>(join, "api/friend/relation", null, routes);
        join.Start();

        api.http.InFlight.Respond(api.server.Unsigned(body));

        Assert.Equal([expected], fatal);
        // A failure does not count as a completion, so whatever waits on the join never runs after
        // the fatal route was taken.
        Assert.False(finished);
    }

    [Fact]
    public void AWarningToAPostWithoutWarningCallbackTakesTheFailureRoute()
    {
        var succeeded = false;
        ServerUtils.RequestPostAPI<MissionReceiveRequestPayload, SuccessResponsePayload>(
            "/api/mission/receive",
            new MissionReceiveRequestPayload { master_mission_ids = [3] },
            _ => succeeded = true,
            routes
        );

        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":5}"""));

        Assert.Equal(["response 300"], fatal);
        // A warning is not a success with a note: the success callback stays out of it.
        Assert.False(succeeded);
    }

    [Fact]
    public void AWarningToAPostWithWarningCallbackGoesThere()
    {
        var warnings = new List<uint>();
        ServerUtils.RequestPostAPI<FriendFollowPostRequestPayload, FriendFollowPostSuccessResponsePayload>(
            "api/friend/follow",
            new FriendFollowPostRequestPayload { follow_player_id = 9 },
            null,
            routes,
            failure => warnings.Add(failure.message)
        );

        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":5}"""));

        Assert.Equal([5u], warnings);
        // A warning that has its own callback must not reach the fatal route as well, or the
        // player would be stopped by something the caller handles.
        Assert.Empty(fatal);
    }

    // Posts three times: the first times out, the server refuses the second with 410 and fails the third with 500.
    private void TimeOutRefuseAndFail(Action post)
    {
        post();
        // Each request is ended before the next post, so InFlight refers to the one just issued.
        api.http.InFlight.TimeOut();
        post();
        // The refusal is a code inside the envelope, while the failure below is an HTTP status
        // with an empty body; the two reach different routes.
        api.http.InFlight.Respond(api.server.Unsigned("""{"code":410,"message":1}"""));
        post();
        api.http.InFlight.Respond(api.server.Unsigned("", status: 500));
    }

    [Fact]
    public void TheBattlePostRetriesTransportProblemsAndEndsOnServerAnswers()
    {
        void Post() =>
            ServerUtils.RequestBattlePostAPI<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
                "api/quest/end",
                new QuestEndRequestPayload { status = 1 },
                null,
                routes,
                retryRoutes,
                null
            );

        TimeOutRefuseAndFail(Post);

        // Of the three outcomes just the timeout, where no answer came, may be retried. The two
        // answers from the server are final and arrive in the order they were given.
        Assert.Equal(["timeout"], retry);
        Assert.Equal(["response 410", "server 500"], fatal);
    }

    [Fact]
    public void TheBattleHandlersGiveATitleATextAndOnlyTheEnvelopeCode()
    {
        var fatalDialogs = new List<(string title, string text, int code)>();
        var retryDialogs = new List<(string title, string text, int code)>();
        // This overload takes plain handlers for title, text and code in place of the two
        // FatalErrorRoutes.
        void Post() =>
            ServerUtils.RequestBattlePostAPI<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
                "api/quest/end",
                new QuestEndRequestPayload { status = 1 },
                null,
                (title, text, code) => fatalDialogs.Add((title, text, code)),
                (title, text, code) => retryDialogs.Add((title, text, code)),
                null
            );

        TimeOutRefuseAndFail(Post);

        // A timeout has no envelope, so its code is 0.
        Assert.Equal([("通信に失敗しました", "サーバーから返答がありません", 0)], retryDialogs);
        // 410 comes from the envelope. The HTTP status 500 is not passed on as a code, so the
        // second dialog gets 0.
        Assert.Equal([410, 0], fatalDialogs.Select(dialog => dialog.code));
        Assert.All(fatalDialogs, dialog => Assert.Equal("通信に失敗しました", dialog.title));
    }

    [Fact]
    public void TheExpansionRequestSendsItsThreeMembers()
    {
        // The amount 3 comes before the item id 12. The two values differ, so swapped arguments
        // would show in the body.
        ServerUtils.RequestPlayerExpandAPI(true, 3, 12, null, routes);

        // The body is recorded when the request is sent, so no answer is needed to read it.
        using var body = JsonDocument.Parse(Assert.Single(api.http.Transfers).Body!);
        Assert.Equal(12u, body.RootElement.GetProperty("master_item_id").GetUInt32());
        Assert.True(body.RootElement.GetProperty("use_gem").GetBoolean());
        Assert.Equal(3, body.RootElement.GetProperty("amount").GetInt32());
    }

    [Fact]
    public void TheSceneEndRequestDoesNotSendTheLevel()
    {
        // The two calls differ in their second argument alone, 1 and then 3, so equal bodies prove
        // that it is not sent.
        ServerUtils.RequestQuestSceneEndPostAPI(40, 1, true, null, routes);
        api.http.InFlight.Respond(api.server.Signed(Ok));
        ServerUtils.RequestQuestSceneEndPostAPI(40, 3, true, null, routes);

        Assert.Equal(api.http.Transfers[0].Body, api.http.Transfers[1].Body);
        Assert.Equal("api/quest/scene/end", api.http.Transfers[0].Request.Url[ApiContext.Host.Length..]);
    }

    [Fact]
    public void SafeAbortAbortsOnceAndOnlyWhatHasNotFinished()
    {
        var aborts = 0;
        var running = new Calls<SuccessResponsePayload>();
        IHttpRequest? request = running.SignedGet("api/title");
        // SafeAbort takes the variable by reference and sets it to null, which makes the second
        // call harmless: "aborted" is recorded once.
        ServerUtils.SafeAbort(ref request);
        ServerUtils.SafeAbort(ref request);
        aborts += running.order.Count(entry => entry == "aborted");

        var finished = new Calls<SuccessResponsePayload>();
        IHttpRequest? done = finished.SignedGet("api/gift");
        ((FakeHttpRequest)done).Respond(api.server.Signed(Ok));
        // A finished request is not aborted, yet its variable is cleared too, so "success" stays
        // the sole entry.
        ServerUtils.SafeAbort(ref done);

        Assert.Equal(1, aborts);
        Assert.Null(request);
        Assert.Null(done);
        Assert.Equal(["success"], finished.order);
    }

    // The form that takes the state's edge to the fatal-error state: a warning to a mission list is a failure there,
    // shown with its code, and the caller's handler is not called.
    [Fact]
    public void AMissionListAskedWithTheFatalErrorEdgeTakesItsFailureThere()
    {
        var dialog = new SeenFatal();
        var edge = dialog.Edge(new CHFSM.State());
        var handled = false;
        ServerUtils.RequestWeeklyMissionAPI(_ => handled = true, edge, new RetainedTitle());

        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":5}"""));

        Assert.Equal(300, Assert.Single(dialog.entered).errorCode);
        // Checks that the state machine really moved to the dialog, beyond the dialog having
        // received the code.
        Assert.Same(dialog, edge.stateMachine.current);
        Assert.False(handled);
        Assert.Equal("/api/weekly-mission/", api.http.Transfers[0].Request.Url[ApiContext.Host.Length..]);
    }

    // A mission list that cannot be stored (here: its table is not loaded) takes the exception route, and neither the
    // daily form's completion nor the weekly form's handler runs behind it.
    [Theory]
    [InlineData(true, "exception MasterDailyMissionが読み込まれていません")]
    [InlineData(false, "exception MasterWeeklyMissionが読み込まれていません")]
    public void AMissionListThatCannotBeStoredTakesTheExceptionRouteAndGoesNoFurther(bool daily, string expected)
    {
        // Shared by both forms: the daily one reports a bare completion, the weekly one passes a
        // value to its handler.
        var called = false;
        if (daily)
            ServerUtils.RequestDailyMissionAPI(() => called = true, routes);
        else
            ServerUtils.RequestWeeklyMissionAPI(_ => called = true, routes);

        // The answer is a signed success, so the error arises while the list is being stored and
        // not in the transfer.
        api.http.InFlight.Respond(api.server.Signed(Ok));

        Assert.Equal([expected], fatal);
        Assert.False(called);
    }

    /// <summary>
    /// Fills the parameter that the edge overload demands. Its transition is null, so a failure
    /// path that began to use it would throw in the test above.
    /// </summary>
    sealed class RetainedTitle : RootStateMachineParameter, ITitleStateTransitionRetainParameter
    {
        public TitleStateTransition titleStateTransition => null!;
    }
}
