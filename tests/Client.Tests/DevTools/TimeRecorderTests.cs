using Engine;

namespace Client.Tests.DevTools;

/// <summary>The processing-time report: nothing while the menu's switch is off, else a warning and a toast that fades.</summary>
public sealed class TimeRecorderTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly List<LogMessage> logged = [];

    public TimeRecorderTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("TimeRecorder"));
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        Nemor.NemorDebugState.displayProcessingTime = false;
        host.Dispose();
    }

    [Fact]
    public void A_measurement_is_told_only_while_the_switch_is_on_and_its_toast_goes_after_five_seconds()
    {
        var recorder = new TimeRecorder();
        recorder.Log("off");
        Assert.Empty(logged);

        Nemor.NemorDebugState.displayProcessingTime = true;
        recorder.time = Time.realtimeSinceStartup - 1.234f;
        recorder.Log("load");

        var warning = Assert.Single(logged);
        Assert.Equal((LogLevel.Warning, "load:1.23 sec"), (warning.level, warning.text));
        var toast = Toast.SharedInstance();
        var message = Assert.Single(toast.mMessages);
        Assert.Equal(("load:1.23 sec", Color.red), (message.content, message.color));
        Assert.True(toast.sceneObject.activeSelf);

        for (var frame = 0; frame < 5 * 60 + 2; frame++)
            host.RunFrame();
        Assert.Empty(toast.mMessages);
        Assert.False(toast.sceneObject.activeSelf);
    }
}
