using System.Globalization;
using Engine;
using Engine.Desktop.Window;
using Scenarios.Runner;

namespace Scenarios.Smoke;

/// <summary>
/// The real window under real pointer events: resized by the window system to several shapes, the surface must stay
/// whole and centred, and a click where the button shows must press it, while one on the bars must not.
/// </summary>
public sealed class WindowSmokeScenario : Scenario
{
    private static readonly (int width, int height)[] Sizes = [(1200, 700), (420, 1000), (300, 534), (750, 1334)];

    public override string Name => "window-smoke";

    public override string Description =>
        "resizes the real window and clicks through the window system (--window, xdotool)";

    public override bool NeedsWindow => true;

    public override async Task Run(ScenarioContext context)
    {
        ScenarioContext.Assert(
            context.InWindow,
            "this scenario drives a real window: run it with --window on a display"
        );
        var scene = SmokeScene.Build();
        await context.Until(() => scene.Canvas.framesDrawn > 0, "the first frame to be drawn");
        var window = await FindWindow(context);
        foreach (var (width, height) in Sizes)
        {
            await Resize(context, window, width, height);
            var layout = context.Host.Window.Layout;
            AssertLetterboxed(layout);
            await ClickBars(context, window, layout, scene.Button);
            var before = scene.Button.clicks;
            await Click(context, window, layout.SurfaceToWindow(SmokeScene.ButtonCentre.x, SmokeScene.ButtonCentre.y));
            await context.Until(
                () => scene.Button.clicks == before + 1,
                $"the click at {width}x{height} to press the button"
            );
            await context.Checkpoint($"{width}x{height}");
        }
    }

    private static async Task<string> FindWindow(ScenarioContext context)
    {
        var title = context.Host.Window.Title;
        var (code, output) = await context.RunTool("xdotool", "search", "--sync", "--name", title);
        ScenarioContext.Assert(
            code == 0 && output.Trim().Length > 0,
            $"xdotool finds no window named '{title}': {output}"
        );
        return output.Trim().Split('\n')[0];
    }

    private static async Task Resize(ScenarioContext context, string window, int width, int height)
    {
        var (code, output) = await context.RunTool("xdotool", "windowsize", window, Text(width), Text(height));
        ScenarioContext.Assert(code == 0, $"xdotool could not resize the window: {output}");
        await context.Until(
            () => context.Host.Window.Size == (width, height),
            $"the window to become {width}x{height} (it is {context.Host.Window.Size})"
        );
    }

    private static void AssertLetterboxed(SurfaceLayout layout)
    {
        var aspect = layout.ViewportWidth / (float)layout.ViewportHeight;
        ScenarioContext.Assert(MathF.Abs(aspect - 750f / 1334f) < 0.01f, $"the surface keeps its shape ({layout})");
        var fillsWidth = layout.ViewportWidth == layout.WindowPixelWidth;
        var fillsHeight = layout.ViewportHeight == layout.WindowPixelHeight;
        ScenarioContext.Assert(fillsWidth || fillsHeight, $"the surface fills the window one way ({layout})");
        var centredX = Math.Abs(2 * layout.ViewportX + layout.ViewportWidth - layout.WindowPixelWidth) <= 1;
        var centredY = Math.Abs(2 * layout.ViewportY + layout.ViewportHeight - layout.WindowPixelHeight) <= 1;
        ScenarioContext.Assert(centredX && centredY, $"the surface is centred ({layout})");
    }

    /// <summary>A click on a bar, level with the button, lands outside the surface and presses nothing.</summary>
    private static async Task ClickBars(
        ScenarioContext context,
        string window,
        SurfaceLayout layout,
        SurfaceQuad button
    )
    {
        if (layout.ViewportX < 4)
            return;
        var (_, y) = layout.SurfaceToWindow(SmokeScene.ButtonCentre.x, SmokeScene.ButtonCentre.y);
        var before = button.clicks;
        await Click(context, window, (layout.ViewportX / 2f / layout.PixelDensity, y));
        await context.Frames(5);
        ScenarioContext.Assert(button.clicks == before, "a click on the bar beside the surface presses nothing");
    }

    private static async Task Click(ScenarioContext context, string window, (float x, float y) at)
    {
        var (code, output) = await context.RunTool(
            "xdotool",
            "mousemove",
            "--window",
            window,
            Text((int)MathF.Round(at.x)),
            Text((int)MathF.Round(at.y)),
            "click",
            "1"
        );
        ScenarioContext.Assert(code == 0, $"xdotool could not click: {output}");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
