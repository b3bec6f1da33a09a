/*
 * Checks components that stage a presentation: nested renderer groups, object swaps, an animator
 * kept running across a swap, a camera fitted to the screen and a position follower. Scenes are
 * built by hand through Child. The group and swap tests are linked, because a swap also refreshes
 * the renderer group of the parent it fills. The animator is mostly stepped with explicit times,
 * so cue times can be followed exactly.
 */
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The staging components that show, hide, swap and frame parts of a presentation.</summary>
public sealed class StagingComponentTests : UIScene
{
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void A_nested_group_is_on_only_while_it_and_every_group_above_it_are_enabled()
    {
        var outerObject = new SceneObject("Outer", typeof(RectTransform));
        var outer = outerObject.AddComponent<RendererGroup>();
        var own = Child(outerObject, "Own").AddComponent<Image>();
        var innerObject = Child(outerObject, "Inner");
        var inner = innerObject.AddComponent<RendererGroup>();
        var deep = Child(Child(innerObject, "Deeper"), "Deepest").AddComponent<Image>();
        // The lists are gathered once the images exist, the inner group before the outer one.
        inner.UpdateList();
        outer.UpdateList();

        outer.SetEnabled(false);
        Assert.False(own.enabled);
        Assert.False(deep.enabled);

        // The inner group is switched off while the outer one is already off. Turning the outer
        // one on again must therefore restore its own image but not the deep one.
        inner.SetEnabled(false);
        outer.SetEnabled(true);
        Assert.True(own.enabled);
        Assert.False(deep.enabled);

        // The field is set directly, bypassing SetEnabled, so the change is only picked up when a
        // frame runs.
        inner.m_isEnabled = true;
        Frames(1);
        Assert.True(deep.enabled);
    }

    [Fact]
    public void A_swap_names_the_new_object_after_the_first_entry_and_hides_or_destroys_the_others()
    {
        var group = new SceneObject("Group", typeof(RectTransform));
        var parent = Child(group, "Slot");
        var first = Child(parent, "Lamp");
        var second = Child(group, "LampLit");
        var third = Child(group, "LampOut");
        var swap = group.AddComponent<SwapObject>();
        // The first entry sets the name and parent that the chosen object takes over. The other
        // two start outside the slot, so the swap has to move them in.
        swap.m_swapArray = [first, second, third];
        var renderers = parent.AddComponent<RendererGroup>();
        swap.m_parentRendererGroup = renderers;
        // The image is added after the renderer group, so finding it in the group later shows that
        // Swap gathered the list again.
        second.AddComponent<Image>();

        swap.Swap(1);
        Assert.Equal("Lamp", second.name);
        Assert.Same(parent.transform, second.transform.parent);
        Assert.Equal("Lamp (InActive)", first.name);
        Assert.Equal("LampOut (InActive)", third.name);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);
        Assert.Single(renderers.m_graphicArray);

        // The second object is already in place. The others are marked as destroyed and the array
        // is emptied, so the later Swap(0) has nothing to pick and changes nothing.
        swap.Swap(1, isUnusedDestroy: true);
        Assert.Equal(RendererGroup.DestroyedName, first.name);
        Assert.Single(renderers.m_graphicArray);
        Assert.Empty(swap.m_swapArray);
        swap.Swap(0);
        Assert.Equal("Lamp", second.name);
    }

    /// <summary>
    /// Receives the clip's cue by method name and counts the calls, which reveals a cue that is
    /// played twice.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int calls;

        public void Count() => calls++;
    }

    [Fact]
    public void A_swap_keeps_the_managing_animator_in_the_state_it_runs_at_the_time_it_reached()
    {
        var stage = new SceneObject("Stage", typeof(RectTransform));
        var counter = stage.AddComponent<Counter>();
        var manager = stage.AddComponent<Animator>();
        var clipObject = Child(stage, "Clip");
        Child(clipObject, "Glow");
        Child(clipObject, "Burst");
        var clip = clipObject.AddComponent<MovieClip>();
        clip.animator = manager;
        // The clip answers to two triggers. The test uses the second, so a swap that simply
        // restarted the main state would be noticed.
        clip.trigger = "Start";
        clip.alsoOn = ["Start_2"];
        clip.receiver = stage;
        clip.length = 2f;
        clip.cues =
        [
            new MovieClip.Cue { time = 0f, show = "Glow" },
            new MovieClip.Cue { time = 0.5f, send = nameof(Counter.Count) },
            new MovieClip.Cue { time = 1.5f, show = "Burst" },
        ];
        var group = Child(stage, "Faces");
        var first = Child(group, "Face");
        var second = Child(group, "FaceRare");
        var swap = group.AddComponent<SwapObject>();
        swap.m_swapArray = [first, second];
        swap.m_manageAnimator = manager;

        Frames(1);
        // Update(0f) lets the trigger enter its state without spending time. The next 0.6 seconds
        // pass the cue at 0.5 once, and 0.6 / 2 gives the normalized time of 0.3.
        manager.SetTrigger("Start_2");
        manager.Update(0f);
        manager.Update(0.6f);
        Assert.Equal(1, counter.calls);
        var before = manager.GetCurrentStateInfo(0);
        Assert.True(before.IsName("Base Layer.Start_2"));
        Assert.Equal(0.3f, before.normalizedTime, 3);

        swap.Swap(1);
        var after = manager.GetCurrentStateInfo(0);
        Assert.Equal(before.fullPath, after.fullPath);
        Assert.Equal(before.normalizedTime, after.normalizedTime, 4);
        Assert.Equal(1, counter.calls); // the event already passed is not called again
        Assert.True(clipObject.transform.Find("Glow").sceneObject.activeSelf);

        // The clip moves on from 0.6 to 1.6 seconds, passing the cue at 1.5 but not the one at 0.5
        // again.
        manager.Update(1f);
        Assert.True(clipObject.transform.Find("Burst").sceneObject.activeSelf);
        Assert.Equal(1, counter.calls);

        // Past its end the state holds its last pose, and a swap keeps it there rather than playing it again.
        manager.Update(1f);
        swap.Swap(0);
        // 2.6 seconds of a 2 second clip is 1.3, and the swap must not bring it back to the end or
        // the start.
        Assert.True(manager.GetCurrentStateInfo(0).normalizedTime > 1f);
        Assert.Equal(1, counter.calls);

        // With every player waiting there is no state to keep: the swap leaves them waiting.
        manager.Rebind();
        swap.Swap(1);
        Assert.Equal("", manager.GetCurrentStateInfo(0).stateName);
    }

    /// <summary>
    /// The angle changes evenly between the last two rows. An aspect of 0.5 lies 0.06221 / 0.10039
    /// = 0.6197 of the way from 0.56221 to 0.46182, so it gives 60 + 0.6197 * 10.5 = 66.507.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 66.5067f)]
    [InlineData(0.56221f, 60f)]
    [InlineData(0.46182f, 70.5f)]
    public void The_field_of_view_widens_on_narrow_screens(float aspect, float fov)
    {
        var fitter = new SceneObject("Camera").AddComponent<CameraAspectFitter>();
        Assert.Equal(fov, fitter.CulcFOV(aspect), 3);
        Assert.Equal(30f, fitter.GetCalcCameraFOV(30f));
    }

    [Fact]
    public void A_follower_keeps_to_its_target()
    {
        var target = new SceneObject("Target");
        target.transform.position = new Vector3(3f, 4f, 5f);
        var follower = new SceneObject("Follower").AddComponent<SyncPosition>();
        follower.Target = target;
        // The follower takes over the world position when a frame runs, so the target is assigned
        // first.
        Frames(1);
        Assert.Equal(new Vector3(3f, 4f, 5f), follower.transform.position);
    }
}
