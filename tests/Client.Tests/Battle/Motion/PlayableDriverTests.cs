/*
 * Checks playback through the motion component and its playable driver: play, cross-fade, queue,
 * looping, speed and root motion. Each test gets its own rig, starts motions by name and advances
 * them in steps of a sixtieth of a second. The bone's x then shows which motion is posing the
 * model and how far it has come, while the driver's Current names the clip in charge. Expected
 * values are ranges where rounding or the step on which a change falls may shift them slightly.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Motion;

[Collection("Kernel")]
public sealed class PlayableDriverTests : IDisposable
{
    private readonly MotionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Playing_a_motion_poses_the_model_and_idle_is_never_restarted_while_others_are()
    {
        rig.motion.Play("idle", 0f);
        rig.Steps(30);
        var halfway = rig.pose;
        Assert.InRange(halfway, 0.45f, 0.52f);
        // Playing idle again while it runs doesn't restart it, so the pose goes on from about 0.5.
        rig.motion.Play("idle", 0f);
        rig.Steps(1);
        Assert.True(rig.pose > halfway, "idle kept its time");

        rig.motion.Play("attack", 0f);
        rig.Steps(30);
        // Attack does restart: after 30 steps it stands near 5, and one step after the second call
        // it is back near 10 / 60 = 0.17.
        rig.motion.Play("attack", 0f);
        rig.Steps(1);
        Assert.InRange(rig.pose, 0f, 0.5f);
        Assert.Equal("attack", rig.driver.Current.clip.name);
    }

    [Fact]
    public void A_motion_that_does_not_loop_ends_while_a_looping_one_rewinds_and_speed_scales_both()
    {
        rig.motion.speed = 2f;
        rig.motion.Play("run", 0f);
        // 31 steps at double speed cover about 1.03 seconds of a 1 second clip, so run has wrapped
        // and stands near frame 2.
        rig.Steps(31);
        Assert.True(rig.driver.Frame < 5, $"run rewound after half a second at double speed ({rig.driver.Frame})");
        Assert.True(rig.motion.isPlaying);

        rig.motion.Play("attack", 0f);
        // At double speed attack is done after 0.5 seconds, but isPlaying measures the unscaled
        // time, 31 / 60 = 0.52, against the full second. It turns false only after the next 30
        // steps, at about 1.02.
        rig.Steps(31);
        Assert.True(rig.driver.Current.isDone, "done once its time over the speed has passed");
        Assert.True(rig.motion.isPlaying, "isPlaying compares with the duration itself");
        rig.Steps(30);
        Assert.False(rig.motion.isPlaying);
        Assert.False(rig.motion.IsPlaying("attack"));
    }

    [Theory]
    [InlineData("attack", 60)]
    [InlineData("guard", 61)]
    public void Length_counts_frames_of_a_sixtieth_rounded_up(string name, int frames)
    {
        // Guard lasts 1.01 seconds, and 1.01 * 60 = 60.6 is rounded up to 61.
        rig.motion.Play(name, 0f);
        Assert.Equal(frames, rig.motion.Length);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_then_hands_over()
    {
        rig.motion.Play("idle", 0f);
        rig.Steps(1);
        rig.motion.CrossFade("attack", 0.5f, 0f);
        Assert.True(rig.motion.IsPlaying("attack"));
        rig.Steps(15);
        // A quarter second in: half the weight each; idle near 0.27, attack near 2.5.
        Assert.InRange(rig.pose, 1.1f, 1.7f);
        // Now 31 steps, 0.52 seconds, have passed and the fade of 0.5 is over, so attack alone is
        // current. It has no root curve, hence the zero delta.
        rig.Steps(16);
        Assert.Equal("attack", rig.driver.Current.clip.name);
        Assert.Equal(0f, rig.driver.Current.graph.deltaPosition.magnitude);
    }

    [Fact]
    public void A_fade_of_no_length_waits_out_a_still_step_and_ends_at_the_first_moving_one()
    {
        rig.motion.Play("idle", 0f);
        rig.Steps(1);
        rig.motion.CrossFade("attack", 0f, 0f);
        // A step of zero time in a fade of zero length must not divide 0 by 0. The pose remains
        // idle's, about 0.017, until time moves; the next step gives attack's first sixtieth,
        // about 0.17.
        rig.Steps(1, 0f);
        Assert.False(float.IsNaN(rig.pose), "no weight of 0 / 0");
        Assert.InRange(rig.pose, 0f, 0.1f);
        rig.Steps(1);
        Assert.Equal("attack", rig.driver.Current.clip.name);
        Assert.InRange(rig.pose, 0.1f, 0.4f);
    }

    [Fact]
    public void Fading_to_the_clip_being_faded_in_falls_back_to_play_with_a_warning()
    {
        rig.motion.Play("idle", 0f);
        rig.Steps(1);
        rig.motion.CrossFade("attack", 0.5f, 0f);
        rig.Steps(2);
        // Attack is still fading in and can't also be the target of a second fade, so the call
        // becomes a plain play, and attack is current one step later.
        rig.motion.CrossFade("attack", 0.5f, 0f);
        Assert.Contains(rig.logged, m => m.text.Contains("fallbacking to play(attack)", StringComparison.Ordinal));
        rig.Steps(1);
        Assert.Equal("attack", rig.driver.Current.clip.name);
    }

    [Fact]
    public void A_queued_motion_follows_the_first_step_after_the_current_one_runs_out()
    {
        rig.motion.Play("attack", 0f);
        rig.motion.PlayQueued("guard");
        // After 61 steps, 1.02 seconds, attack has run out but is still current; the queue is
        // taken up on the step after that.
        rig.Steps(61);
        Assert.Equal("attack", rig.driver.Current.clip.name);
        rig.Steps(1);
        Assert.Equal("guard", rig.driver.Current.clip.name);
    }

    [Fact]
    public void A_looping_motion_rewinds_in_the_step_it_runs_out_so_a_queued_one_waits_behind_it()
    {
        rig.motion.Play("idle", 0f);
        rig.motion.PlayQueued("attack");
        // 200 steps are 3.3 seconds, so idle passes its end three times, yet the queued attack
        // never gets its turn.
        rig.Steps(200);
        Assert.Equal("idle", rig.driver.Current.clip.name);
        Assert.True(rig.motion.IsLoop());
    }

    [Fact]
    public void During_a_fade_both_names_are_playing_and_the_fade_tells_the_loop_and_duration()
    {
        rig.motion.Play("idle", 0f);
        rig.Steps(1);
        rig.motion.CrossFade("guard", 0.3f, 0f);
        rig.Steps(3);
        Assert.True(rig.motion.IsPlaying("idle"));
        Assert.True(rig.motion.IsPlaying("guard"));
        Assert.False(rig.motion.IsPlaying("run"));
        // Idle loops and lasts 1 second, so false here and 1.01 below both come from guard, the
        // motion being faded in.
        Assert.False(rig.motion.IsLoop());
        Assert.Equal(1.01f, rig.driver.GetDuration());
    }

    [Fact]
    public void Root_motion_leaves_the_travel_in_the_deltas_and_the_model_in_place()
    {
        rig.motion.Play("run", 0f);
        var travelled = 0f;
        // Run travels 2 units in its second, so the deltas of 30 steps add up to about 1. The
        // model's own z stays at 0, which leaves applying the travel to the caller.
        for (var i = 0; i < 30; i++)
        {
            rig.Steps(1);
            travelled += rig.motion.deltaPosition.z;
        }
        Assert.True(rig.motion.ApplyRootMotion);
        Assert.InRange(travelled, 0.95f, 1.05f);
        Assert.Equal(0f, rig.model.transform.localPosition.z);
    }

    [Fact]
    public void Unknown_names_and_unsupported_calls_are_reported_and_change_nothing()
    {
        rig.motion.Play("idle", 0f);
        rig.motion.Play("nothing", 0f);
        rig.motion.CrossFade("nothing", 0.2f, 0f);
        rig.motion.RemoveClip("idle");
        // Play and CrossFade each log the unknown name once. RemoveClip leaves idle in place, so
        // all four motions of the rig are still counted.
        Assert.Equal(2, rig.logged.Count(m => m.text == "nothing not found"));
        Assert.True(rig.motion.HasMotion("idle"));
        Assert.Equal(4, rig.motion.GetClipsCount());
        Assert.Null(rig.motion.GetClipByName("idle"));
        Assert.Throws<NotSupportedException>(() => rig.motion.GetClipAt(0));
        Assert.Throws<NotSupportedException>(() => rig.motion.Play(new MotionState()));
        var bare = new SceneObject("No animator");
        var driver = new PlayableDriver();
        driver.SetSceneObject(bare);
        // SetSceneObject accepts an object without an animator; the lack is reported by Init, as
        // an exception.
        Assert.Throws<InvalidOperationException>(driver.Init);
        EngineObject.DestroyImmediate(bare);
    }

    [Fact]
    public void Without_a_driver_the_component_reports_no_motion()
    {
        // No driver is set here, so stepping and skin updates must pass quietly and the deltas
        // read as no movement.
        var empty = new SceneObject("Empty").AddComponent<MotionComponent>();
        empty.Execute(0.1f);
        empty.UpdateSkin();
        Assert.Equal(Vector3.zero, empty.deltaPosition);
        Assert.Equal(Quaternion.identity, empty.deltaRotation);
        Assert.Null(empty.GetDriver<PlayableDriver>());
        Assert.Same(rig.driver, rig.motion.GetDriver<PlayableDriver>());
        EngineObject.DestroyImmediate(empty.sceneObject);
    }
}
