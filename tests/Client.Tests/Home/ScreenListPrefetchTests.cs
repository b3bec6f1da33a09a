using Nemor;

namespace Client.Tests.Home;

public sealed class ScreenListPrefetchTests
{
    private readonly List<string> log = [];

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
        var prefetch = new ScreenListPrefetch([a, b, c], [2, 0, 1], () => true);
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
        var prefetch = new ScreenListPrefetch(
            [new List("a", log, held: true), new List("b", log, held: true)],
            [1, 0],
            () => true
        );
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
        new ScreenListPrefetch([a, b], [0, 1], () => true).Fetch(() => done = true, error => failed = error);
        a.fail!(new InvalidOperationException("refused"));
        Assert.Equal("refused", failed?.Message);
        Assert.False(done);
        Assert.Equal(["ask a"], log);

        log.Clear();
        (a, b) = (new List("a", log), new List("b", log) { storeError = new InvalidOperationException("bad record") });
        var third = new List("c", log);
        failed = null;
        new ScreenListPrefetch([a, b, third], [1, 0, 2], () => true).Fetch(() => done = true, error => failed = error);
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

    // The player opened a screen: the list after the one in flight is not asked for, and nothing is stored.
    [Fact]
    public void Leaving_the_rest_ends_the_fetch_after_the_request_in_flight()
    {
        var atRest = true;
        var (a, b) = (new List("a", log), new List("b", log));
        var (done, failed) = (false, (Exception?)null);
        new ScreenListPrefetch([a, b], [0, 1], () => atRest).Fetch(() => done = true, error => failed = error);
        atRest = false;
        a.answer!();
        Assert.True(done);
        Assert.Null(failed);
        Assert.Equal(["ask a", "drop a", "drop b"], log);

        // The last answer after the home went on: nothing stored either.
        log.Clear();
        (atRest, done) = (true, false);
        var last = new List("last", log);
        new ScreenListPrefetch([last], [0], () => atRest).Fetch(() => done = true, error => failed = error);
        atRest = false;
        last.answer!();
        Assert.True(done);
        Assert.Equal(["ask last", "drop last"], log);
    }
}
