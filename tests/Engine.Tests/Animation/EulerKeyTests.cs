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
        for (var step = 0; step < 3; step++)
            clip.SampleAnimation(root, 0.5f);
        var expected = Quaternion.Euler(x, y, z);
        Assert.True(arm.transform.localRotation == expected, $"{arm.transform.localEulerAngles} for ({x}, {y}, {z})");
    }
}
