/*
 * Drives an animator through triggers, timed exits, direct play and a graph that replaces its
 * states. ViewAnimator builds the shared set-up of four states and their transitions, and each
 * state's clip scales x, so the pose shows how far a state has played. Tests advance either by
 * frames or by calling Step, where a step of zero takes transitions without moving time.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class StateAnimatorTests : EngineFixture
{
    [Fact]
    public void Wait_then_in_within_one_frame_ends_in_in_with_no_trigger_left()
    {
        var animator = ViewAnimator();
        Frames(1);
        // Both triggers are pending when the single frame runs. The frame has to take WAIT and
        // then IN, using up both, so one update can make more than one transition.
        animator.SetTrigger("WAIT");
        animator.SetTrigger("IN");
        Frames(1);
        Assert.Equal("In", animator.currentStateName);
        Assert.False(animator.IsTriggerSet("WAIT"));
        Assert.False(animator.IsTriggerSet("IN"));
    }

    [Fact]
    public void Out_interrupts_in_and_a_step_of_zero_takes_a_pending_trigger()
    {
        var animator = ViewAnimator();
        animator.Step(0f);
        animator.SetTrigger("IN");
        animator.Step(0f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Base Layer.In"));
        animator.Step(0.1f);
        animator.SetTrigger("OUT");
        animator.Step(0f);
        Assert.Equal("Out", animator.currentStateName);
        // Out was entered by a step of zero, so none of its own time has passed, whatever In had
        // played.
        Assert.Equal(0f, animator.GetCurrentStateInfo().normalizedTime);
    }

    [Fact]
    public void States_play_at_a_normalised_time_run_to_their_exit_and_rebind_to_the_default()
    {
        var animator = ViewAnimator();
        // Half of the 0.4 s clip is 0.2 s, where x has grown from 0 to 0.5. The pose is written by
        // Play itself, with no step in between.
        animator.Play("In", normalizedTime: 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().normalizedTime, 4);
        Assert.Equal(0.5f, animator.transform.localScale.x, 4);
        animator.speed = 2f;
        animator.Step(0.15f); // 0.3 s more of a 0.4 s clip: past its end
        Assert.True(animator.GetCurrentStateInfo().IsName("Base Layer.End"));
        Assert.True(animator.GetCurrentStateInfo().IsName("End"));
        // The trigger is left pending on purpose: no step runs before Rebind, so only Rebind can
        // have cleared it.
        animator.SetTrigger("IN");
        animator.Rebind();
        Assert.Equal("Wait", animator.currentStateName);
        Assert.False(animator.IsTriggerSet("IN"));
        Assert.Throws<ArgumentException>(() => animator.Play("Nowhere"));
    }

    [Fact]
    public void A_graph_on_the_animator_takes_over_the_tree_and_steps_with_the_frame_unless_manual()
    {
        var animator = ViewAnimator();
        // With the states gone, the graph is what writes to the tree, and the current state name
        // becomes empty.
        animator.ClearStates();
        var clip = Asset.Create<AnimationClip>();
        clip.length = 1f;
        clip.SetCurve("", "localScale.y", Curve.Linear(0f, 0f, 1f, 1f));
        var graph = animator.graph;
        graph.SetSource(graph.CreateClip(clip));
        graph.Play();
        Frames(30);
        Assert.Equal(1f, animator.transform.localScale.y, 4); // manual: untouched until evaluated
        graph.manualUpdate = false;
        Frames(30);
        // Only the 30 frames after manual mode ended count, giving 0.5 s and a scale of 0.5. Had
        // the first 30 counted too, the clip would be at its end.
        Assert.Equal(0.5f, animator.transform.localScale.y, 2);
        Assert.Equal("", animator.currentStateName);
    }

    /// <summary>
    /// Transitions with no "from" can leave whichever state is current, as IN does from Wait and
    /// OUT from In. The one from In to End has no trigger and fires once the clip has played
    /// through, at exitTime 1.
    /// </summary>
    private static StateAnimator ViewAnimator()
    {
        var view = new SceneObject("View");
        var animator = view.AddComponent<StateAnimator>();
        animator.states = [State("Wait", 0f, 0f), State("In", 0f, 1f), State("End", 1f, 1f), State("Out", 1f, 0f)];
        animator.defaultState = "Wait";
        animator.transitions =
        [
            new AnimatorTransition { to = "In", trigger = "IN" },
            new AnimatorTransition { to = "Out", trigger = "OUT" },
            new AnimatorTransition { to = "Wait", trigger = "WAIT" },
            new AnimatorTransition
            {
                from = "In",
                to = "End",
                exitTime = 1f,
            },
        ];
        return animator;
    }

    /// <summary>
    /// Makes a 0.4 s state whose clip moves the x scale linearly between the two values; equal
    /// values give a constant pose.
    /// </summary>
    private static AnimatorState State(string name, float from, float to)
    {
        var clip = Asset.Create<AnimationClip>();
        clip.name = name;
        clip.length = 0.4f;
        clip.SetCurve("", "localScale.x", Curve.Linear(0f, from, 0.4f, to));
        return new AnimatorState { name = name, clip = clip };
    }
}
