using System.Diagnostics;
using Engine;
using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Bench;

/// <summary>
/// What drawing costs against one blended full-screen layer on the same surface in the same run: whole frames of the
/// game (its update and its drawing, as a player waits for them) beside a textured layer blended over the whole
/// surface. Both are timed on the clock until the device has finished (a GL finish), in rounds that take turns, so
/// that a machine whose load changes while it measures weighs on both alike.
/// </summary>
public static class DrawingCost
{
    private const int Rounds = 6;
    private const int LayersARound = 20;
    private const int FramesARound = 10;

    /// <summary>The home top's figure: a frame against one layer; with <paramref name="passes"/>, where its time goes.</summary>
    public static async Task Home(ScenarioContext context, bool passes)
    {
        // The runtime compiles the code that the home's arrival ran hot: those frames are compiling, not drawing, so
        // the figure is of the home once that is over, and the frames it took are shown beside it.
        var arrived = context.Frame;
        await CodeSettled(context);
        Console.WriteLine($"  ({context.Frame - arrived} frames at home before the figure: code compiled)");
        var (frame, layer, work) = await Measure(context);
        StageBenchScenario.Print("drawing the home: a frame against one blended layer", frame / layer, 6);
        Console.WriteLine(
            $"  ({frame:0.00} ms a frame, {layer:0.000} ms a layer, at {Graphics.device.surfaceWidth}x{Graphics.device.surfaceHeight})"
        );
        Console.WriteLine(work);
        if (passes)
            await PrintPasses(context);
    }

    /// <summary>
    /// The battle's figure, from its built stage: the quest opens on a story scene over the frozen field, shown beside
    /// the figure, which is of the battle in play once the scene is tapped through.
    /// </summary>
    public static async Task Battle(ScenarioContext context, Kernel kernel, bool passes)
    {
        var (scene, layer, _) = await Measure(context);
        Console.WriteLine(
            $"  (the opening scene over the field: {scene / layer:0.00} layers, {scene:0.00} ms a frame, {layer:0.000} ms a layer)"
        );
        await BattleSteps.TapThroughScene(context, kernel);
        // The fight under way: the enemies come on and the party meets them.
        await context.Frames(Rounds * FramesARound);
        var (frame, layerInPlay, work) = await Measure(context);
        StageBenchScenario.Print("drawing the battle: a frame against one blended layer", frame / layerInPlay, 9);
        Console.WriteLine($"  ({frame:0.00} ms a frame, {layerInPlay:0.000} ms a layer)");
        Console.WriteLine(work);
        if (passes)
            await PrintPasses(context);
    }

    /// <summary>
    /// Milliseconds of a frame and of one layer, each summed over its share of the rounds, and a line on the processor
    /// time that each took in all of the program's threads: on a software device that is the work done, which a busy
    /// machine stretches out on the clock but does not add to.
    /// </summary>
    private static async Task<(double frame, double layer, string work)> Measure(ScenarioContext context)
    {
        var device = Graphics.device;
        var width = device.surfaceWidth;
        var height = device.surfaceHeight;
        var picture = new Texture2D(width, height) { name = "Bench layer" };
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)(i % 251), (byte)(i / width % 241), 128, 255);
        picture.SetPixels32(pixels);
        picture.Apply();
        var material = new Material(Shader.Find("blended_layer")) { name = "Bench layer" };
        try
        {
            // The first draw uploads the picture and the shader, and the first frame what the screen shows anew.
            Graphics.Copy(picture, null, material);
            await context.Frames(1);
            Finish(context);
            var frames = TimeSpan.Zero;
            var layers = TimeSpan.Zero;
            var frameWork = TimeSpan.Zero;
            var layerWork = TimeSpan.Zero;
            var frameMain = 0.0;
            var kindsBefore = new Dictionary<string, double>();
            var kindsAfter = new Dictionary<string, double>();
            using var process = Process.GetCurrentProcess();
            for (var round = 0; round < Rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                var work = ProcessorTime(process);
                for (var i = 0; i < LayersARound; i++)
                    Graphics.Copy(picture, null, material);
                Finish(context);
                layers += clock.Elapsed;
                layerWork += ProcessorTime(process) - work;
                clock.Restart();
                work = ProcessorTime(process);
                var main = Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds();
                foreach (var (k, v) in ThreadKinds())
                    kindsBefore[k] = kindsBefore.GetValueOrDefault(k) + v;
                await context.Frames(FramesARound);
                Finish(context);
                frames += clock.Elapsed;
                frameWork += ProcessorTime(process) - work;
                frameMain += Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds() - main;
                foreach (var (k, v) in ThreadKinds())
                    kindsAfter[k] = kindsAfter.GetValueOrDefault(k) + v;
            }
            var frameMs = frameWork.TotalMilliseconds / (Rounds * FramesARound);
            var layerMs = layerWork.TotalMilliseconds / (Rounds * LayersARound);
            return (
                frames.TotalMilliseconds / (Rounds * FramesARound),
                layers.TotalMilliseconds / (Rounds * LayersARound),
                $"  (processor time in all threads: {frameMs:0.00} ms a frame, {layerMs:0.000} ms a layer, {frameMs / layerMs:0.00} layers;"
                    + $" {frameMain / (Rounds * FramesARound):0.00} ms of a frame on the main thread)"
                    + $"\n  (ms a frame by thread: {ThreadShare(kindsBefore, kindsAfter, Rounds * FramesARound)})"
            );
        }
        finally
        {
            EngineObject.DestroyImmediate(material);
            EngineObject.DestroyImmediate(picture);
        }
    }

    /// <summary>
    /// Prints where the device's time goes over more frames: pass by pass with timer queries, then pass by pass and
    /// draw by draw on the clock between finished passes (a software device answers timer queries loosely). Timed
    /// apart from the figure, which the timing slows.
    /// </summary>
    private static async Task PrintPasses(ScenarioContext context)
    {
        const int frames = Rounds * FramesARound;
        foreach (
            var way in new[]
            {
                "by timer queries",
                "on the clock, each pass finished",
                "on the clock, each draw finished",
            }
        )
        {
            var timer = context.Host.Graphics.StartPassTiming(
                finishing: way.Contains("clock"),
                eachDraw: way.Contains("draw")
            );
            await context.Frames(frames);
            Console.WriteLine($"  {way}:");
            timer.Print(Console.Out, frames);
            context.Host.Graphics.StopPassTiming();
        }
    }

    // Processor time so far of each kind of thread of the program, in milliseconds: threads named alike (the device's
    // numbered workers, the pool's) count as one kind. Empty where the system does not list its threads.
    private static Dictionary<string, double> ThreadKinds()
    {
        var kinds = new Dictionary<string, double>();
        try
        {
            foreach (var task in Directory.GetDirectories("/proc/self/task"))
            {
                var name = File.ReadAllText(Path.Combine(task, "comm"))
                    .Trim()
                    .TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9')
                    .TrimEnd('-', ' ', '#');
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // Its user and system time, in the system's hundredths of a second.
                var ticks = double.Parse(fields[11]) + double.Parse(fields[12]);
                kinds[name] = kinds.GetValueOrDefault(name) + ticks * 10.0;
            }
        }
        catch (IOException) { }
        return kinds;
    }

    private static string ThreadShare(
        Dictionary<string, double> before,
        Dictionary<string, double> after,
        int frames
    ) =>
        string.Join(
            ", ",
            after
                .Select(kind => (kind.Key, ms: (kind.Value - before.GetValueOrDefault(kind.Key)) / frames))
                .Where(kind => kind.ms >= 0.1)
                .OrderByDescending(kind => kind.ms)
                .Select(kind => $"{kind.Key} {kind.ms:0.0}")
        );

    // Waits, within a budget, until a stretch of frames passes in which the runtime compiles next to no new code.
    private static async Task CodeSettled(ScenarioContext context)
    {
        const int stretch = 30;
        for (var i = 0; i < 40; i++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            await context.Frames(stretch);
            if (System.Runtime.JitInfo.GetCompiledMethodCount() - compiled <= 2)
                return;
        }
    }

    private static TimeSpan ProcessorTime(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    // The clock stops only once the device has done every draw asked of it.
    private static void Finish(ScenarioContext context) => context.Host.Graphics.Finish();
}
