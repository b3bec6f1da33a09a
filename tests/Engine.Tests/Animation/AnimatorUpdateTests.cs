/*
 * Checks how an Animator, updated by hand, drives the players attached to it through triggers,
 * elapsed time and rebinding. Pose is the test player: it registers itself with the animator in
 * its own frame update, and its Step uses up the "Start" trigger or adds time. The tests therefore
 * run one frame first so that the pose is attached, then raise triggers, call Update and read the
 * pose's counters. A time of -1 means the pose is waiting to start.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class AnimatorUpdateTests : EngineFixture
{
    [Fact]
    public void A_trigger_then_an_update_by_zero_takes_effect_at_once_with_no_time_passing()
    {
        var animator = new SceneObject("Intro").AddComponent<Animator>();
        var pose = animator.sceneObject.AddComponent<Pose>();
        pose.animator = animator;
        pose.transform.localScale = Vector3.zero;
        Frames(1);
        // The frame attached the pose, but with no trigger raised it has neither started nor
        // counted time.
        Assert.Equal((0, -1f), (pose.starts, pose.time));

        animator.SetTrigger("Start");
        animator.Update(0f);
        Assert.Equal((1, 0f), (pose.starts, pose.time));
        Assert.Equal(1f, pose.transform.localScale.x);
        Assert.False(animator.IsTriggerSet("Start"));

        // Without a trigger an update by zero changes nothing; by a time it steps as a frame does.
        animator.Update(0f);
        animator.Update(0.25f);
        Assert.Equal((1, 0.25f), (pose.starts, pose.time));
        Frames(1);
        // The frame adds its delta once; a pose stepped both by its own Update and by the animator
        // would show twice as much.
        Assert.Equal(0.25f + Time.deltaTime, pose.time, 4);
    }

    [Fact]
    public void An_update_steps_only_the_enabled_players_still_attached()
    {
        var animator = new SceneObject("Intro").AddComponent<Animator>();
        var disabled = animator.sceneObject.AddComponent<Pose>();
        disabled.animator = animator;
        var detached = animator.sceneObject.AddComponent<Pose>();
        detached.animator = animator;
        Frames(1);
        disabled.enabled = false;
        // Pose.Update adds the pose again on each frame while its animator is set, so the
        // reference is cleared along with the removal.
        animator.RemovePlayer(detached);
        detached.animator = null;

        animator.SetTrigger("Start");
        animator.Update(0f);
        Assert.Equal((0, 0), (disabled.starts, detached.starts));
        // Only a stepped player resets the trigger, so it stays raised when nobody is there to
        // take it.
        Assert.True(animator.IsTriggerSet("Start"));
    }

    [Fact]
    public void A_rebind_starts_the_graph_afresh_and_an_update_by_zero_then_applies_only_what_is_raised_since()
    {
        var animator = new SceneObject("Holder").AddComponent<Animator>();
        var pose = animator.sceneObject.AddComponent<Pose>();
        pose.animator = animator;
        Frames(1);
        animator.SetTrigger("Start");
        // The step that takes the trigger returns before adding time, so the pose stands at 0
        // here, not 0.5. The "Start" raised next stays pending until the rebind clears it.
        animator.Update(0.5f);
        animator.SetTrigger("Start");
        animator.SetTrigger("Hide");
        animator.SetBool("Open", true);
        animator.Play("Loop", 0, 0.25f);

        animator.Rebind();
        Assert.Equal((1, -1f), (pose.starts, pose.time));
        Assert.False(animator.IsTriggerSet("Start") || animator.IsTriggerSet("Hide") || animator.GetBool("Open"));
        Assert.Equal((null, 0f), animator.lastPlayed);
        // The count of plays survives the rebind, although the record of the last one is cleared.
        Assert.Equal(1, animator.playCount);

        // Nothing is pending after it: an update by zero leaves the player waiting, a new trigger starts it.
        animator.Update(0f);
        Assert.Equal((1, -1f), (pose.starts, pose.time));
        animator.SetTrigger("Start");
        animator.Update(0f);
        Assert.Equal((2, 0f), (pose.starts, pose.time));
    }

    // A player of the "Start" trigger: it starts its pose at its first frame and runs on with the time.
    private sealed class Pose : Behaviour, IAnimatorPlayer
    {
        public Animator? animator;
        public int starts;
        public float time = -1f;

        protected override void Update()
        {
            if (animator)
                animator.AddPlayer(this);
            Step(Time.deltaTime);
        }

        public void Step(float deltaTime)
        {
            if (animator && animator.IsTriggerSet("Start"))
            {
                // Resetting uses the trigger up, so one raise gives one start; with several
                // players on one animator, the first one stepped takes it.
                animator.ResetTrigger("Start");
                starts++;
                time = 0f;
                transform.localScale = Vector3.one;
                return;
            }
            if (time >= 0f)
                time += deltaTime;
        }

        /// <summary>
        /// Leaves starts alone, so a test can tell a return to waiting from a fresh start.
        /// </summary>
        public void Rebind() => time = -1f;
    }
}
