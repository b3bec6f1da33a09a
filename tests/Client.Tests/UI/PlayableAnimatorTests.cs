/*
 * Drives a PlayableAnimator through its calls and reads back its current playable, its clock and
 * the graph behind them. Each test fills ClipList before the first Frames call, which lets the
 * component start, and then plays clips by name. Clip makes empty three-second clips for the clock
 * test, while the graph test gives its clip a curve so that the pose can be measured.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.UI;

/// <summary>Clips played by name without a state machine.</summary>
public sealed class PlayableAnimatorTests : UIScene
{
    private static AnimationClip Clip(string name) => new() { name = name, length = 3f };

    [Fact]
    public void A_clip_given_before_start_plays_from_one_second_and_pausing_holds_its_clock()
    {
        var animator = new SceneObject("Lottery").AddComponent<PlayableAnimator>();
        animator.PlayOnAwake = true;
        animator.ClipList.Add(Clip("draw"));
        animator.ClipList.Add(Clip("open"));
        Frames(1);
        Assert.Equal("draw", animator.m_currentPlayable.clip.name);
        Assert.InRange(animator.time, 1f, 1.05f);

        animator.Play("open", 0f);
        Assert.Equal("open", animator.m_currentPlayable.clip.name);
        animator.Pause();
        Frames(5);
        // No frame passes between Play at 0 and Pause, so the held clock can be compared with
        // exactly zero.
        Assert.Equal(0f, animator.time);
        animator.Resume();
        Frames(3);
        Assert.True(animator.time > 0f);

        animator.Play("missing", 0f);
        Assert.Equal("open", animator.m_currentPlayable.clip.name);
    }

    [Fact]
    public void The_clip_feeds_the_mixer_of_the_graph_and_a_new_clip_replaces_it()
    {
        var root = new SceneObject("Banner");
        var animator = root.AddComponent<PlayableAnimator>();
        var clip = new AnimationClip { name = "rise", length = 1f };
        clip.SetCurve("", "localPosition.y", Curve.Linear(0f, 0f, 1f, 60f));
        animator.ClipList.Add(clip);
        Frames(1);
        Assert.True(animator.m_isInit);
        Assert.Null(animator.m_currentPlayable?.clip);

        animator.Play("rise", 0.5f);
        Assert.Same(animator.m_currentPlayable, animator.m_mixer.GetInput(0));
        Assert.Equal(1f, animator.m_mixer.GetInputWeight(0));
        // The curve rises from 0 to 60 over one second, so starting at 0.5 gives 30. No frame runs
        // first: Play itself must apply the pose.
        Assert.Equal(30f, root.transform.localPosition.y, 2);

        var previous = animator.m_currentPlayable;
        animator.Play("rise", 0f);
        Assert.False(previous.isValid);
        EngineObject.Destroy(root);
        Frames(1);
        Assert.False(animator.m_graph.isValid);
    }
}
