using Engine;

namespace Client.Tests.DevTools;

/// <summary>The panning sample: centred near the listener, then a quarter turn to a side is half of that side.</summary>
public sealed class SamplePanTests
{
    [Theory]
    [InlineData(2.9f, 90f, 0f)]
    [InlineData(3.0f, -45f, -0.25f)]
    [InlineData(5.0f, 90f, 0.5f)]
    public void The_pan_follows_the_angle_beyond_three_units(float distance, float degrees, float pan)
    {
        var offset = Quaternion.Euler(0f, degrees, 0f) * Vector3.forward * distance;
        Assert.Equal(pan, SamplePan.Pan(offset, SamplePan.Angle(offset, Vector3.forward)), 3);
    }
}
