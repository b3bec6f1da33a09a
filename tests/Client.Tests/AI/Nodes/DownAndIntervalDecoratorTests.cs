using Client.Tests.Sequencer.Events;
using Engine;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class DownAndIntervalDecoratorTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    // The locomotor counts the time since the last down began; the node passes once that is over its duration.
    [Theory]
    [InlineData(new[] { 1f, 0.9f }, 2f, false)]
    [InlineData(new[] { 1f, 1.1f }, 2f, true)]
    [InlineData(new float[0], 0f, false)]
    [InlineData(new[] { 0.01f }, 0f, true)]
    public void A_down_recast_waits_for_the_time_since_the_last_down(float[] steps, float duration, bool passes)
    {
        var locomotor = world.Owner.GetComponent<LocomotorComponent>();
        locomotor.Enable();
        locomotor.StartDown(5f, true);
        var node = new DownRecastDecorator();
        node.SetParam(new DownRecastDecoratorParameter { duration = duration });
        node.Init(world.Board);
        foreach (var step in steps)
            locomotor.Execute(step);
        Assert.Equal(passes, node.Execute(world.Board));
        locomotor.StartDown(5f, true);
        Assert.False(node.Execute(world.Board));
    }
}

/// <summary>The interval timer against the engine's running clock, moved by the frames of a virtual host.</summary>
[Collection("Kernel")]
public sealed class IntervalTimerDecoratorTests
{
    // Seconds since the node was made at each check; the interval is 2. No check falls on the 2-second edge itself,
    // since every reading of the virtual clock moves it on by a hair.
    [Theory]
    [InlineData(new[] { 1f, 1.9f, 2.5f }, new[] { false, false, true })]
    [InlineData(new[] { 3f, 4f, 5.1f, 5.2f }, new[] { true, false, true, false })]
    [InlineData(new[] { 10f, 10f, 12.01f }, new[] { true, false, true })]
    public void An_interval_timer_passes_once_per_interval_of_running_time(float[] times, bool[] passes)
    {
        using var host = new EngineHost(virtualTime: true);
        var node = new IntervalTimerDecorator();
        node.SetParam(new IntervalTimerDecoratorParameter { interval = 2f });
        var board = new Corvel.BehaviourTree.BlackBoard();
        var seen = new List<bool>();
        var now = 0f;
        foreach (var time in times)
        {
            for (; time - now > 0.001f; now += 0.1f)
                host.RunFrame(0.1f);
            seen.Add(node.Execute(board));
        }
        Assert.Equal(passes, seen);
    }

    [Fact]
    public void An_interval_timer_runs_on_the_games_own_time_which_a_slowed_clock_slows()
    {
        using var host = new EngineHost(virtualTime: true);
        var node = new IntervalTimerDecorator();
        node.SetParam(new IntervalTimerDecoratorParameter { interval = 2f });
        var board = new Corvel.BehaviourTree.BlackBoard();
        Time.timeScale = 0.5f;
        try
        {
            // Three seconds of frames at half speed are a second and a half of the game's time.
            for (var i = 0; i < 30; i++)
                host.RunFrame(0.1f);
            Assert.False(node.Execute(board));
            for (var i = 0; i < 15; i++)
                host.RunFrame(0.1f);
            Assert.True(node.Execute(board));
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }
}
