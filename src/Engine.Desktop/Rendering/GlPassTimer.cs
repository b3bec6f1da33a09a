using System.Diagnostics;
using System.Globalization;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Times the device's work pass by pass with GPU timer queries: a pass runs from one change of target to the next (or
/// to the end of the frame's drawing) and is named by its target, its size and the shader of its first draw. With
/// finishing, each pass is instead timed on the clock from one finished device to the next, which a
/// software device answers more faithfully, and by the processor time the program spent meanwhile (the work of a
/// software device's threads, which a busy machine does not add to); timed draw by draw, each draw also counts the
/// pixels it shaded. A measuring aid for benchmarks; the game never turns it on.
/// </summary>
public sealed class GlPassTimer : IDisposable
{
    private readonly GL gl;
    private readonly Stack<uint> freeQueries = [];
    private readonly List<(uint query, string label)> pending = [];
    private readonly Dictionary<string, Pass> passes = [];
    private uint open;
    private string openTarget = "";
    private string? openShader;
    private int openDraws;
    private long openedAt;
    private double openedWork;
    private readonly bool finishing;
    private readonly bool eachDraw;

    internal GlPassTimer(GL gl, bool finishing, bool eachDraw)
    {
        this.gl = gl;
        this.finishing = finishing || eachDraw;
        this.eachDraw = eachDraw;
    }

    /// <summary>The passes timed so far, by name: GPU milliseconds in all, times run and draws made.</summary>
    public IReadOnlyDictionary<string, Pass> Passes
    {
        get
        {
            Collect();
            return passes;
        }
    }

    /// <summary>GPU time, runs and draws of one named pass, summed over the frames timed.</summary>
    public readonly record struct Pass(
        double Milliseconds,
        int Runs,
        int Draws,
        long Pixels = 0,
        double ProcessorMilliseconds = 0
    );

    /// <summary>Forgets the passes timed so far.</summary>
    public void Reset()
    {
        Collect();
        passes.Clear();
    }

    /// <summary>The passes, costliest first, in milliseconds a frame over <paramref name="frames"/> frames.</summary>
    public void Print(TextWriter output, int frames)
    {
        var all = Passes.OrderByDescending(pass => pass.Value.Milliseconds).ToList();
        var total = all.Sum(pass => pass.Value.Milliseconds);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  GPU time by pass ({total / frames:0.00} ms a frame{(finishing ? $", {all.Sum(pass => pass.Value.ProcessorMilliseconds) / frames:0.00} ms of processor time" : "")}; ms a frame, share, runs and draws{(finishing ? ", processor ms" : "")}{(eachDraw ? ", thousands of pixels drawn" : "")} a frame):"
            )
        );
        foreach (var (name, pass) in all)
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {pass.Milliseconds / frames, 8:0.000} {100 * pass.Milliseconds / Math.Max(total, 1e-9), 5:0.0}% {pass.Runs / (double)frames, 5:0.#} {pass.Draws / (double)frames, 6:0.#}{(finishing ? $" {pass.ProcessorMilliseconds / frames, 7:0.000}" : "")}{(eachDraw ? $" {pass.Pixels / 1000.0 / frames, 7:0.0}" : "")}  {name}"
                )
            );
    }

    /// <summary>A new pass starts: the target changed (or the frame began).</summary>
    internal void Start(string target)
    {
        End();
        open = freeQueries.Count > 0 ? freeQueries.Pop() : gl.GenQuery();
        openTarget = target;
        openShader = null;
        openDraws = 0;
        if (finishing)
        {
            gl.Finish();
            openedAt = Stopwatch.GetTimestamp();
            openedWork = ProcessorClock.ProcessMilliseconds();
            // Drawn one at a time, each draw also counts the pixels that passed its tests and were shaded.
            if (eachDraw)
                gl.BeginQuery(QueryTarget.SamplesPassed, open);
        }
        else
            gl.BeginQuery(QueryTarget.TimeElapsed, open);
    }

    /// <summary>A draw is about to be made; with <c>eachDraw</c> every draw is a pass of its own, named by its mesh too.</summary>
    internal void Drew(string shader, string mesh)
    {
        if (eachDraw)
        {
            var target = openTarget;
            Start(target);
            openShader = $"{shader} {mesh}";
        }
        openShader ??= shader;
        openDraws++;
    }

    /// <summary>The frame's drawing ended: the open pass ends with it, so no pass counts the time between frames.</summary>
    internal void End()
    {
        if (open == 0)
            return;
        var label = $"{openTarget} {openShader ?? "(clear only)"}";
        if (finishing)
        {
            if (eachDraw)
                gl.EndQuery(QueryTarget.SamplesPassed);
            gl.Finish();
            Add(label, Stopwatch.GetElapsedTime(openedAt).TotalMilliseconds, 1, openDraws);
            var work = ProcessorClock.ProcessMilliseconds() - openedWork;
            passes[label] = passes[label] with { ProcessorMilliseconds = passes[label].ProcessorMilliseconds + work };
            if (eachDraw)
            {
                gl.GetQueryObject(open, QueryObjectParameterName.Result, out ulong pixels);
                AddPixels(label, (long)pixels);
            }
            freeQueries.Push(open);
        }
        else
        {
            gl.EndQuery(QueryTarget.TimeElapsed);
            pending.Add((open, label));
            Add(label, 0, 0, openDraws);
        }
        open = 0;
    }

    /// <summary>Ends the open pass and waits for every query's result.</summary>
    private void Collect()
    {
        End();
        foreach (var (query, label) in pending)
        {
            gl.GetQueryObject(query, QueryObjectParameterName.Result, out ulong nanoseconds);
            Add(label, nanoseconds / 1e6, 1, 0);
            freeQueries.Push(query);
        }
        pending.Clear();
    }

    private void Add(string label, double milliseconds, int runs, int draws)
    {
        var was = passes.GetValueOrDefault(label);
        passes[label] = was with
        {
            Milliseconds = was.Milliseconds + milliseconds,
            Runs = was.Runs + runs,
            Draws = was.Draws + draws,
        };
    }

    private void AddPixels(string label, long pixels)
    {
        var was = passes[label];
        passes[label] = was with { Pixels = was.Pixels + pixels };
    }

    public void Dispose()
    {
        End();
        foreach (var (query, _) in pending)
            gl.DeleteQuery(query);
        pending.Clear();
        while (freeQueries.Count > 0)
            gl.DeleteQuery(freeQueries.Pop());
    }
}
