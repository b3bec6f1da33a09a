/*
 * Checks widgets whose results depend on elapsed frames: a segmented gauge, a timer, a load
 * counter, a list of animation blocks and a looping light ray. Each test sets its component up,
 * starts it, runs a counted number of frames and compares widths, event counts or frame numbers.
 * The expected ranges take a frame as about a sixtieth of a second, so 0.5 seconds is some 30
 * frames. Components that need their fields on waking are built on an inactive object and
 * activated last.
 */
using Engine;
using Engine.UI;
using ZUIScripts;

namespace Client.Tests.UI;

public sealed class TimedWidgetTests : UIScene
{
    /// <summary>
    /// The value is clamped to 0..1 and spread over four segments of width 100. For 0.26 that is
    /// 1.04 segments: one full, then 4 of the second, then nothing. 1.7 fills all four and -0.2
    /// fills none.
    /// </summary>
    [Theory]
    [InlineData(0.26f, new[] { 100f, 4f, 0f, 0f })]
    [InlineData(1.7f, new[] { 100f, 100f, 100f, 100f })]
    [InlineData(-0.2f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(0.5f, new[] { 100f, 100f, 0f, 0f })]
    public void Segments_fill_left_to_right_and_values_clamp(float value, float[] widths)
    {
        var (gauge, segments) = Gauge(4);
        gauge.SetValueImmediate(value);
        for (var k = 0; k < widths.Length; k++)
        {
            Assert.Equal(widths[k], segments[k].sizeDelta.x, 3);
            // An empty segment is also scaled to zero on x, not just given zero width.
            Assert.Equal(widths[k] > 0f ? 1f : 0f, segments[k].localScale.x);
        }
    }

    [Fact]
    public void A_gauge_animates_over_its_duration_and_a_new_target_continues_from_what_is_shown()
    {
        var (gauge, segments) = Gauge(1);
        gauge.SetValueImmediate(0f);
        gauge.SetValue(1f, 0.5f);
        Frames(16);
        // A quarter of a second is half of the 0.5 second run, so the width stands near 50 of 100.
        Assert.InRange(segments[0].sizeDelta.x, 48f, 52f);

        // Retargeted in mid-run: one frame later the width must still be near 50, with no jump to
        // either end.
        gauge.SetValue(0f);
        Frames(1);
        Assert.InRange(segments[0].sizeDelta.x, 48f, 52f);
        Frames(40);
        Assert.Equal(0f, segments[0].sizeDelta.x);

        // A zero duration arrives by the next frame: 0.3 of 100 is 30.
        gauge.SetValue(0.3f, 0f);
        Frames(1);
        Assert.Equal(30f, segments[0].sizeDelta.x, 3);
    }

    [Fact]
    public void A_timer_fires_once_per_start_and_a_stop_can_fire_it_at_once()
    {
        var timer = new SceneObject("Timer").AddComponent<ZUIScripts.Timer>();
        timer.countTime = 0.5f;
        timer.onFinished = new EngineEvent();
        var fired = 0;
        timer.onFinished.AddListener(() => fired++);
        // The timer has not been started, yet stopping with true still raises the event.
        timer.StopCount(true);
        Assert.Equal(1, fired);

        timer.StartCount();
        // Sixty frames are about twice the countTime, enough for a second firing to show if the
        // timer did not switch itself off.
        Frames(60);
        Assert.Equal(2, fired);
        Assert.False(timer.useTimer);
    }

    [Fact]
    public void The_load_counter_completes_on_the_last_load_and_every_load_after_it()
    {
        var holder = new SceneObject("Loads");
        holder.SetActive(false);
        var counter = holder.AddComponent<ZUIOnLoadController>();
        counter.loadMax = 2;
        counter.Init = new EngineEvent();
        counter.onComplete = new EngineEvent();
        var (inits, completes) = (0, 0);
        counter.Init.AddListener(() => inits++);
        counter.onComplete.AddListener(() => completes++);
        holder.SetActive(true);

        // With loadMax at 2, the second and the third load both complete, which gives two
        // completions from three loads.
        counter.OnLoad();
        counter.OnLoad();
        counter.OnLoad();
        Assert.Equal((1, 2), (inits, completes));
        // Initialize raises Init again and restarts the count, so the single load after it is
        // below loadMax and completes nothing.
        counter.Initialize();
        counter.OnLoad();
        Assert.Equal((2, 2), (inits, completes));
    }

    [Fact]
    public void Blocks_raise_their_events_after_their_own_waits_and_a_block_without_animations_raises_none()
    {
        var starter = new SceneObject("Blocks").AddComponent<AnimationListStarter>();
        var raised = new List<(string block, int frame)>();
        // Each block records the frame in which its event is raised. Without info its animation
        // list is null rather than empty.
        AnimationListStarter.AnimationBlock Block(string name, float wait, bool withInfo)
        {
            var block = new AnimationListStarter.AnimationBlock { timeWait = wait, evt = new EngineEvent() };
            block.evt.AddListener(() => raised.Add((name, Time.frameCount)));
            block.animationInfoList = withInfo ? [new AnimationListStarter.AnimationInfo { triggerKey = "In" }] : null;
            return block;
        }
        starter.animationBlockList =
        [
            Block("first", 0.5f, true),
            Block("skipped", 0.1f, false),
            Block("last", 0.5f, true),
        ];
        var start = Time.frameCount;
        starter.StartAnimation();
        Frames(90);

        Assert.Equal(["first", "last"], raised.Select(entry => entry.block));
        Assert.InRange(raised[0].frame - start, 29, 32);
        // The skipped block raises nothing but its wait still counts: 0.1 + 0.5 seconds is about
        // 36 frames.
        Assert.InRange(raised[1].frame - raised[0].frame, 35, 38);
    }

    [Fact]
    public void A_ray_grows_flashes_and_fades_then_starts_over_within_its_ranges()
    {
        var root = new SceneObject("Rays");
        root.SetActive(false);
        var rays = root.AddComponent<EffectLightController>();
        (rays.scaleXMin, rays.scaleXMax, rays.scaleYMin, rays.scaleYMax) = (2f, 3f, 0.5f, 0.6f);
        (rays.timeMin, rays.timeMax, rays.delayMin, rays.delayMax) = (0.5f, 0.5f, 0f, 0f);
        // Minimum and maximum time are equal and the delays are zero, so a pass takes about 30
        // frames whatever is drawn at random.
        var ray = new SceneObject("Ray");
        var light = new EffectLightController.Light
        {
            obj = ray,
            canvasGroup = ray.AddComponent<CanvasGroup>(),
            rotateMin = 10f,
            rotateMax = 20f,
        };
        rays.lightList = [light];
        root.SetActive(true);
        Frames(1);
        Assert.InRange(ray.transform.localScale.y, 0.5f, 0.6f);
        // The small margin on both sides allows for rounding when the rotation is read back as
        // Euler angles.
        Assert.InRange(ray.transform.localEulerAngles.z, 9.99f, 20.01f);

        var peak = 0f;
        for (var frame = 0; frame < 29; frame++)
        {
            Frames(1);
            peak = MathF.Max(peak, light.canvasGroup.alpha);
            Assert.InRange(ray.transform.localScale.x, 0f, 3f);
        }
        Assert.True(peak > 0.9f);
        Assert.InRange(light.canvasGroup.alpha, 0f, 0.1f);
        // A full width is at least 2, so a width below 1 this soon after the fade shows the ray
        // growing again.
        Frames(3);
        Assert.True(ray.transform.localScale.x < 1f);
    }

    /// <summary>
    /// Builds the gauge inactive so that its width, count and images are set before it wakes.
    /// Images are added in the order of the returned array, so segments[k] is the k-th segment to
    /// fill.
    /// </summary>
    private static (ProgressGauge gauge, RectTransform[] segments) Gauge(int count)
    {
        var root = new SceneObject("Gauge", typeof(RectTransform));
        root.SetActive(false);
        var gauge = root.AddComponent<ProgressGauge>();
        gauge.m_BaseWidth = 100f;
        gauge.m_GaugeCount = count;
        var segments = new RectTransform[count];
        for (var k = 0; k < count; k++)
        {
            var segment = new SceneObject("Segment", typeof(RectTransform));
            segment.transform.SetParent(root.transform, false);
            gauge.m_GaugeImages.Add(segment.AddComponent<Image>());
            segments[k] = (RectTransform)segment.transform;
        }
        root.SetActive(true);
        return (gauge, segments);
    }
}
