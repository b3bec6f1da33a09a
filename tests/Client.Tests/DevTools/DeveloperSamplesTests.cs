/*
 * Runs sample components inside an engine host on virtual time and judges them by the text they
 * log. The constructor opens a scene and subscribes to the log, each test builds an object and
 * drives it by frames or by toggling it, and the collected list is compared whole, so a repeated
 * or extra message fails too.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The widget samples of the test scenes, run as their scenes run them.</summary>
public sealed class DeveloperSamplesTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly List<string> logged = [];

    public DeveloperSamplesTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Samples"));
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance collecting
        // during later tests.
        Log.messageLogged -= Collect;
        host.Dispose();
    }

    private void Collect(LogMessage message) => logged.Add(message.text);

    private void Seconds(float seconds)
    {
        // A fractional product still gets its last frame, so the time run is never shorter than
        // asked.
        for (var frame = 0; frame < seconds * EngineHost.FrameRate; frame++)
            host.RunFrame();
    }

    [Fact]
    public void The_countdown_sample_tells_its_marks_then_its_end_as_it_runs_down_from_100()
    {
        var holder = new SceneObject("CountDown");
        holder.AddComponent<AnimationCountdownTimer>();
        holder.AddComponent<CountDownTest>();

        // One second past the countdown's 100 leaves room for the end message.
        Seconds(101f);

        Assert.Equal(["count 90", "count 50", "count end"], logged);
    }

    [Fact]
    public void The_disable_notifier_warns_with_its_objects_name_both_ways()
    {
        var holder = new SceneObject("Panel");
        // Adding the component to an active object enables it at once, which gives the first
        // "enabled:Panel" before any toggling.
        holder.AddComponent<DebugDisableEnableNotifier>();
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(["enabled:Panel", "disabled:Panel", "enabled:Panel"], logged);
    }
}
