/*
 * Checks the tween components: how they start, advance, pause, end and write to their target. Most
 * tests take a scale tween from the Scale helper, play it, run a counted number of frames and read
 * the scale or the tween's own time. A frame counts as about a sixtieth of a second. Quiet turns
 * off automatic playing, so nothing runs until a test asks for it. The last tests cover the other
 * property tweens, a chained rotation and cancelling by object.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class TweenComponentTests : UIScene
{
    [Fact]
    public void A_single_pass_jumps_to_its_start_runs_to_its_end_and_completes_once()
    {
        var tween = Scale(duration: 0.5f);
        var completed = 0;
        tween.AddOnCompleteAction(() => completed++);
        tween.to = new Vector3(2f, 2f, 2f);
        tween.Play();
        // No frame has run yet, so Play itself writes the start value.
        Assert.Equal(Vector3.zero, tween.transform.localScale);
        Assert.True(tween.isPlaying);

        // Twenty frames are about 0.33 of 0.5 seconds, two thirds of the way to 2, or roughly
        // 1.33. Twenty more pass the end.
        Frames(20);
        Assert.InRange(tween.transform.localScale.x, 1f, 1.6f);
        Frames(20);
        Assert.Equal(new Vector3(2f, 2f, 2f), tween.transform.localScale);
        Assert.Equal(1, completed);
        Assert.False(tween.isPlaying);
    }

    [Fact]
    public void A_zero_duration_leaves_the_target_alone_and_never_completes()
    {
        // With zero duration not even the start value is written: the scale of 3 stays, and the
        // completion action is not called.
        var tween = Scale(duration: 0f);
        tween.transform.localScale = new Vector3(3f, 3f, 3f);
        var completed = 0;
        tween.AddOnCompleteAction(() => completed++);
        tween.Play();
        Frames(10);
        Assert.Equal(new Vector3(3f, 3f, 3f), tween.transform.localScale);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_pass_started_half_way_takes_half_as_long_after_its_delay()
    {
        var tween = Scale(duration: 2f);
        tween.delay = 0.5f;
        var completedAt = -1;
        var start = Time.frameCount;
        tween.AddOnCompleteAction(() => completedAt = Time.frameCount);
        // Starting at 0.5 leaves half of the 2 seconds, but the delay is not shortened: 0.5 + 1
        // seconds is about 90 frames.
        tween.Play(0.5f, false);
        Frames(120);
        Assert.InRange(completedAt - start, 89, 91);
    }

    [Fact]
    public void Ping_pong_runs_there_and_back_whichever_way_it_is_played()
    {
        // Returns the tween's time after each of 90 frames, which covers three legs of 30.
        float[] Run(bool reverse)
        {
            var tween = Scale(duration: 0.5f);
            tween.animationType = TweenComponentBase.AnimationType.PingPong;
            tween.Play(0f, reverse);
            var seen = new List<float>();
            for (var frame = 0; frame < 90; frame++)
            {
                Frames(1);
                seen.Add(tween.time);
            }
            return [.. seen];
        }

        var forward = Run(false);
        // Compared frame by frame, the reversed run must give the same trace as the forward one.
        Assert.All(forward.Zip(Run(true)), pair => Assert.Equal(pair.First, pair.Second, 4));
        // The legs turn after 30 and 60 frames, so indexes 29, 59 and 89 sit near the far end, the
        // start and the far end again.
        Assert.True(forward[29] > 0.95f);
        Assert.True(forward[59] < 0.05f);
        Assert.True(forward[89] > 0.95f);
    }

    [Fact]
    public void An_overshooting_curve_still_keeps_the_target_between_its_ends()
    {
        var tween = Scale(duration: 0.5f);
        // The curve leaves the range at both ends, -0.5 at the start and 1.5 half way, so the
        // limits at 0 and at 1 are both exercised.
        tween.animationCurve = new Curve(new Keyframe(0f, -0.5f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        tween.Play();
        for (var frame = 0; frame < 40; frame++)
        {
            Frames(1);
            Assert.InRange(tween.transform.localScale.x, 0f, 1f);
        }
    }

    [Fact]
    public void Setting_the_end_stops_without_completing_and_pause_and_resume_need_a_running_tween()
    {
        var tween = Scale(duration: 1f);
        var completed = 0;
        tween.AddOnCompleteAction(() => completed++);
        // Pausing before Play has no effect, so a later Play does not begin paused.
        tween.Pause();
        Assert.False(tween.isPause);

        tween.Play();
        Frames(10);
        tween.Pause();
        var held = tween.time;
        Frames(10);
        Assert.Equal(held, tween.time);
        tween.Resume();
        Frames(10);
        Assert.True(tween.time > held);

        // SetTo writes the end value and stops the run. The 90 frames after it exceed the full
        // duration, so a completion still pending would show up.
        tween.SetTo();
        Frames(90);
        Assert.Equal(Vector3.one, tween.transform.localScale);
        Assert.Equal(0, completed);
        Assert.False(tween.isPlaying);
    }

    [Fact]
    public void Toggling_plays_forward_then_back_then_forward()
    {
        // A pass takes about 15 frames, so the 30 run after each toggle let it finish before the
        // next one turns it round.
        var tween = Scale(duration: 0.25f);
        var ends = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            tween.PlayToggle();
            Frames(30);
            ends.Add(tween.transform.localScale.x);
        }
        Assert.Equal([1f, 0f, 1f], ends);
    }

    [Fact]
    public void Each_widget_writes_its_own_property_onto_its_own_object_when_no_target_is_set()
    {
        // Components are added while the object is inactive and no target is assigned, so each
        // tween must find the component it writes on its own object.
        var root = new SceneObject("Widget");
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        var group = root.AddComponent<CanvasGroup>();
        var image = root.AddComponent<Image>();
        var alpha = Quiet(root.AddComponent<TweenCanvasGroupAlpha>());
        var color = Quiet(root.AddComponent<TweenImageColor>());
        var anchored = Quiet(root.AddComponent<TweenRectTransformAnchoredPosition>());
        anchored.to = new Vector2(10f, 20f);
        var size = Quiet(root.AddComponent<TweenRectTransformSizeDelta>());
        size.to = new Vector2(30f, 40f);
        var moved = new SceneObject("Moved");
        var position = Quiet(moved.AddComponent<TweenLocalPosition>());
        position.to = new Vector3(4f, 5f, 6f);
        // The frozen axis keeps the object's own y of 7 although the end value asks for 5.
        position.freezeY = true;
        moved.transform.localPosition = new Vector3(0f, 7f, 0f);
        root.SetActive(true);

        foreach (var tween in new TweenComponentBase[] { alpha, color, anchored, size, position })
        {
            // SetTo straight after Play puts the end values in place without running a frame.
            tween.Play();
            tween.SetTo();
        }

        Assert.Equal(1f, group.alpha);
        Assert.Equal(Color.white, image.color);
        Assert.Equal(new Vector2(10f, 20f), rect.anchoredPosition);
        Assert.Equal(new Vector2(30f, 40f), rect.sizeDelta);
        Assert.Equal(new Vector3(4f, 7f, 6f), moved.transform.localPosition);
    }

    [Fact]
    public void A_continued_rotation_starts_from_where_the_object_stands()
    {
        var root = new SceneObject("Dial");
        root.SetActive(false);
        var turn = Quiet(root.AddComponent<TweenLocalRotation>());
        turn.duration = 0.5f;
        // StartTween treats this as a turn relative to the current rotation, not as a final angle.
        turn.To = new Vector3(0f, 0f, 90f);
        var chain = root.AddComponent<ContinuityTweenRotation>();
        chain.tweenList = [turn];
        root.SetActive(true);
        root.transform.localRotation = Quaternion.Euler(0f, 0f, 270f);

        // The list holds one tween, so index 1 is out of range and starts nothing.
        chain.StartTween(1);
        Assert.False(turn.isPlaying);
        chain.StartTween(0);
        // 270 degrees is taken as its equal, -90, and adding the authored 90 gives an end of 0.
        // The dial therefore goes on by a quarter turn instead of swinging back through 270.
        Assert.Equal(-90f, turn.From.z, 3);
        Assert.Equal(0f, turn.To.z, 3);
        Frames(40);
        Assert.Equal(0f, root.transform.localEulerAngles.z, 2);
    }

    [Fact]
    public void The_clock_belongs_to_the_components_object()
    {
        var tween = Scale(duration: 1f);
        // A looping tween does not end by itself, so only the cancel can explain that it stops.
        tween.animationType = TweenComponentBase.AnimationType.Loop;
        tween.Play();
        Frames(5);
        var scale = tween.transform.localScale;

        // The running clock is found through the scene object. Cancelling it also clears isPlaying
        // and leaves the scale where it was, not at either end.
        Assert.Equal(1, Tweens.CancelAll(tween.sceneObject));
        Assert.False(tween.isPlaying);
        Frames(5);
        Assert.Equal(scale, tween.transform.localScale);
    }

    /// <summary>
    /// The tween is configured before its object wakes. From and to keep their defaults, which the
    /// tests rely on as zero and one.
    /// </summary>
    private TweenLocalScale Scale(float duration)
    {
        var root = new SceneObject("Scaled");
        root.SetActive(false);
        var tween = Quiet(root.AddComponent<TweenLocalScale>());
        tween.duration = duration;
        root.SetActive(true);
        return tween;
    }

    /// <summary>
    /// Must be applied before the object is activated to keep waking from starting the tween. It
    /// returns the tween so that it can wrap AddComponent.
    /// </summary>
    private static T Quiet<T>(T tween)
        where T : TweenComponentBase
    {
        tween.playType = TweenComponentBase.PlayType.None;
        return tween;
    }
}
