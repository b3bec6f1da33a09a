using System.Diagnostics;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public class MainThreadTests : EngineFixture
{
    // A frame waits only for the requests sent from its own queued work. One of an earlier frame that is still out
    // holds no later frame back, and its answer, come late, runs behind the work posted before it.
    [Fact]
    public void A_frame_waits_for_its_own_requests_and_a_late_answer_keeps_its_place_in_the_queue()
    {
        var journal = new List<string>();
        MainThread.AnswerRound? sent = null;
        MainThread.Post(() => sent = MainThread.AwaitAnswer());
        MainThread.answerWait = TimeSpan.FromMilliseconds(20);
        MainThread.Drain();
        Assert.NotNull(sent);
        Assert.Null(MainThread.AwaitAnswer());

        MainThread.answerWait = TimeSpan.FromSeconds(20);
        var clock = Stopwatch.StartNew();
        MainThread.Drain();
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"a frame with nothing sent waited {clock.Elapsed}");

        MainThread.Post(() => journal.Add("posted before"));
        MainThread.PostAnswer(sent, () => journal.Add("late answer"));
        MainThread.AnswerEnded(sent);
        MainThread.Drain();
        Assert.Equal(["posted before", "late answer"], journal);
    }
}
