using Engine.Desktop.Window;

namespace Desktop.Tests.Window;

public class SurfaceLayoutTests
{
    // Window pixel size, density; expected viewport.
    [Theory]
    [InlineData(750, 1334, 1f, 0, 0, 750, 1334)]
    [InlineData(375, 667, 1f, 0, 0, 375, 667)]
    [InlineData(1920, 1080, 1f, 656, 0, 607, 1080)] // landscape: bars left and right
    [InlineData(750, 2000, 1f, 0, 333, 750, 1334)] // tall: bars top and bottom
    [InlineData(1500, 2668, 2f, 0, 0, 1500, 2668)] // high density: drawn at the real pixel size
    public void Fits_the_surface_centred_and_whole(int width, int height, float density, int x, int y, int w, int h)
    {
        var layout = SurfaceLayout.Fit(width, height, density);

        Assert.Equal((x, y, w, h), (layout.ViewportX, layout.ViewportY, layout.ViewportWidth, layout.ViewportHeight));
        Assert.InRange(layout.ViewportWidth / (float)layout.ViewportHeight, 750f / 1334f - 0.01f, 750f / 1334f + 0.01f);
    }

    [Fact]
    public void A_window_of_no_size_still_gets_a_viewport()
    {
        // Minimised windows report 0x0; GL refuses a viewport of no size.
        var layout = SurfaceLayout.Fit(0, 0, 0f);

        Assert.Equal((1, 1), (layout.ViewportWidth, layout.ViewportHeight));
        Assert.Equal(1f, layout.PixelDensity);
    }

    [Theory]
    [InlineData(750, 1334, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(600, 1600, 1f)]
    [InlineData(2880, 1800, 2f)]
    public void Maps_window_points_to_surface_units_with_y_up(int width, int height, float density)
    {
        var layout = SurfaceLayout.Fit(width, height, density);
        var windowHeight = height / density;

        var bottomLeft = layout.SurfaceToWindow(0f, 0f);
        var topRight = layout.SurfaceToWindow(750f, 1334f);
        var centre = layout.WindowToSurface(width / density / 2f, windowHeight / 2f);

        Assert.True(bottomLeft.y > topRight.y, "surface y grows upwards, window y downwards");
        Assert.Equal(375f, centre.x, 1f);
        Assert.Equal(667f, centre.y, 1f);
        var (x, y) = layout.WindowToSurface(topRight.x, topRight.y);
        Assert.Equal(750f, x, 0.01f);
        Assert.Equal(1334f, y, 0.01f);
    }

    [Fact]
    public void Points_on_the_bars_fall_outside_the_surface()
    {
        var layout = SurfaceLayout.Fit(1920, 1080, 1f);

        var (x, y) = layout.WindowToSurface(10f, 540f);

        Assert.True(x < 0f);
        Assert.False(layout.Contains(x, y));
    }

    [Fact]
    public void Dpi_is_given_in_surface_units()
    {
        // At half size, one surface unit covers half a pixel, so an inch holds twice as many units.
        var layout = SurfaceLayout.Fit(375, 667, 1f);

        Assert.Equal(192f, layout.SurfaceDpi(96f), 1f);
    }
}
