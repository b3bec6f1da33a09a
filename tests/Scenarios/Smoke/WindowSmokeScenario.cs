/*
 * Drives a real window through xdotool and checks how the surface sits in it. For each size it
 * resizes, waits for the host to report that size, reads the layout afresh, checks the bars, then
 * clicks a side bar and the button. Button positions are turned from surface to window coordinates
 * by the same layout that was just checked. Keys, wheel, dpi and clipboard follow once, at the
 * last size. External commands are awaited and must exit with code 0, and their effects are then
 * polled for or given some frames to show.
 */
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
    /// <summary>
    /// Wide, tall, and two close to the surface's own 750:1334 shape. At one pixel per unit,
    /// 1200x700 leaves side bars of about 403 pixels, while 420x1000 leaves bars above and below
    /// instead.
    /// </summary>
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
            // Clicks add up over the sizes, so each press is measured against the count just
            // before it.
            var before = scene.Button.clicks;
            await Click(context, window, layout.SurfaceToWindow(SmokeScene.ButtonCentre.x, SmokeScene.ButtonCentre.y));
            await context.Until(
                () => scene.Button.clicks == before + 1,
                $"the click at {width}x{height} to press the button"
            );
            await context.Checkpoint($"{width}x{height}");
            await WindowPicture(context, window, $"window-{width}x{height}");
        }
        await KeysAndWheel(context, window, scene.Root.AddComponent<InputRecorder>());
        ClipboardRoundTrip();
    }

    /// <summary>Typed text arrives while text input is on, Escape is the back key, and the wheel scrolls up.</summary>
    private static async Task KeysAndWheel(ScenarioContext context, string window, InputRecorder recorder)
    {
        // Text input has to be on before the keys are sent, and the two frames give the engine
        // time to act on the switch.
        Input.textInputActive = true;
        await context.Frames(2);
        await Tool(context, "xdotool", "type", "--window", window, "lamp");
        await context.Until(() => recorder.typed == "lamp", $"the typed text (so far \"{recorder.typed}\")");
        await Tool(context, "xdotool", "key", "--window", window, "Escape");
        await context.Until(() => recorder.backPresses == 1, "Escape to arrive as the back key");
        // Button 4 is the wheel turned up; sent like a real one, with the pointer over the window.
        await Tool(context, "xdotool", "mousemove", "--window", window, "50", "50", "click", "4");
        await context.Until(() => recorder.wheel > 0f, "the wheel to scroll up");
        Input.textInputActive = false;
        var dpi = Screen.dpi;
        // The display's dpi is converted by the current layout, so the expected value follows the
        // size the window was last given.
        var expected = context.Host.Window.Layout.SurfaceDpi(context.Host.Window.DisplayDpi);
        ScenarioContext.Assert(
            dpi > 0f && MathF.Abs(dpi - expected) < 0.01f,
            $"the dpi is in surface units ({dpi}, not {expected})"
        );
    }

    private static void ClipboardRoundTrip()
    {
        // Text outside ASCII, so a clipboard path that loses the encoding fails the comparison.
        const string text = "灯をともす";
        Clipboard.text = text;
        ScenarioContext.Assert(
            Clipboard.text == text,
            $"the system clipboard gives back what was copied ({Clipboard.text})"
        );
    }

    /// <summary>The whole window as the window system shows it, bars included (the checkpoints hold the surface only).</summary>
    private static async Task WindowPicture(ScenarioContext context, string window, string name)
    {
        // With no folder for pictures there is nowhere to write, so the step is skipped and does
        // not fail.
        if (context.ShotsFolder is null)
            return;
        await Tool(context, "import", "-window", window, Path.Combine(context.ShotsFolder, name + ".png"));
    }

    private static async Task Tool(ScenarioContext context, string program, params string[] arguments)
    {
        var (code, output) = await context.RunTool(program, arguments);
        ScenarioContext.Assert(code == 0, $"{program} {string.Join(' ', arguments)} failed: {output}");
    }

    private static async Task<string> FindWindow(ScenarioContext context)
    {
        var title = context.Host.Window.Title;
        // With --sync, xdotool waits until a window with this title exists, so a slow window does
        // not fail the search.
        var (code, output) = await context.RunTool("xdotool", "search", "--sync", "--name", title);
        ScenarioContext.Assert(
            code == 0 && output.Trim().Length > 0,
            $"xdotool finds no window named '{title}': {output}"
        );
        // Several matches come one id to a line, and the first is used for all later commands.
        return output.Trim().Split('\n')[0];
    }

    private static async Task Resize(ScenarioContext context, string window, int width, int height)
    {
        var (code, output) = await context.RunTool("xdotool", "windowsize", window, Text(width), Text(height));
        ScenarioContext.Assert(code == 0, $"xdotool could not resize the window: {output}");
        // The command only asks for the size. Waiting for the host to report it keeps the caller
        // from reading the layout of the previous size.
        await context.Until(
            () => context.Host.Window.Size == (width, height),
            $"the window to become {width}x{height} (it is {context.Host.Window.Size})"
        );
    }

    private static void AssertLetterboxed(SurfaceLayout layout)
    {
        // 750 / 1334 is about 0.562. The tolerance absorbs rounding to whole pixels: 300 / 534
        // gives 0.5618.
        var aspect = layout.ViewportWidth / (float)layout.ViewportHeight;
        ScenarioContext.Assert(MathF.Abs(aspect - 750f / 1334f) < 0.01f, $"the surface keeps its shape ({layout})");
        var fillsWidth = layout.ViewportWidth == layout.WindowPixelWidth;
        var fillsHeight = layout.ViewportHeight == layout.WindowPixelHeight;
        ScenarioContext.Assert(fillsWidth || fillsHeight, $"the surface fills the window one way ({layout})");
        // Equal bars mean twice the offset plus the viewport gives the window: 2 * 403 + 394 =
        // 1200. Staying in doubled whole numbers avoids halves, and the 1 allows for an odd pixel
        // that cannot be shared: at 1201 the difference is 1.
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
        // Without a side bar, or with one under 4 pixels, there is no room for a click clearly off
        // the surface, so the check is passed over.
        if (layout.ViewportX < 4)
            return;
        var (_, y) = layout.SurfaceToWindow(SmokeScene.ButtonCentre.x, SmokeScene.ButtonCentre.y);
        var before = button.clicks;
        // The middle of the left bar, divided by the pixel density to go from pixels to window
        // coordinates: an offset of 403 at density 1 gives 201.5.
        await Click(context, window, (layout.ViewportX / 2f / layout.PixelDensity, y));
        // A click that does nothing leaves no condition to wait for, so a few frames are given for
        // a wrong press to show up.
        await context.Frames(5);
        ScenarioContext.Assert(button.clicks == before, "a click on the bar beside the surface presses nothing");
    }

    private static async Task Click(ScenarioContext context, string window, (float x, float y) at)
    {
        // Moving and clicking in one command keeps the pointer in place for the press. Coordinates
        // count from the window's corner and are rounded to whole numbers, so 201.5 is sent as
        // 202.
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

    /// <summary>
    /// The invariant culture keeps the arguments the same whatever the machine's locale, including
    /// the minus sign.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
