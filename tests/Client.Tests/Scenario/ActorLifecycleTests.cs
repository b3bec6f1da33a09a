/*
 * Checks that an actor's tweens and clips end cleanly when it is hidden or cleared, and that
 * tweens act on the actor's own transform. The constructor builds one actor and a locator at x =
 * 100 in a fresh active scene, and the tests start moves towards that locator. Time passes only
 * through host.RunFrame, a quarter of a second per call, so tween progress follows from the number
 * of frames run.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.Scenario;

/// <summary>What an actor on the stage does when it is hidden, cleared or destroyed between frames.</summary>
public sealed class ActorLifecycleTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);
    private readonly ScenarioActor actor;
    private readonly RectTransform locator;

    public ActorLifecycleTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Stage"));
        var holder = new SceneObject("rio");
        holder.AddComponent<RectTransform>();
        actor = holder.AddComponent<ScenarioActor>();
        var target = new SceneObject("Left");
        locator = target.AddComponent<RectTransform>();
        locator.anchoredPosition = new Vector2(100f, 0f);
        host.RunFrame(0.25f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hidden_actor_stops_its_tweens_where_they_are_and_does_not_take_them_up_again()
    {
        actor.Move(locator, "linear", 1f);
        actor.Scale(2f, "linear", 1f);
        host.RunFrame(0.25f);
        host.RunFrame(0.25f);
        var halfway = actor.RectTransform.anchoredPosition.x;
        // Half of the one-second move has been run, so x lies somewhere between start and target.
        // The wide range only makes sure that the move is under way and not finished.
        Assert.InRange(halfway, 1f, 99f);

        actor.sceneObject.SetActive(false);
        Assert.False(actor.IsMoving());
        Assert.False(actor.IsScaling());
        actor.sceneObject.SetActive(true);
        // Eight frames are two seconds, longer than the whole move. A tween that was taken up
        // again would have reached 100 by then.
        for (var i = 0; i < 8; i++)
            host.RunFrame(0.25f);

        Assert.Equal(halfway, actor.RectTransform.anchoredPosition.x);
    }

    [Fact]
    public void Tweens_move_the_actors_own_object_even_when_begun_before_it_is_first_shown()
    {
        var holder = new SceneObject("mia");
        holder.SetActive(false);
        var own = holder.AddComponent<RectTransform>();
        var late = holder.AddComponent<ScenarioActor>();
        var other = new SceneObject("elsewhere").AddComponent<RectTransform>();
        // The property is pointed at a foreign transform before the move begins. The move must
        // still act on the holder's transform, and the foreign one must stay at 0.
        late.RectTransform = other;

        late.Move(locator, "linear", 0.5f);
        holder.SetActive(true);
        for (var i = 0; i < 4; i++)
            host.RunFrame(0.25f);

        Assert.Equal(100f, own.anchoredPosition.x);
        Assert.Equal(0f, other.anchoredPosition.x);
        Assert.False(late.IsMoving());
    }

    [Fact]
    public void Clearing_drops_the_clips_and_a_clip_played_before_counts_as_done()
    {
        actor.AddAnimation("exit", new AnimationClip { name = "exit", length = 1f });
        actor.Play("exit", null);
        Assert.False(actor.IsDone());

        actor.Clear();

        Assert.True(actor.IsDone());
        Assert.False(actor.HasAnimation("exit"));
        // Resume after Clear must not bring the dropped clip back, so the actor still counts as
        // done.
        actor.Resume();
        Assert.True(actor.IsDone());
    }
}
