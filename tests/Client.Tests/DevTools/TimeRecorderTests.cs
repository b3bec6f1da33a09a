/*
 * Follows a measurement from TimeRecorder.Log to the logged warning and the shared toast, then
 * runs frames until the toast has emptied and hidden itself. The two fade and slide tests need no
 * frames: they hand the times straight to GetAlpha and GetYOffset.
 */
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

    /// <summary>
    /// The switch and the log event are static, so both are put back here; the measuring test
    /// expects the switch to be off when it starts.
    /// </summary>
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
        // Moving the start back by 1.234 seconds gives an elapsed time that the two decimals of
        // the text show as 1.23.
        recorder.time = Time.realtimeSinceStartup - 1.234f;
        recorder.Log("load");

        var warning = Assert.Single(logged);
        Assert.Equal((LogLevel.Warning, "load:1.23 sec"), (warning.level, warning.text));
        var toast = Toast.SharedInstance();
        var message = Assert.Single(toast.mMessages);
        Assert.Equal(("load:1.23 sec", Color.red), (message.content, message.color));
        Assert.True(toast.sceneObject.activeSelf);

        // 302 frames are just over five seconds at sixty a second, which leaves two frames to
        // spare.
        for (var frame = 0; frame < 5 * 60 + 2; frame++)
            host.RunFrame();
        Assert.Empty(toast.mMessages);
        Assert.False(toast.sceneObject.activeSelf);
    }

    /// <summary>
    /// The fade is curved, not straight: halfway through either ramp, at 0.25 or 4.5 seconds, alpha
    /// is already 0.75, which is 1 - 0.5 * 0.5.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3.99f, 1f)]
    [InlineData(4.5f, 0.75f)]
    [InlineData(5f, 0f)]
    [InlineData(6f, 0f)]
    public void A_message_fades_in_over_half_a_second_and_out_over_its_last_second(float age, float alpha) =>
        Assert.Equal(alpha, Toast.GetAlpha(10f, 10f + age), 3);

    [Fact]
    public void The_newest_message_slides_up_one_line_into_place_over_its_first_half_second()
    {
        // Made on its own carrier: the shared toast belongs to the test that posts.
        var toast = new SceneObject("Toast").AddComponent<Toast>();
        var line = toast.GetYOffset(0f, 0f);
        Assert.True(line > 0f);
        // Halfway through the slide a quarter of the line is left, 0.5 * 0.5, so the movement
        // slows down as it arrives.
        Assert.Equal(line / 4f, toast.GetYOffset(0f, 0.25f), 3);
        Assert.Equal(0f, toast.GetYOffset(0f, 0.5f));
        Assert.Equal(0f, toast.GetYOffset(1f, 0.5f));
    }
}
