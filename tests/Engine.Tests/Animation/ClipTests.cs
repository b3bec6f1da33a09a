/*
 * Exercises animation clips from single curves up to weighted mixing, on small object trees built
 * in each test. Sampling a clip directly writes curve values to objects found by child path, while
 * an AnimationGraph advances time, fires the events it passes and blends its inputs. Receiver
 * records event calls and offers fields for curves to drive, and NameSwap changes object names in
 * the middle of sampling. With root motion applied, the graph reports the root's movement as a
 * delta and leaves the root where it is.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class ClipTests : EngineFixture
{
    /// <summary>
    /// Events find these methods by name. Together they cover the argument forms an event can carry
    /// here: none, a string, an int, or the whole event.
    /// </summary>
    public sealed class Receiver : Behaviour
    {
        public readonly List<string> heard = [];

        public float glow;
        public Color tint = Color.white;

        public void Done() => heard.Add("done");

        public void Say(string text) => heard.Add(text);

        public void Count(int n) => heard.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Whole(AnimationEvent e) => heard.Add("record " + e.animationClip!.name);
    }

    [Fact]
    public void Curves_drive_flags_transforms_and_component_fields_by_child_path()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(root.transform);
        var receiver = arm.AddComponent<Receiver>();
        var clip = Asset.Create<AnimationClip>();
        clip.SetCurve("Arm", "localPosition.y", Curve.Linear(0f, 0f, 1f, 2f));
        clip.SetCurve("Arm", "localEulerAngles.z", Curve.Linear(0f, 0f, 1f, 90f));
        clip.SetCurve("Arm", "glow", Curve.Linear(0f, 0f, 1f, 1f), typeof(Receiver));
        // The curve drives one component of a struct field, so the changed colour has to be
        // written back to the receiver for the test to see it.
        clip.SetCurve("Arm", "tint.a", Curve.Linear(0f, 1f, 1f, 0f), typeof(Receiver));
        clip.SetCurve("Arm", "active", Curve.Constant(0f, 1f, 0f));
        // No child answers to this path; sampling must pass over the curve without throwing.
        clip.SetCurve("Missing/Path", "localPosition.x", Curve.Linear(0f, 0f, 1f, 1f));

        // Halfway through the one-second lines, y is 1 of 2, the angle 45 of 90, and glow and
        // tint.a are both 0.5.
        clip.SampleAnimation(root, 0.5f);

        Assert.Equal(1f, arm.transform.localPosition.y, 4);
        Assert.Equal(45f, arm.transform.localEulerAngles.z, 3);
        Assert.Equal(0.5f, receiver.glow, 4);
        Assert.Equal(0.5f, receiver.tint.a, 4);
        Assert.False(arm.activeSelf);
    }

    // Hands its name to the spare object when written, so the path it answered to names another object after it.
    public sealed class NameSwap : Behaviour
    {
        public SceneObject? spare;

        public float swap
        {
            get => 0f;
            set
            {
                // The spare must take the name before this object gives it up; the other way
                // round, the spare would be called "Old".
                spare!.name = sceneObject.name;
                sceneObject.name = "Old";
            }
        }
    }

    // A run of curves on one path is looked up once, but a write that may rename or move objects ends the run: the
    // curve after it finds whatever the path names then.
    [Fact]
    public void A_path_is_looked_up_again_after_a_write_that_may_change_what_it_names()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(root.transform);
        var spare = new SceneObject("Spare");
        spare.transform.SetParent(root.transform);
        arm.AddComponent<NameSwap>().spare = spare;
        var clip = Asset.Create<AnimationClip>();
        // The order of the curves is the test: x and y come before the swap and z after it. A
        // lookup kept across the swap would put z on the renamed arm, giving (1, 2, 3) there and
        // leaving the spare at zero.
        clip.SetCurve("Arm", "localPosition.x", Curve.Constant(0f, 1f, 1f));
        clip.SetCurve("Arm", "localPosition.y", Curve.Constant(0f, 1f, 2f));
        clip.SetCurve("Arm", "swap", Curve.Constant(0f, 1f, 1f), typeof(NameSwap));
        clip.SetCurve("Arm", "localPosition.z", Curve.Constant(0f, 1f, 3f));

        clip.SampleAnimation(root, 0.5f);

        Assert.Equal("Arm", spare.name);
        Assert.Equal(new Vector3(1f, 2f, 0f), arm.transform.localPosition);
        Assert.Equal(new Vector3(0f, 0f, 3f), spare.transform.localPosition);
    }

    [Fact]
    public void Events_fire_once_on_the_last_frame_or_under_a_long_frame_and_never_for_a_seek()
    {
        var root = new SceneObject("Root");
        var receiver = root.AddComponent<Receiver>();
        var clip = Asset.Create<AnimationClip>();
        clip.name = "Hop";
        clip.length = 1f;
        // The events are added out of time order (1, 0.5, 0.25, 0.75), yet they must be heard in
        // order of time.
        clip.AddEvent(new AnimationEvent { time = 1f, functionName = "Done" });
        clip.AddEvent(
            new AnimationEvent
            {
                time = 0.5f,
                functionName = "Say",
                stringParameter = "mid",
            }
        );
        clip.AddEvent(
            new AnimationEvent
            {
                time = 0.25f,
                functionName = "Count",
                intParameter = 7,
            }
        );
        // The "record" kind passes the event itself, and Whole reads the clip's name through it,
        // so the event must know its clip by the time it fires.
        clip.AddEvent(
            new AnimationEvent
            {
                time = 0.75f,
                functionName = "Whole",
                parameterKind = "record",
            }
        );
        var graph = new AnimationGraph(root);
        var node = graph.CreateClip(clip);
        graph.SetSource(node);
        graph.Play();

        // Time runs from 0 to 0.3 and passes only the event at 0.25, which is heard as "7".
        graph.Evaluate(0.3f);
        node.time = 0.9f; // a seek: 0.5 and 0.75 are skipped
        graph.Evaluate(0.1f); // lands exactly on the last frame
        graph.Evaluate(0.1f); // held past the end: nothing more
        Assert.Equal(["7", "done"], receiver.heard);
        Assert.True(node.isDone);

        receiver.heard.Clear();
        // Setting the time back makes the finished node playable again, and the events already
        // fired can fire once more.
        node.time = 0f;
        graph.Evaluate(2f); // one long frame over the whole clip
        Assert.Equal(["7", "mid", "record Hop", "done"], receiver.heard);
    }

    [Fact]
    public void An_event_without_a_receiver_is_an_error()
    {
        var root = new SceneObject("Root");
        var clip = Asset.Create<AnimationClip>();
        clip.length = 1f;
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Nobody" });
        // FireEvents is called directly with a time span, without a graph. A missing receiver does
        // not throw; it leaves a logged error that names the function.
        clip.FireEvents(root, 0f, 1f);
        Assert.Contains(Logged, m => m.text.Contains("Nobody", StringComparison.Ordinal));
        Logged.Clear();
    }

    [Fact]
    public void The_mixer_blends_by_weight_and_leaves_root_motion_as_deltas()
    {
        var root = new SceneObject("Root");
        var walk = Asset.Create<AnimationClip>();
        walk.length = 1f;
        walk.loop = true;
        walk.SetCurve("", "localPosition.z", Curve.Linear(0f, 0f, 1f, 2f));
        walk.SetCurve("", "localScale.y", Curve.Constant(0f, 1f, 1f));
        var crouch = Asset.Create<AnimationClip>();
        crouch.length = 1f;
        crouch.SetCurve("", "localScale.y", Curve.Constant(0f, 1f, 0.5f));
        var graph = EvenMix.Of(new AnimationGraph(root) { applyRootMotion = true }, walk, crouch);

        graph.Evaluate(0.25f);
        // The even blend of scales 1 and 0.5 is 0.75.
        Assert.Equal(0.75f, root.transform.localScale.y, 4);
        // The walk covers 2 units a second, so 0.25 seconds gives 0.5 units, and its half weight
        // leaves 0.25.
        Assert.Equal(0.25f, graph.deltaPosition.z, 4); // half of 0.5 units
        Assert.Equal(0f, root.transform.localPosition.z); // moved by its owner, not by the curve

        // Time goes from 0.25 past the end at 1 to 0.25 of the next cycle. Subtracting the two
        // sampled positions would give 0, so the distance covered by the wrap has to be counted
        // in.
        graph.Evaluate(1f); // across the loop's end: a full cycle of 2 units, weighted by half
        Assert.Equal(1f, graph.deltaPosition.z, 3);

        // Evaluating a stopped graph must clear the delta; a leftover value of 1 would keep moving
        // an owner that applies it.
        graph.Stop();
        graph.Evaluate(0.25f);
        Assert.Equal(Vector3.zero, graph.deltaPosition);
    }

    [Fact]
    public void A_clip_alone_writes_its_own_values_and_one_binding_named_twice_is_still_blended()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(root.transform, false);
        var walk = Asset.Create<AnimationClip>();
        walk.length = 1f;
        walk.loop = true;
        walk.SetCurve("", "localPosition.z", Curve.Linear(0f, 0f, 1f, 2f));
        walk.SetCurve("Arm", "localPosition.x", Curve.Linear(0f, 0f, 1f, 0.3f));
        walk.SetCurve("Arm", "localScale.y", Curve.Constant(0f, 1f, 0.7f));
        var graph = new AnimationGraph(root) { applyRootMotion = true };
        var mixer = graph.CreateMixer();
        mixer.Connect(graph.CreateClip(walk), 0);
        // The mixer's only input has half weight. Ordinary values are not scaled down by it: x is
        // 0.25 of 0.3, or 0.075. The root delta is: 0.25 of 2 units is 0.5, and half of that is
        // 0.25.
        mixer.SetInputWeight(0, 0.5f);
        graph.SetSource(mixer);
        graph.Play();

        graph.Evaluate(0.25f);
        // Weighted alone, a clip's values come out whole; its root curve moves nobody but is handed on as a delta.
        Assert.Equal(0.075f, arm.transform.localPosition.x, 5);
        // Compared without a tolerance, so the curve's value must arrive with no rounding from
        // being weighted and divided back.
        Assert.Equal(0.7f, arm.transform.localScale.y);
        Assert.Equal(0f, root.transform.localPosition.z);
        Assert.Equal(0.25f, graph.deltaPosition.z, 4);

        // Two curves of one binding, added to the list by hand, are averaged as the blend always did.
        walk.curves.Add(new ClipCurve(new ClipBinding("Arm", "localScale.y"), Curve.Constant(0f, 1f, 0.3f)));
        // The clip was changed after the graph had already evaluated it, so the new curve must be
        // noticed. Time is now 0.5: the two scale curves average 0.7 and 0.3 to 0.5, and x is half
        // of 0.3.
        graph.Evaluate(0.25f);
        Assert.Equal(0.5f, arm.transform.localScale.y, 5);
        Assert.Equal(0.15f, arm.transform.localPosition.x, 5);
    }
}
