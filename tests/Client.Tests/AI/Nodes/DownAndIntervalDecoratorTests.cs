using Client.Tests.Sequencer.Events;
using Engine;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class DownAndIntervalDecoratorTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    // Times are those the clock reads at each check after the node was made at 10; the interval is 2.
    [Theory]
    [InlineData(new[] { 11f, 12f, 12.5f }, new[] { false, false, true })]
    [InlineData(new[] { 13f, 14f, 15.1f, 15.2f }, new[] { true, false, true, false })]
    [InlineData(new[] { 20f, 20f, 22.01f }, new[] { true, false, true })]
    public void An_interval_timer_passes_once_per_interval_of_its_clock(float[] times, bool[] passes)
    {
        var now = 10f;
        var node = new IntervalTimerDecorator(() => now);
        node.SetParam(new IntervalTimerDecoratorParameter { interval = 2f });
        var seen = new List<bool>();
        foreach (var time in times)
        {
            now = time;
            seen.Add(node.Execute(world.Board));
        }
        Assert.Equal(passes, seen);
    }

    [Fact]
    public void An_interval_timer_made_from_data_reads_the_running_clock()
    {
        var node = new IntervalTimerDecorator();
        node.SetParam(new IntervalTimerDecoratorParameter { interval = 3600f });
        Assert.False(node.Execute(world.Board));
        node.SetParam(new IntervalTimerDecoratorParameter { interval = -1f });
        Assert.True(node.Execute(world.Board));
    }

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
