using Nemor;

namespace Client.Tests.Home;

public sealed class ScreenListPrefetchTests
{
    private readonly List<string> log = [];

    // The home's prefetch the fetches belong to, at rest unless a test moves it on.
    private ScreenViewPrefetch home = new([]) { atRest = true };

    private ScreenListPrefetch Prefetch(ScreenListPrefetch.IList[] asked, int[] storedOrder) =>
        new(asked, storedOrder, () => home);

    // A list the test answers by hand: it records what is asked and stored, and is held once stored.
    private sealed class List(string name, List<string> log, bool held = false) : ScreenListPrefetch.IList
    {
        public bool held = held;
        public Action? answer;
        public Action<Exception>? fail;
        public Exception? storeError;

        public bool IsHeld(GameData data) => held;

        public void Ask(Action onAnswer, Action<Exception> onFailed)
        {
            log.Add("ask " + name);
            answer = onAnswer;
            fail = onFailed;
        }

        public void Drop() => log.Add("drop " + name);

        public void Abort() => log.Add("abort " + name);

        public Exception? Store(GameData data)
        {
            if (held)
                return null;
            log.Add("store " + name);
            held = storeError is null;
            return storeError;
        }
    }

    private (bool done, Exception? failed) Fetch(ScreenListPrefetch prefetch)
    {
        var done = false;
        Exception? failed = null;
        prefetch.Fetch(() => done = true, error => failed = error);
        return (done, failed);
    }

    // One request after another, each only when the one before is answered, then every list stored in the screen's
    // own order; a list the store already holds is not asked for.
    [Fact]
    public void Asks_the_missing_lists_in_turn_and_stores_them_in_the_screens_order()
    {
        var (a, b, c) = (new List("a", log), new List("b", log, held: true), new List("c", log));
        var prefetch = Prefetch([a, b, c], [2, 0, 1]);
        var done = false;
        prefetch.Fetch(() => done = true, error => throw error);
        Assert.Equal(["ask a"], log);

        a.answer!();
        Assert.Equal(["ask a", "ask c"], log);
        Assert.False(done);

        // The screen opened meanwhile and stored c itself: it is left as the screen stored it.
        c.held = true;
        c.answer!();
        Assert.Equal(["ask a", "ask c", "store a"], log);
        Assert.True(done);
    }

    [Fact]
    public void Nothing_is_asked_when_every_list_is_held()
    {
        var prefetch = Prefetch([new List("a", log, held: true), new List("b", log, held: true)], [1, 0]);
        Assert.Equal((true, null), Fetch(prefetch));
        Assert.Empty(log);
    }

    // A failure ends the fetch at once and stores nothing: the screen asks for the lists itself.
    [Fact]
    public void A_failed_request_or_store_ends_the_fetch_and_is_reported()
    {
        var (a, b) = (new List("a", log), new List("b", log));
        var done = false;
        Exception? failed = null;
        Prefetch([a, b], [0, 1]).Fetch(() => done = true, error => failed = error);
        a.fail!(new InvalidOperationException("refused"));
        Assert.Equal("refused", failed?.Message);
        Assert.False(done);
        Assert.Equal(["ask a"], log);

        log.Clear();
        (a, b) = (new List("a", log), new List("b", log) { storeError = new InvalidOperationException("bad record") });
        var third = new List("c", log);
        failed = null;
        Prefetch([a, b, third], [1, 0, 2]).Fetch(() => done = true, error => failed = error);
        a.answer!();
        b.answer!();
        third.answer!();
        Assert.Equal("bad record", failed?.Message);
        Assert.False(done);
        Assert.Equal(["ask a", "ask b", "ask c", "store b"], log);
    }

    [Theory]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { 0 })]
    public void The_stored_order_names_each_list_once(int[] order) =>
        Assert.Throws<ArgumentException>(() => new ScreenListPrefetch([new List("a", []), new List("b", [])], order));

    // The other screen's prefetch stored a list they share while this one waited: it is not asked for again.
    [Fact]
    public void A_list_stored_meanwhile_is_not_asked_for()
    {
        var (a, b, c) = (new List("a", log), new List("b", log), new List("c", log));
        var done = false;
        Prefetch([a, b, c], [0, 1, 2]).Fetch(() => done = true, error => throw error);
        b.held = true;
        a.answer!();
        Assert.Equal(["ask a", "ask c"], log);
        c.answer!();
        Assert.Equal(["ask a", "ask c", "store a", "store c"], log);
        Assert.True(done);
    }

    // The home went on (and may have come back to rest, or been made anew) while a request was out: the request is
    // aborted at once, nothing more is asked for or stored, and what the aborted request reports after moves
    // nothing, so no failure is reported either.
    [Theory]
    [InlineData("leave")]
    [InlineData("leave and rest again")]
    [InlineData("home made anew")]
    public void Leaving_the_rest_aborts_the_request_in_flight_and_stores_nothing(string how)
    {
        var (a, b) = (new List("a", log), new List("b", log));
        var (done, failed) = (false, (Exception?)null);
        var first = home;
        Prefetch([a, b], [0, 1]).Fetch(() => done = true, error => failed = error);
        first.atRest = false;
        if (how == "leave and rest again")
            first.atRest = true;
        else if (how == "home made anew")
            home = new([]) { atRest = true };
        Assert.True(done);
        Assert.Equal(["ask a", "abort a", "drop a", "drop b"], log);

        a.fail!(new InvalidOperationException("aborted"));
        a.answer!();
        Assert.Null(failed);
        Assert.Equal(["ask a", "abort a", "drop a", "drop b"], log);

        // A later rest's fetch runs in full.
        log.Clear();
        home.atRest = true;
        var c = new List("c", log);
        Prefetch([c], [0]).Fetch(() => { }, error => throw error);
        c.answer!();
        Assert.Equal(["ask c", "store c"], log);
    }

    // An answer asked for in one rest period is never stored in the next, even had nobody aborted its request.
    [Fact]
    public void An_answer_from_an_earlier_rest_is_dropped()
    {
        var a = new List("a", log);
        var done = false;
        Prefetch([a], [0]).Fetch(() => done = true, error => throw error);
        // A rest that comes and goes without the end of the first being told (a fresh count all the same).
        home = new([]) { atRest = true };
        a.answer!();
        Assert.True(done);
        Assert.Equal(["ask a", "drop a"], log);
    }
}
