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
        Assert.Equal("draw", animator.currentClip.name);
        Assert.InRange(animator.time, 1f, 1.05f);

        animator.Play("open", 0f);
        Assert.Equal("open", animator.currentClip.name);
        animator.Pause();
        Frames(5);
        Assert.Equal(0f, animator.time);
        animator.Resume();
        Frames(3);
        Assert.True(animator.time > 0f);

        animator.Play("missing", 0f);
        Assert.Equal("open", animator.currentClip.name);
    }
}
