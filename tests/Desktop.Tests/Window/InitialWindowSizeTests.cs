/*
 * Checks that the window opens in the 750 by 1334 portrait shape, inside the usable display area
 * and no taller than the surface.
 */
using Engine.Desktop.Window;

namespace Desktop.Tests.Window;

public class InitialWindowSizeTests
{
    [Theory]
    [InlineData(1920, 1040)]
    [InlineData(3840, 2100)]
    [InlineData(1024, 600)]
    [InlineData(500, 1800)] // narrow portrait display: width decides
    public void Opens_in_the_surface_shape_within_the_display(int usableWidth, int usableHeight)
    {
        var (width, height) = InitialWindowSize.For(usableWidth, usableHeight);

        Assert.True(
            width <= usableWidth && height <= usableHeight,
            $"{width}x{height} exceeds {usableWidth}x{usableHeight}"
        );
        Assert.True(height <= 1334, "never larger than the surface");
        // Whole pixel sizes only come near the ratio of about 0.562, hence the tolerance; without
        // the cast, integer division would give 0.
        Assert.Equal(750f / 1334f, width / (float)height, 0.01f);
    }

    [Fact]
    public void Unknown_display_opens_at_the_surface_size() => Assert.Equal((750, 1334), InitialWindowSize.For(0, 0));
}
