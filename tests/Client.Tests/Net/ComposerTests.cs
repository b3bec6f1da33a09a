/*
 * Checks how ServerAPIHelper composes requests, validates their answers and reports failures.
 * ApiContext supplies a fake transport on which signed requests go out one at a time, and Answer
 * or AnswerUnsigned responds to the one in flight, which lets the next waiting request go. The
 * helper's failure callbacks write into the shared list fatal, so a test can read both the route
 * taken and how often. Scheduled validators are collected by a Scheduler, whose Execute is called
 * after the requests are composed and before they are answered.
 */
using Client.Tests.Net.Fakes;
using Client.Tests.Support;

namespace Client.Tests.Net;

[Collection(ApiCollection.Name)]
public sealed class ComposerTests : IDisposable
{
    const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    readonly ApiContext api = new();
    readonly List<string> fatal = [];
    readonly ServerAPIHelper helper;

    /// <summary>
    /// Each route writes its own prefix, so an entry such as "response 500" names both the route
    /// and the code.
    /// </summary>
    public ComposerTests() =>
        helper = new ServerAPIHelper(
            null,
            error => fatal.Add("exception " + error.Message),
            failure => fatal.Add("response " + failure.code),
            (status, _) => fatal.Add("server " + status),
            () => fatal.Add("timeout")
        );

    public void Dispose()
    {
        // The helper goes first, while the transport its requests belong to still stands. One test
        // disposes the helper itself, so Dispose has to bear a second call.
        helper.Dispose();
        api.Dispose();
    }

    /// <summary>
    /// InFlight is looked up at each call, so calls in a row answer successive requests in the
    /// order they were sent.
    /// </summary>
    void Answer(string json) => api.http.InFlight.Respond(api.server.Signed(json));

    void AnswerUnsigned(string json) => api.http.InFlight.Respond(api.server.Unsigned(json));

    /// <summary>
    /// Priorities from 0 upwards run first, in rising order, and negative ones follow, counting
    /// away from zero: 2, -1, 0 runs as 0, 2, -1, and -2, -1 runs as -1, -2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, -1, 0 }, new[] { 0, 2, -1 })]
    [InlineData(new[] { -2, -1 }, new[] { -1, -2 })]
    [InlineData(new[] { 1, -1, 1, -1 }, new[] { 1, 1, -1, -1 })]
    public void ScheduledValidatorsRunInPriorityOrder(int[] priorities, int[] expected)
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        var ran = new List<(int priority, int place)>();
        var finished = false;
        var place = 0;
        foreach (var priority in priorities)
        {
            // The lambda runs long after the loop has moved on, and place is shared by all of
            // them, so each validator keeps its own copy.
            var at = place++;
            helper
                .Get<TitleGetSuccessResponsePayload>("api/title")
                .ScheduleValidate(scheduler, priority, _ =>
                {
                    ran.Add((priority, at));
                    return null;
                })
                .Execute();
        }
        scheduler.Execute(() => finished = true);

        foreach (var _ in priorities)
        {
            // Checked before every answer, the last included: no validator may run until all the
            // scheduled requests have succeeded.
            Assert.Empty(ran);
            Answer(Ok);
        }

        Assert.Equal(expected, ran.Select(entry => entry.priority));
        Assert.True(finished);
    }

    [Fact]
    public void EqualPrioritiesRunInTheOrderTheyWereComposed()
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        var ran = new List<string>();
        // This overload takes no priority, so the three validators tie and only the order of
        // composing can decide.
        foreach (var route in new[] { "api/item", "api/party", "api/quest" })
            helper
                .Get<SuccessResponsePayload>(route)
                .ScheduleValidate(scheduler, _ =>
                {
                    ran.Add(route);
                    return null;
                })
                .Execute();
        scheduler.Execute(() => { });

        Answer(Ok);
        Answer(Ok);
        Answer(Ok);

        Assert.Equal(["api/item", "api/party", "api/quest"], ran);
    }

    [Fact]
    public void OneFailedRequestStopsEveryValidatorAndReachesTheFatalRouteOnce()
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        var validated = 0;
        // The join writes to fatal as well, so the single entry expected at the end also proves
        // that the join did not finish.
        var join = new SynchronizingObject(() => fatal.Add("join finished"));
        for (var i = 0; i < 3; i++)
            helper
                .Get<SuccessResponsePayload>("api/list" + i)
                .ScheduleValidate(scheduler, _ =>
                {
                    validated++;
                    return null;
                })
                .Execute();
        scheduler.Execute(join);
        join.Start();

        Answer(Ok);
        // The failure comes between two good answers, so neither the success before it nor the one
        // after it may bring a validator to run.
        AnswerUnsigned("""{"code":500,"message":3}""");
        Answer(Ok);

        Assert.Equal(0, validated);
        Assert.Equal(["response 500"], fatal);
    }

    [Fact]
    public void AFailingScheduledValidatorStopsTheRestAndTheSuccessCallback()
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        var secondRan = false;
        var finished = false;
        // Both requests succeed; it is the first validator's returned exception that stops the
        // second validator and the finishing callback.
        helper
            .Get<SuccessResponsePayload>("api/item")
            .ScheduleValidate(scheduler, _ => new InvalidOperationException("item table missing"))
            .Execute();
        helper
            .Get<SuccessResponsePayload>("api/party")
            .ScheduleValidate(scheduler, _ =>
            {
                secondRan = true;
                return null;
            })
            .Execute();
        scheduler.Execute(() => finished = true);

        Answer(Ok);
        Answer(Ok);

        Assert.False(secondRan);
        Assert.False(finished);
        Assert.Equal(["exception item table missing"], fatal);
    }

    [Fact]
    public void AnImmediateValidatorErrorDropsTheResultAndCompletion()
    {
        var results = new List<string>();

        helper
            .Get<SuccessResponsePayload>("api/item")
            .Validate(_ => new InvalidOperationException("bad"))
            .Execute(_ => results.Add("next"), () => results.Add("completed"));
        // The answer itself is good, but the validator's exception keeps both the result and the
        // completion from the caller.
        Answer(Ok);

        Assert.Empty(results);
        Assert.Equal(["exception bad"], fatal);
    }

    [Fact]
    public void AClosedComposerSendsNothingAndNeverSignals()
    {
        // With no handler for it, this failure closes the composer. The one transfer counted below
        // is this request, so the later one was not sent at all.
        helper.Get<SuccessResponsePayload>("api/item").Execute();
        AnswerUnsigned("""{"code":500,"message":3}""");
        var signals = new List<string>();

        helper
            .Get<SuccessResponsePayload>("api/party")
            .Execute(_ => signals.Add("next"), _ => signals.Add("warning"), () => signals.Add("completed"));

        Assert.Single(api.http.Transfers);
        Assert.Empty(signals);
    }

    [Fact]
    public void DisposingTheComposerAbortsWaitingRequestsSilently()
    {
        // A request from outside the composer holds the line, so both of the composer's own are
        // still waiting when it is disposed. Answering the blocker would normally send the next
        // one; a transfer count of one shows that they are gone.
        var blocker = new Calls<SuccessResponsePayload>().SignedGet("api/other");
        helper.Get<SuccessResponsePayload>("api/item").Execute();
        helper.Get<SuccessResponsePayload>("api/party").Execute();

        helper.Dispose();
        ((FakeHttpRequest)blocker).Respond(api.server.Signed(Ok));

        Assert.Single(api.http.Transfers);
        Assert.Empty(fatal);
    }

    [Fact]
    public void AnUnhandledWarningLeadsToTheFatalRouteOnce()
    {
        helper.Get<SuccessResponsePayload>("api/item").Execute();
        helper.Get<SuccessResponsePayload>("api/party").Execute();

        // Code 300 is a warning, but nobody handles it here, so it takes the failure route. It
        // also closes the composer, which is why the 500 after it adds nothing.
        AnswerUnsigned("""{"code":300,"message":8}""");
        AnswerUnsigned("""{"code":500,"message":9}""");

        Assert.Equal(["response 300"], fatal);
    }

    [Fact]
    public void AHandledWarningGoesToTheExecutingCallbackInstead()
    {
        var warnings = new List<uint>();

        helper
            .Post<SuccessResponsePayload>("api/x")
            .Validate(_ => null)
            .Execute(_ => { }, failure => warnings.Add(failure.message));
        AnswerUnsigned("""{"code":300,"message":8}""");

        Assert.Equal([8u], warnings);
        Assert.Empty(fatal);
        // Handling the warning keeps it off the fatal route, yet the composer still counts it as
        // an error.
        Assert.True(helper.ErrorOccurred);
    }

    [Fact]
    public void AWarmUpFinishesItsJoinAfterEveryListHasBeenStored()
    {
        var stored = new List<string>();
        var shown = false;
        var join = new SynchronizingObject(() => shown = true);
        var scheduler = new ServerAPIHelper.Scheduler();
        helper
            .Get<ItemSuccessResponsePayload>("api/item")
            .ScheduleValidate(scheduler, response => Store(stored, "items", response))
            .Execute();
        helper
            .Get<PartySuccessResponsePayload>("api/party")
            .ScheduleValidate(scheduler, response => Store(stored, "parties", response))
            .Execute();
        // The join is handed over before Start and finishes only when the scheduler does, so shown
        // turns true after the second answer, when both validators have stored their lists.
        scheduler.Execute(join);
        join.Start();

        Answer(Ok);
        Assert.False(shown);
        Answer(Ok);

        Assert.Equal(["items", "parties"], stored);
        Assert.True(shown);
    }

    // A state's composer made from its edge to the fatal-error state: the first failure of its requests moves the
    // state there once, with the failure's dialog and code, and the later failures of the same composer are silent.
    [Fact]
    public void AStatesComposerTakesItsFirstFailureToTheFatalErrorStateOnce()
    {
        // SeenFatal stands at the far end of the edge and keeps what it was entered with, so
        // Assert.Single shows that the state was entered once, with the first code, 500.
        var dialog = new SeenFatal();
        var edge = dialog.Edge(new CHFSM.State());
        using var composer = new ServerAPIHelper(edge, new RetainedTitle());
        composer.Get<SuccessResponsePayload>("api/item").Execute();
        composer.Get<SuccessResponsePayload>("api/party").Execute();

        AnswerUnsigned("""{"code":500,"message":3}""");
        AnswerUnsigned("""{"code":501,"message":4}""");

        var shown = Assert.Single(dialog.entered);
        Assert.Equal(500, shown.errorCode);
        Assert.Equal(Nemor.FatalErrorStateTransitionExtends.CommunicationFailedTitle, shown.title);
        Assert.Same(dialog, edge.stateMachine.current);
    }

    sealed class RetainedTitle : Nemor.RootStateMachineParameter, Nemor.ITitleStateTransitionRetainParameter
    {
        /// <summary>
        /// Null is enough here because the test goes no further than the step into the fatal-error
        /// state.
        /// </summary>
        public Nemor.TitleStateTransition titleStateTransition => null!;
    }

    /// <summary>
    /// Checks that the validator receives the decoded payload, then notes the call; returning null
    /// tells the composer that the answer is accepted.
    /// </summary>
    static Exception? Store(List<string> stored, string what, SuccessResponsePayload response)
    {
        Assert.Equal(1_800_000_000, response.server_time);
        stored.Add(what);
        return null;
    }
}
