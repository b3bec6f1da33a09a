/*
 * Exercises the tweens and the spring chain, both driven by small time steps. The tween tests
 * advance whole frames of a sixtieth of a second through the fixture and look at values part-way,
 * so the frame counts are what give the expected numbers. The spring test calls the chain's
 * Advance itself, which lets it feed in zero, very long and NaN steps.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class MotionHelpersTests : EngineFixture
{
    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends_and_runs_linearly()
    {
        var box = new SceneObject("Box");
        Tweens.Move(box.transform, new Vector3(10f, 0f, 0f), 1f);
        // This tween takes its start when its delay ends, at x = 10 after 60 frames. Thirty frames
        // later it is half-way from 10 to 20, at 15; a start read at creation would give 10.
        var second = Tweens.Move(box.transform, new Vector3(20f, 0f, 0f), 1f).SetDelay(1f);
        Frames(60);
        Assert.Equal(10f, box.transform.position.x, 3);
        Frames(30);
        Assert.Equal(15f, box.transform.position.x, 2);
        Tweens.Pause(second.id);
        Frames(10);
        Assert.Equal(15f, box.transform.position.x, 2);
        Tweens.Resume(second.id);
        // The ten paused frames do not count, so the remaining half second still needs 30 frames.
        Frames(30);
        Assert.Equal(20f, box.transform.position.x, 3);
        Assert.False(Tweens.IsRunning(second.id));
    }

    [Fact]
    public void Tweens_repeat_and_cancel_by_id_and_end_with_their_target()
    {
        var seen = new List<float>();
        // One repeat means two runs of 0.5 s, 60 frames in all. Frame 45 is in the middle of the
        // second run, and frame 61 is past the end, where completion has been reported once and
        // not per run.
        var repeated = Tweens.Value(0f, 1f, 0.5f, seen.Add).SetRepeat(1);
        var done = 0;
        repeated.OnComplete(() => done++);
        Frames(45);
        Assert.Equal(0, done);
        Assert.True(seen[^1] < 1f);
        Frames(16);
        Assert.Equal(1, done);

        var box = new SceneObject("Box");
        var scale = Tweens.Scale(box.transform, Vector3.one * 3f, 1f);
        var colour = Color.white;
        var fade = Tweens.Color(() => colour, c => colour = c, Color.clear, 1f);
        Frames(30);
        Assert.True(Tweens.Cancel(fade.id));
        var halfway = colour;
        Frames(10);
        Assert.Equal(halfway, colour);
        Assert.Equal(0.5f, halfway.a, 1);
        SceneObject.Destroy(box);
        // The scale tween has run only about 40 of its 60 frames here, so it can only have ended
        // because its target is gone.
        Frames(2);
        Assert.False(Tweens.IsRunning(scale.id));
    }

    [Fact]
    public void A_spring_chain_hangs_under_gravity_and_survives_a_still_frame_and_a_very_long_one()
    {
        var root = new SceneObject("Head").transform;
        Transform parent = root;
        var bones = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            var bone = new SceneObject($"Hair{i}").transform;
            bone.SetParent(parent, worldPositionStays: false);
            // The first bone sits on the root and the others 0.2 further along x. The last bone
            // has no child to mark its tip, so endLength supplies that distance.
            bone.localPosition = i == 0 ? Vector3.zero : new Vector3(0.2f, 0f, 0f);
            bones.Add(bone);
            parent = bone;
        }
        var chain = root.sceneObject.AddComponent<SpringChain>();
        chain.bones = [.. bones];
        chain.endLength = 0.2f;
        chain.gravity = new Vector3(0f, -20f, 0f);
        chain.stiffness = 0f;
        chain.elasticity = 0f;
        chain.ResetPose();

        chain.Advance(0f);
        Assert.Equal(0.2f, chain.tipPositions[0].x, 4);
        for (var i = 0; i < 120; i++)
            chain.Advance(1f / 60f);
        Assert.True(chain.tipPositions[2].y < -0.1f, $"the tip hangs down ({chain.tipPositions[2]})");
        chain.Advance(1f); // sixty steps' worth in one frame
        // Neither the long step nor the NaN may leave a non-finite tip, and the distance between
        // neighbouring tips must still be 0.2 afterwards.
        chain.Advance(float.NaN);
        foreach (var tip in chain.tipPositions)
            Assert.True(float.IsFinite(tip.x) && float.IsFinite(tip.y) && float.IsFinite(tip.z));
        Assert.Equal(0.2f, (chain.tipPositions[1] - chain.tipPositions[0]).magnitude, 3);
    }
}
