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

    // One load at a time, only at rest, and the next a frame after the one before is in: the home's frames stay the
    // player's while anything else is open, and no frame takes two views.
    [Fact]
    public void Loads_one_view_at_a_time_only_at_rest_and_a_frame_after_the_last()
    {
        var prefetch = new ScreenViewPrefetch([View("a"), View("b"), View("c")]);
        prefetch.Step();
        Assert.Empty(started);

        prefetch.atRest = true;
        prefetch.Step();
        prefetch.Step();
        Assert.Equal(["a"], started);

        underWay["a"].onIn();
        prefetch.Step();
        Assert.Equal(["a"], started);
        prefetch.atRest = false;
        prefetch.Step();
        Assert.Equal(["a"], started);

        prefetch.atRest = true;
        prefetch.Step();
        Assert.Equal(["a", "b"], started);
        Assert.False(prefetch.isDone);

        // A view that fails here is left for its screen: the prefetch says so and goes on, once, however many
        // answers the failed load gives.
        underWay["b"].onFailed(new InvalidOperationException("no such bundle"));
        Assert.Contains(logged, message => message.text.Contains("no such bundle"));
        prefetch.Step();
        prefetch.Step();
        Assert.Equal(["a", "b", "c"], started);
        underWay["b"].onFailed(new InvalidOperationException("no such bundle"));
        underWay["b"].onIn();
        Assert.False(prefetch.isDone);
        underWay["c"].onIn();
        Assert.True(prefetch.isDone);
        prefetch.Step();
        prefetch.Step();
        Assert.Equal(3, started.Count);
    }

    // Views already in answer at once, inside the step that asks for them, and cost no frame: the next view that
    // has to load starts in the same step.
    [Fact]
    public void Views_already_in_are_passed_over_within_the_step()
    {
        var prefetch = new ScreenViewPrefetch([(onIn, _) => onIn(), (onIn, _) => onIn(), View("c"), View("d")])
        {
            atRest = true,
        };
        prefetch.Step();
        Assert.Equal(["c"], started);
        underWay["c"].onIn();
        prefetch.Step();
        Assert.Equal(["c"], started);
        prefetch.Step();
        Assert.Equal(["c", "d"], started);
    }
}
