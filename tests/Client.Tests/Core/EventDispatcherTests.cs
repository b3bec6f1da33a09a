/*
 * Checks the event dispatcher's two channels: events raised by name with an EventBag, and events
 * raised as a typed struct. Listeners write to the calls list, whose order and contents the tests
 * then compare. The channels differ when listeners are added during a raise: a named raise reaches
 * the new one, a typed raise does not. The last test covers the bag that carries a named event's
 * values.
 */
namespace Client.Tests.Core;

public class EventDispatcherTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the dispatcher and
    /// the list start empty.
    /// </summary>
    private readonly EventDispatcher dispatcher = new();
    private readonly List<string> calls = [];

    [Theory]
    [InlineData("kernel.debug_reset")]
    [InlineData("soundplayer.play")]
    public void RetiredNamesAlwaysFail(string name)
    {
        // Nobody listens for the name here; raising it is enough to fail.
        var error = Assert.Throws<InvalidOperationException>(() => dispatcher.RaiseEvent(name, new EventBag()));

        Assert.Equal(name + " is obsoleted.", error.Message);
    }

    [Fact]
    public void NamedListenersRunInOrderAndOneAddedDuringTheRaiseRunsInIt()
    {
        var bag = new EventBag();
        bag.Set("value", 4);
        dispatcher.AddEventListener("tap", b => calls.Add("first " + b.Get<int>("value")));
        dispatcher.AddEventListener("tap", _ =>
        {
            calls.Add("second");
            // Added while "tap" is being raised, and still reached in that same raise, after the
            // listeners already present.
            dispatcher.AddEventListener("tap", _ => calls.Add("late"));
        });

        dispatcher.RaiseEvent("tap", bag);
        // A name without listeners is passed over without an error.
        dispatcher.RaiseEvent("nobody", bag);

        Assert.Equal(["first 4", "second", "late"], calls);
    }

    [Fact]
    public void RemovingANameRemovesAllItsListeners()
    {
        dispatcher.AddEventListener("tap", _ => calls.Add("a"));
        dispatcher.AddEventListener("tap", _ => calls.Add("b"));

        dispatcher.RemoveEventListener("tap");
        dispatcher.RaiseEvent("tap", new EventBag());

        Assert.Empty(calls);
    }

    [Fact]
    public void TypedListenersGetTheirOwnCopyAndOnlyThoseRegisteredBeforeTheRaise()
    {
        dispatcher.AddEventListener<Probe>(p =>
        {
            calls.Add("first " + p.value);
            // Changes only this listener's copy of the struct; the second listener still sees 1.
            p.value = 99;
            dispatcher.AddEventListener<Probe>(q => calls.Add("late " + q.value));
        });
        dispatcher.AddEventListener<Probe>(p => calls.Add("second " + p.value));

        dispatcher.RaiseEvent(new Probe { value = 1 });

        Assert.Equal(["first 1", "second 1"], calls);
    }

    [Fact]
    public void ARemovedTypedListenerGoesOnceFromTheFront()
    {
        void Listener(Probe p) => calls.Add("listener");
        dispatcher.AddEventListener<Probe>(Listener);
        dispatcher.AddEventListener<Probe>(Listener);

        // Takes off one of the two equal registrations, so the raise below calls the remaining one
        // exactly once.
        dispatcher.RemoveEventListener<Probe>(Listener);
        dispatcher.RaiseEvent(new Probe());

        Assert.Equal(["listener"], calls);
    }

    [Fact]
    public void AListenerRemovedDuringATypedRaiseDoesNotOverrunTheList()
    {
        void Second(Probe p) => calls.Add("second");
        // The list shrinks from two to one while the raise is going through it. The raise has to
        // cope with the missing entry, and the removed listener must not be called.
        dispatcher.AddEventListener<Probe>(_ => dispatcher.RemoveEventListener<Probe>(Second));
        dispatcher.AddEventListener<Probe>(Second);

        dispatcher.RaiseEvent(new Probe());

        Assert.Empty(calls);
    }

    [Fact]
    public void ClearingListenersSilencesBothChannels()
    {
        dispatcher.AddEventListener("tap", _ => calls.Add("named"));
        dispatcher.AddEventListener<Probe>(_ => calls.Add("typed"));

        // One call covers both channels, so the named and the typed raise below both find nobody.
        dispatcher.ClearListeners();
        dispatcher.RaiseEvent("tap", new EventBag());
        dispatcher.RaiseEvent(new Probe());

        Assert.Empty(calls);
    }

    [Fact]
    public void ABagKeyCanBeSetOnce()
    {
        var bag = new EventBag();
        bag.Set("k", 1);

        Assert.Throws<ArgumentException>(() => bag.Set("k", 2));
        Assert.Equal("fallback", bag.Get("other", "fallback"));
        // The key exists but holds an int; reading it as a string gives null. A missing key
        // without a fallback throws instead, as the next check shows.
        Assert.Null(bag.Get<string>("k"));
        Assert.Throws<KeyNotFoundException>(() => bag.Get<int>("other"));
    }

    /// <summary>
    /// Has to stay a struct: with a class, listeners would share one object and the test of
    /// separate copies would fail.
    /// </summary>
    private struct Probe : BattleEvent
    {
        public int value;
    }
}
