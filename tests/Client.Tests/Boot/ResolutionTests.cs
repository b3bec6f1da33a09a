/*
 * Checks the drawn size and scale that Resolution derives from a recorded surface, and what
 * Initialize restores.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Boot;

public class ResolutionTests
{
    /// <summary>
    /// The width is scaled and rounded up to an even number: 3040 × 1280 / 1440 is 2702.2, which
    /// gives 2704.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 2276, 0.8888889f)]
    [InlineData(3040, 1440, 2704, 0.8888889f)]
    [InlineData(1600, 2560, 800, 0.5f)]
    public void A_reduced_height_keeps_the_shape_with_an_even_width(int width, int height, int drawn, float scale)
    {
        Resolution.Record(width, height);
        Assert.Equal((drawn, Resolution.HEIGHT), Resolution.SetResolution(Resolution.HEIGHT));
        Assert.Equal(scale, Resolution.scale);
    }

    [Fact]
    public void The_desktop_surface_keeps_its_size_and_scale()
    {
        // Set first, so that Initialize has a changed state to put back.
        Resolution.SetResolution(Resolution.FAST_HEIGHT);
        Resolution.Initialize();
        Assert.Equal((float)Engine.Screen.SurfaceWidth, Resolution.deviceWidth);
        Assert.Equal((float)Engine.Screen.SurfaceHeight, Resolution.deviceHeight);
        Assert.Equal(1f, Resolution.scale);
    }
}
