/*
 * Checks that clips keyed on separate Euler angle channels turn each bone to exactly the rotation
 * those angles describe. Each test builds a small object tree, gives a clip constant curves
 * addressed by path and channel name, plays it, and compares local rotations with ones built
 * directly by Quaternion.Euler. The second test runs the same clip through direct sampling, a
 * one-clip graph and an even two-input mix, and expects the same bits from all three.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class EulerKeyTests : EngineFixture
{
    [Theory]
    [InlineData(170f, 0f, 10f)]
    [InlineData(120f, -30f, 40f)]
    [InlineData(-100f, 20f, 0f)]
    public void Angles_keyed_channel_by_channel_past_ninety_degrees_arrive_as_keyed(float x, float y, float z)
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(root.transform, worldPositionStays: false);
        var clip = Asset.Create<AnimationClip>();
        clip.SetCurve("Arm", "localEulerAngles.x", Curve.Constant(0f, 1f, x));
        clip.SetCurve("Arm", "localEulerAngles.y", Curve.Constant(0f, 1f, y));
        clip.SetCurve("Arm", "localEulerAngles.z", Curve.Constant(0f, 1f, z));
        // Sampling repeats because each pass starts from the rotation the previous one left. One
        // rotation can be described by several sets of angles, so a channel merged into angles
        // read back from the quaternion could drift on the second or third pass.
        for (var step = 0; step < 3; step++)
            clip.SampleAnimation(root, 0.5f);
        var expected = Quaternion.Euler(x, y, z);
        Assert.True(arm.transform.localRotation == expected, $"{arm.transform.localEulerAngles} for ({x}, {y}, {z})");
    }

    public enum Writer
    {
        Sample,
        OneClip,
        Mixer,
    }

    // Angle channels run after run, one bone keyed on one channel only and a hidden object in between: each bone ends
    // on the rotation its channels written one by one give, to the bit, whichever way the clip is played.
    [Theory]
    [InlineData(Writer.Sample)]
    [InlineData(Writer.OneClip)]
    [InlineData(Writer.Mixer)]
    public void Each_bone_gets_the_rotation_of_its_channels_written_in_turn(Writer writer)
    {
        var root = new SceneObject("Root");
        var arm = Child(root, "Arm");
        var hand = Child(arm, "Hand");
        var leg = Child(root, "Leg");
        var cap = Child(root, "Cap");
        // Hand and Leg start turned because the clip keys one angle on each: the two angles it
        // leaves alone have to survive playback.
        hand.transform.localRotation = Quaternion.Euler(10f, 200f, 30f);
        leg.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        var clip = Asset.Create<AnimationClip>();
        clip.length = 1f;
        clip.SetCurve("Arm", "localEulerAngles.x", Curve.Constant(0f, 1f, 170f));
        clip.SetCurve("Arm", "localEulerAngles.y", Curve.Constant(0f, 1f, -40f));
        clip.SetCurve("Arm", "localEulerAngles.z", Curve.Constant(0f, 1f, 25f));
        clip.SetCurve("Arm/Hand", "localEulerAngles.z", Curve.Constant(0f, 1f, 60f));
        clip.SetCurve("Arm/Hand", "localPosition.y", Curve.Constant(0f, 1f, 0.5f));
        // This channel sits between the angle channels of Hand and Leg, so the runs are not
        // adjacent, and its value of 0 must hide Cap.
        clip.SetCurve("Cap", "active", Curve.Constant(0f, 1f, 0f));
        clip.SetCurve("Leg", "localEulerAngles.y", Curve.Constant(0f, 1f, 90f));
        // The expected angles are read before playing, since afterwards they would already hold
        // the result. They come from the transform rather than the literals above because the
        // comparison is exact and a read-back may differ in its last bits.
        var handAngles = hand.transform.localEulerAngles;
        handAngles.z = 60f;
        var legAngles = leg.transform.localEulerAngles;
        legAngles.y = 90f;

        Play(root, clip, writer);

        Same(Quaternion.Euler(170f, -40f, 25f).normalized, arm.transform.localRotation);
        Same(Quaternion.Euler(handAngles).normalized, hand.transform.localRotation);
        Same(Quaternion.Euler(legAngles).normalized, leg.transform.localRotation);
        Assert.Equal(0.5f, hand.transform.localPosition.y);
        Assert.False(cap.activeSelf);
        // Read back as keyed, not as the rotation would give them.
        Assert.Equal(new Vector3(170f, -40f, 25f), Read(root));
    }

    /// <summary>
    /// A channel that cannot be read turns into NaN, which fails the comparison with the keyed
    /// angles instead of passing for a real 0.
    /// </summary>
    private static Vector3 Read(SceneObject root) =>
        new(
            PropertyBinder.Read(root, new ClipBinding("Arm", "localEulerAngles.x")) ?? float.NaN,
            PropertyBinder.Read(root, new ClipBinding("Arm", "localEulerAngles.y")) ?? float.NaN,
            PropertyBinder.Read(root, new ClipBinding("Arm", "localEulerAngles.z")) ?? float.NaN
        );

    /// <summary>
    /// Every route lands at 0.5 s, inside the constant curves. The mixer gets the same clip on both
    /// inputs at half weight, so blending must give back the clip's own values.
    /// </summary>
    private static void Play(SceneObject root, AnimationClip clip, Writer writer)
    {
        if (writer == Writer.Sample)
        {
            clip.SampleAnimation(root, 0.5f);
            return;
        }
        var graph = new AnimationGraph(root);
        if (writer == Writer.OneClip)
        {
            graph.SetSource(graph.CreateClip(clip));
            graph.Play();
        }
        else
            EvenMix.Of(graph, clip, clip);
        graph.Evaluate(0.5f);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// Compares the components without tolerance, so a quaternion and its negation count as
    /// different although they turn the same way. That is why the expected values are normalised
    /// first.
    /// </summary>
    private static void Same(Quaternion expected, Quaternion actual) =>
        Assert.Equal((expected.x, expected.y, expected.z, expected.w), (actual.x, actual.y, actual.z, actual.w));
}
