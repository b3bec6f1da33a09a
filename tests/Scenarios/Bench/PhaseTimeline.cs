using System.Diagnostics;
using System.Globalization;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Bench;

/// <summary>
/// Where a measured span goes: frames and wall time spent under each run of the same active states, split into the
/// wait before the frame (pending I/O and queued work), its update, its drawing and the collector's pauses; and
/// the frames and time between each stage-build task's start and finish as the build's log lines report them.
/// </summary>
public sealed class PhaseTimeline : IDisposable
{
    private const string BuildLog = "StageBuilderLog,";

    private readonly ScenarioContext context;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<Phase> phases = [];
    private readonly Dictionary<string, (int frame, double ms)> started = [];
    private readonly List<string> tasks = [];
    private readonly Action inputRead;
    private readonly Action updated;
    private double last;
    private double slowest;
    private double begun;
    private double drawing;
    private TimeSpan paused = GC.GetTotalPauseDuration();
    private int frames;

    public PhaseTimeline(ScenarioContext context)
    {
        this.context = context;
        last = clock.Elapsed.TotalMilliseconds;
        inputRead = () => begun = clock.Elapsed.TotalMilliseconds;
        updated = () => drawing = clock.Elapsed.TotalMilliseconds;
        EngineHost.AddFrameHook(FrameStage.Input, inputRead);
        EngineHost.AddFrameHook(FrameStage.LateUpdate, updated);
        context.EachFrame = OnFrame;
        Log.messageLogged += Heard;
    }

    public void Dispose()
    {
        context.EachFrame = null;
        EngineHost.RemoveFrameHook(FrameStage.Input, inputRead);
        EngineHost.RemoveFrameHook(FrameStage.LateUpdate, updated);
        Log.messageLogged -= Heard;
    }

    /// <summary>The phases, then the build tasks that took more than one frame.</summary>
    public void Print(TextWriter output)
    {
        output.WriteLine(
            Text(
                $"    {frames} frames, slowest {slowest:0.0} ms; by active states (frames; ms: all, waiting, update, drawing, collector; slowest frame):"
            )
        );
        foreach (var p in phases)
            output.WriteLine(
                Text(
                    $"    {p.Frames, 4} {p.Ms, 8:0.0} {p.Wait, 7:0.0} {p.Update, 7:0.0} {p.Draw, 7:0.0} {p.Collector, 6:0.0} {p.Slowest, 7:0.0}  {p.Path}"
                )
            );
        if (tasks.Count > 0)
            output.WriteLine("    build tasks (first frame, frames, ms):");
        foreach (var task in tasks)
            output.WriteLine("    " + task);
    }

    private void OnFrame()
    {
        var now = clock.Elapsed.TotalMilliseconds;
        var pause = GC.GetTotalPauseDuration();
        // A frame whose stages were not all seen (the first) counts whole as update.
        var start = begun >= last ? begun : last;
        var end = drawing >= start ? drawing : now;
        var frame = new Phase(
            Short(StateCoverage.ActivePath()),
            1,
            now - last,
            start - last,
            end - start,
            now - end,
            (pause - paused).TotalMilliseconds,
            now - last
        );
        last = now;
        paused = pause;
        frames++;
        slowest = Math.Max(slowest, frame.Ms);
        if (phases.Count > 0 && phases[^1].Path == frame.Path)
            phases[^1] = phases[^1].Add(frame);
        else
            phases.Add(frame);
    }

    private void Heard(LogMessage message)
    {
        if (!message.text.StartsWith(BuildLog, StringComparison.Ordinal))
            return;
        var fields = message.text.Split(',');
        var key = fields[2] + (fields[3].Length > 0 ? "/" + fields[3] : "");
        var kind = fields[1];
        var now = clock.Elapsed.TotalMilliseconds;
        if (kind is "Start task" or "Start loading")
            started[key] = (frames, now);
        else if ((kind is "Finish task" or "Finish loading") && started.Remove(key, out var begun))
        {
            var spent = frames - begun.frame;
            if (spent > 0 || now - begun.ms > 20)
                tasks.Add(Text($"{begun.frame, 4} {spent, 4} {now - begun.ms, 8:0.0}  {key}"));
        }
    }

    // The last three states of the path: the rest is the same through a measure.
    private static string Short(string path)
    {
        var names = path.Split('/');
        return string.Join("/", names.Skip(Math.Max(0, names.Length - 3)));
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private sealed record Phase(
        string Path,
        int Frames,
        double Ms,
        double Wait,
        double Update,
        double Draw,
        double Collector,
        double Slowest
    )
    {
        public Phase Add(Phase frame) =>
            new(
                Path,
                Frames + frame.Frames,
                Ms + frame.Ms,
                Wait + frame.Wait,
                Update + frame.Update,
                Draw + frame.Draw,
                Collector + frame.Collector,
                Math.Max(Slowest, frame.Slowest)
            );
    }
}
