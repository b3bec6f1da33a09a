using Engine;
using Nemor;

namespace Client.Tests.Home;

public sealed class ScreenViewPrefetchTests : IDisposable
{
    private readonly List<LogMessage> logged = [];
    private readonly List<string> started = [];
    private readonly Dictionary<string, (Action onIn, Action<Exception> onFailed)> underWay = [];

    public ScreenViewPrefetchTests() => Log.messageLogged += logged.Add;

    public void Dispose() => Log.messageLogged -= logged.Add;

    private Action<Action, Action<Exception>> View(string name) =>
        (onIn, onFailed) =>
        {
            started.Add(name);
            underWay[name] = (onIn, onFailed);
        };

    // Two loads at a time, only at rest, and the next as soon as one before it is in: the home's frames stay the
    // player's while anything else is open.
    [Fact]
    public void Loads_two_views_at_a_time_only_at_rest()
    {
        var prefetch = new ScreenViewPrefetch([View("a"), View("b"), View("c"), View("d")]);
        prefetch.Step();
        Assert.Empty(started);

        prefetch.atRest = true;
        prefetch.Step();
        prefetch.Step();
        Assert.Equal(["a", "b"], started);

        underWay["a"].onIn();
        prefetch.atRest = false;
        prefetch.Step();
        Assert.Equal(["a", "b"], started);

        prefetch.atRest = true;
        prefetch.Step();
        Assert.Equal(["a", "b", "c"], started);
        Assert.False(prefetch.isDone);

        // A view that fails here is left for its screen: the prefetch says so and goes on, once, however many
        // answers the failed load gives.
        underWay["b"].onFailed(new InvalidOperationException("no such bundle"));
        Assert.Contains(logged, message => message.text.Contains("no such bundle"));
        underWay["b"].onFailed(new InvalidOperationException("no such bundle"));
        underWay["b"].onIn();
        prefetch.Step();
        Assert.Equal(["a", "b", "c", "d"], started);
        underWay["c"].onIn();
        Assert.False(prefetch.isDone);
        underWay["d"].onIn();
        Assert.True(prefetch.isDone);
        prefetch.Step();
        Assert.Equal(4, started.Count);
    }

    // Views already in answer at once, inside the step that asks for them, and take no place: the views that have
    // to load start in the same step.
    [Fact]
    public void Views_already_in_are_passed_over_within_the_step()
    {
        var prefetch = new ScreenViewPrefetch([
            (onIn, _) => onIn(),
            (onIn, _) => onIn(),
            View("c"),
            (onIn, _) => onIn(),
            View("e"),
            View("f"),
        ])
        {
            atRest = true,
        };
        prefetch.Step();
        Assert.Equal(["c", "e"], started);
        underWay["e"].onIn();
        prefetch.Step();
        Assert.Equal(["c", "e", "f"], started);
    }
}
