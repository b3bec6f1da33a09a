using Engine;
using Engine.Desktop;

namespace Scenarios.Runner;

/// <summary>
/// What a scenario can do: wait (for frames or for a condition, never for wall-clock time), click, take checkpoint
/// pictures, read pixels, assert. Waits complete from the runner's frame loop, between frames.
/// </summary>
public sealed class ScenarioContext
{
    /// <summary>How long a wait may take by default: 20 seconds of game time.</summary>
    public const int DefaultBudgetFrames = 1200;

    // Headless frames run as fast as they can, while loads and loopback transfers take real time; on a busy machine
    // a wait's frames can run out before that work is done. A wait stalls only when it has also lasted this long.
    private static readonly TimeSpan MinimumRealWait = TimeSpan.FromSeconds(15);

    private readonly ScenarioOptions options;
    private Wait? current;
    private int checkpoints;
    private Func<bool>? outsideWork;
    private TaskCompletionSource<Color32[]>? captureRequest;
    private Color32[]? captured;

    internal ScenarioContext(DesktopHost host, string dataFolder, ScenarioOptions options)
    {
        Host = host;
        DataFolder = dataFolder;
        this.options = options;
    }

    public DesktopHost Host { get; }

    /// <summary>A fresh, empty folder for this run.</summary>
    public string DataFolder { get; }

    /// <summary>Frames run so far.</summary>
    public int Frame { get; private set; }

    public bool InWindow => options.Window;

    /// <summary>Called after every frame, before waits are checked: for measures that follow each frame.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Where pictures go, or null when none were asked for.</summary>
    public string? ShotsFolder => options.ShotsFolder;

    /// <summary>Waits until <paramref name="frames"/> more frames have run.</summary>
    public Task Frames(int frames)
    {
        var until = Frame + Math.Max(1, frames);
        return Begin(() => Frame >= until, $"{frames} frames", frames + 1);
    }

    /// <summary>Waits until <paramref name="condition"/> holds after a frame; a stall past the budget fails the scenario.</summary>
    public Task Until(Func<bool> condition, string what, int budgetFrames = DefaultBudgetFrames) =>
        Begin(condition, what, budgetFrames);

    /// <summary>Set to 1 with --window, taps go through the window system (xdotool) as a player's mouse does.</summary>
    public const string XPointerSetting = "SCENARIO_X_POINTER";

    private string? xWindow;

    /// <summary>Presses and releases the left button at a surface point (units, y up), as a player's tap.</summary>
    public async Task Click(Vector2 at)
    {
        if (XPointerOn)
        {
            await XClick(at);
            return;
        }
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        await Frames(1);
        Input.injector.PointerButton(0, false);
        await Frames(1);
    }

    // A tap of the real mouse on the game's window: the surface point is mapped to the window's pixels, and the
    // frames run until the window system has delivered the press and the release.
    private async Task XClick(Vector2 at)
    {
        await XPointer(at, "click", "1");
        await Frames(3);
    }

    /// <summary>True when the pointer goes through the window system (xdotool), as a player's mouse does.</summary>
    public bool XPointerOn => InWindow && Environment.GetEnvironmentVariable(XPointerSetting) == "1";

    /// <summary>Presses the left button at a surface point and holds it, by the real mouse under the X setting.</summary>
    public async Task PointerDown(Vector2 at)
    {
        if (XPointerOn)
        {
            await XPointer(at, "mousedown", "1");
            return;
        }
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
    }

    /// <summary>Moves the pointer to a surface point in one move, the button as it is.</summary>
    public async Task PointerTo(Vector2 at)
    {
        if (XPointerOn)
        {
            await XPointer(at);
            return;
        }
        Input.injector.PointerMoved(at);
    }

    /// <summary>Lets the left button go where the pointer is.</summary>
    public async Task PointerUp()
    {
        if (XPointerOn)
        {
            var (code, said) = await RunTool("xdotool", "mouseup", "1");
            Assert(code == 0, "xdotool lets the button go: " + said);
            return;
        }
        Input.injector.PointerButton(0, false);
    }

    // The real mouse moved onto a surface point of the game's window, then the actions given (a click, a press).
    private async Task XPointer(Vector2 at, params string[] then)
    {
        if (xWindow is null)
        {
            var (found, output) = await RunTool("xdotool", "search", "--sync", "--name", Host.Window.Title);
            xWindow = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim();
            Assert(found == 0 && !string.IsNullOrEmpty(xWindow), "xdotool finds the game's window: " + output);
        }
        var (x, y) = Host.Window.Layout.SurfaceToWindow(at.x, at.y);
        // A point beside the window is pressed at its edge: the window system takes no negative places.
        var text = (float v) =>
            Math.Max(0, (int)MathF.Round(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (code, said) = await RunTool("xdotool", ["mousemove", "--window", xWindow!, text(x), text(y), .. then]);
        Assert(code == 0, $"xdotool {string.Join(' ', then)} at {at}: {said}");
    }

    /// <summary>
    /// Saves a picture of the next frame when pictures were asked for; numbered in order. Either way the checkpoint
    /// takes that one frame: a run with pictures and one without step alike, so the game plays the same in both.
    /// </summary>
    public async Task Checkpoint(string name)
    {
        checkpoints++;
        if (options.ShotsFolder is null)
        {
            await Frames(1);
            return;
        }
        var pixels = await Capture();
        var file = Path.Combine(options.ShotsFolder, $"{checkpoints:00}-{name}.png");
        Engine.Desktop.Rendering.SurfacePicture.Save(
            pixels,
            Host.Graphics.surfaceWidth,
            Host.Graphics.surfaceHeight,
            file
        );
    }

    /// <summary>The next frame's surface, rows from the bottom up, at the window's pixel size.</summary>
    public Task<Color32[]> Capture()
    {
        captureRequest = new TaskCompletionSource<Color32[]>();
        return captureRequest.Task;
    }

    /// <summary>The colour of a captured frame at a surface point (units, y up).</summary>
    public Color32 Pixel(Color32[] frame, Vector2 at)
    {
        var layout = Host.Window.Layout;
        var x = Math.Clamp((int)(at.x * layout.Scale), 0, layout.ViewportWidth - 1);
        var y = Math.Clamp((int)(at.y * layout.Scale), 0, layout.ViewportHeight - 1);
        return frame[y * layout.ViewportWidth + x];
    }

    /// <summary>
    /// Runs a program to its end and returns its exit code and output. The game's clock stands still meanwhile,
    /// as for any real I/O, so what the program does to the window is seen at the same game time on every run.
    /// </summary>
    public async Task<(int exitCode, string output)> RunTool(string program, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = System.Diagnostics.Process.Start(start)
            ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        bool Finished() => process.HasExited && output.IsCompleted && errors.IsCompleted;
        await Outside(Finished, $"{program} to finish");
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Waits until work outside the engine is <paramref name="done"/> (a program, a server starting or stopping on
    /// its own threads) with the game's clock standing still, as for the engine's own I/O: the next frame waits for
    /// it in real time, so the work takes the same frames on every run however long it takes.
    /// </summary>
    public async Task Outside(Func<bool> done, string what, int budgetFrames = DefaultBudgetFrames)
    {
        outsideWork = done;
        try
        {
            await Until(done, what, budgetFrames);
        }
        finally
        {
            outsideWork = null;
        }
    }

    /// <summary>True while the work of <see cref="Outside"/> is not done: the runner holds the clock still.</summary>
    internal bool OutsideWorkPending => outsideWork is { } done && !done();

    public static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new ScenarioFailure(FailureKind.Assertion, message);
    }

    /// <summary>The runner calls this when a frame is drawn and before it is shown.</summary>
    internal void OnFrameDrawn()
    {
        if (captureRequest is not null)
            captured = Host.ReadSurface();
    }

    /// <summary>
    /// The runner calls this after each frame: completes the capture or the wait if it is due, or fails the wait.
    /// Scenario code therefore only ever runs between frames.
    /// </summary>
    internal void AfterFrame()
    {
        Frame++;
        EachFrame?.Invoke();
        if (captureRequest is not null && captured is not null)
        {
            var request = captureRequest;
            var pixels = captured;
            captureRequest = null;
            captured = null;
            request.SetResult(pixels);
            return;
        }
        if (current is null)
            return;
        var wait = current;
        if (wait.Condition())
        {
            current = null;
            wait.Done.SetResult();
            return;
        }
        if (Frame - wait.StartFrame > wait.BudgetFrames && wait.Clock.Elapsed >= MinimumRealWait)
        {
            current = null;
            var message =
                $"waited {Frame - wait.StartFrame} frames ({wait.Clock.Elapsed.TotalSeconds:0} s) for {wait.What}; active states: {ScenarioHooks.DescribeState()}";
            wait.Done.SetException(new ScenarioFailure(FailureKind.Stall, message));
        }
    }

    internal bool Waiting => current is not null || captureRequest is not null;

    /// <summary>True while a capture waits for its frame: that frame is drawn even in a run that draws none.</summary>
    internal bool Capturing => captureRequest is not null;

    private Task Begin(Func<bool> condition, string what, int budgetFrames)
    {
        if (current is not null)
            throw new InvalidOperationException($"a scenario waits for one thing at a time (already: {current.What})");
        current = new Wait(condition, what, Frame, budgetFrames);
        return current.Done.Task;
    }

    private sealed record Wait(Func<bool> Condition, string What, int StartFrame, int BudgetFrames)
    {
        public TaskCompletionSource Done { get; } = new();

        public System.Diagnostics.Stopwatch Clock { get; } = System.Diagnostics.Stopwatch.StartNew();
    }
}
