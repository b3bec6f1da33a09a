using System.Diagnostics;
using System.Globalization;
using Engine;
using Scenarios.AI;
using Scenarios.Combat;
using Scenarios.Runner;
using Scenarios.World;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.Bench;

/// <summary>
/// What a battle costs: a full party and a supporter on auto play against 20 enemies of every kind, then against 80,
/// timed frame by frame without drawing and then with drawing. It prints each figure beside its target and fails
/// on none of them: these are measures, and a busy machine moves them.
/// </summary>
public sealed class BattleBenchScenario : Scenario
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 1800;
    private const int EnemyHealth = 60_000;
    private static readonly string[] Heroes = ["ch101", "ch102", "ch103"];
    private const string Supporter = "ch104";
    private static readonly string[] Kinds = ["en001", "en002", "en003", "en004", "en005", "en006", "en007", "en008"];

    public override string Name => "bench-battle";

    public override string Description =>
        "times a battle on auto play, a full party and a supporter against 20 enemies and then 80, and prints the figures beside their targets";

    // Long: it measures rather than checks, and takes a minute of frames.
    public override bool Long => true;

    public override bool PrintsFigures => true;

    public override async Task Run(ScenarioContext context)
    {
        BattleCalculator.Random = new RandomSource(5);
        var camera = TrainingGround.Stage();
        camera.transform.position = new Vector3(0f, 14f, -10f);
        camera.transform.LookAt(new Vector3(0f, 0f, 8f));
        var built = await Content(context);
        await BuiltContent.Mount(context, built);
        var characters = new CompiledCharacters(built);
        var texts = new CompiledBattleTexts(built);

        var state = Arena.Open();
        var grid = TrainingGround.Grid(-20, 20, -12, 32);
        AutoPlayRoom.Map(state, grid);
        var party = new List<Player>();
        for (var i = 0; i < Heroes.Length; i++)
            party.Add(
                Fighters.Member(
                    characters,
                    texts,
                    state,
                    grid,
                    Heroes[i],
                    Heroes[i],
                    new Vector3(i * 2 - 2, 0f, 0f),
                    false
                )
            );
        state.Player = party[0];
        party.Add(
            Fighters.Member(characters, texts, state, grid, Supporter, Supporter, new Vector3(0f, 0f, -2f), true)
        );
        var id = 100;
        AddFoes(characters, texts, state, grid, 20, ref id);
        AutoPlayRoom.Planners(state);
        state.AutoMode = true;
        state.ChangeAutoMode();

        // The arena stands in for the stage build, which ends with a full collection before play.
        GC.Collect();
        await WarmUp(context, party);
        camera.enabled = false;
        using var collections = new CollectionWatch();
        var twenty = await Measure(context, party, MeasuredFrames);
        var twentyCollections = collections.FullCollections;
        camera.enabled = true;
        var lateBefore = context.Host.Pacer?.LateFrames ?? 0;
        var drawn = await Measure(context, party, MeasuredFrames / 3);
        var late = (context.Host.Pacer?.LateFrames ?? 0) - lateBefore;
        await context.Checkpoint("twenty-enemies");

        AddFoes(characters, texts, state, grid, 60, ref id);
        camera.enabled = false;
        await WarmUp(context, party);
        var eighty = await Measure(context, party, MeasuredFrames);
        camera.enabled = true;
        await context.Checkpoint("eighty-enemies");

        var realTime = MeasuredFrames * EngineHost.FrameDelta / twenty.Seconds;
        Print("battle, 20 enemies, not drawn: times real time", realTime, 60, ">=");
        Print("battle, 20 enemies, not drawn: 99th percentile ms", twenty.Percentile(0.99), 1, "<=");
        Print("battle, 20 enemies, not drawn: KB allocated a frame", twenty.KilobytesPerFrame, 16, "<=");
        Print("battle, 20 enemies, not drawn: full collections", twenty.FullCollections, 0, "<=");
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  (processor time in all threads a frame: {twenty.ProcessorMsPerFrame:0.000} ms with 20 enemies, {eighty.ProcessorMsPerFrame:0.000} ms with 80, {drawn.ProcessorMsPerFrame:0.00} ms drawn, {drawn.MainThreadMsPerFrame:0.00} of them on the main thread; the main thread alone: {twenty.MainThreadMsPerFrame:0.000} ms with 20 enemies, {eighty.MainThreadMsPerFrame:0.000} ms with 80)"
            )
        );
        foreach (var reason in twentyCollections)
            Console.WriteLine($"  (a full collection began on {reason})");
        Print("battle, 80 enemies: cost against 20", eighty.Seconds / twenty.Seconds, 3, "<=");
        // Headless the frames run back to back; in a window they are paced at 60 a second, where every one must be on
        // time. A frame's time is read after it is shown, so in a window it runs from one present to the next, as the
        // player sees the frames come.
        if (context.InWindow)
        {
            Print("battle, 20 enemies, drawn in a window: mean frame ms", drawn.MeanMs, 16.7, "<=");
            Print("battle, 20 enemies, drawn in a window: 99th percentile ms", drawn.Percentile(0.99), 17.5, "<=");
            Console.WriteLine($"  (frames shown after their slot: {late} of {drawn.Frames})");
        }
        else
        {
            Print("battle, 20 enemies, drawn: mean frame ms", drawn.MeanMs, 8.3, "<=");
            Print("battle, 20 enemies, drawn: 99th percentile ms", drawn.Percentile(0.99), 12, "<=");
        }
        ScenarioContext.Assert(
            party.All(member => member.Combat.TotalDamage > 0),
            "every member fought while the battle was timed"
        );
    }

    // The built content of the tree when it is there (as ./play leaves it), or a fresh build.
    private static async Task<string> Content(ScenarioContext context)
    {
        var existing = Path.GetFullPath("build/content");
        if (Directory.Exists(Path.Combine(existing, "resources")))
            return existing;
        return await Scenarios.Boot.BootSteps.Content(context);
    }

    // Enemies in loose rows ahead of the party, every kind in turn, tough enough to last the whole measure.
    private static void AddFoes(
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        int count,
        ref int id
    )
    {
        var random = new RandomSource(count);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(random.Range(-16f, 16f), 0f, random.Range(6f, 28f));
            Fighters.Foe(characters, texts, state, grid, Kinds[i % Kinds.Length], at, id++, EnemyHealth);
        }
    }

    /// <summary>
    /// The battle's first frames at the game's own pace, 60 a second: back to back they would pass in a tenth of a
    /// second, before the runtime has recompiled the battle's hot code as it does in a game's first seconds, and the
    /// measure would time that code half compiled. The battle plays the same frames either way.
    /// </summary>
    private static Task WarmUp(ScenarioContext context, List<Player> party) =>
        Measure(context, party, WarmUpFrames, paced: true);

    private static async Task<Sample> Measure(
        ScenarioContext context,
        List<Player> party,
        int frames,
        bool paced = false
    )
    {
        var times = new List<double>(frames);
        var gen2 = GC.CollectionCount(2);
        using var process = Process.GetCurrentProcess();
        var work = process.TotalProcessorTime;
        var main = Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds();
        var allocated = GC.GetTotalAllocatedBytes(false);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        await context.Until(
            () =>
            {
                var now = clock.Elapsed;
                times.Add((now - last).TotalMilliseconds);
                last = now;
                var due = TimeSpan.FromSeconds(times.Count * EngineHost.FrameDelta);
                // In a window the frames are paced already.
                if (paced && !context.InWindow && due > now)
                    Thread.Sleep(due - now);
                foreach (var member in party)
                    if (member.Combat.Health < member.Combat.MaxHealth / 2)
                        member.Combat.SetHealth(member.Combat.MaxHealth);
                return times.Count > frames;
            },
            $"{frames} timed frames",
            frames + 10
        );
        // The first reading is the scenario's own step into the wait, not a frame.
        times.RemoveAt(0);
        process.Refresh();
        return new Sample(
            times,
            clock.Elapsed.TotalSeconds,
            (GC.GetTotalAllocatedBytes(false) - allocated) / 1024.0,
            GC.CollectionCount(2) - gen2,
            (process.TotalProcessorTime - work).TotalMilliseconds,
            Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds() - main
        );
    }

    private static void Print(string name, double value, double target, string sense)
    {
        var met = sense == ">=" ? value >= target : value <= target;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name, -52} {value, 10:0.00}  target {sense} {target:0.###}  {(met ? "ok" : "MISSED")}"
            )
        );
    }

    private sealed record Sample(
        List<double> Times,
        double Seconds,
        double Kilobytes,
        int FullCollections,
        double ProcessorMs,
        double MainThreadMs
    )
    {
        public int Frames => Times.Count;

        /// <summary>The work of a frame in all of the program's threads, which a busy machine stretches less than the clock.</summary>
        public double ProcessorMsPerFrame => ProcessorMs / Frames;

        /// <summary>The main thread's share: on a software device it also sets up every draw, which no other thread
        /// can take over, so it bounds the frame however many threads shade the pixels.</summary>
        public double MainThreadMsPerFrame => MainThreadMs / Frames;

        public double KilobytesPerFrame => Kilobytes / Frames;

        /// <summary>The mean of the frames' own times: the span of the whole measure also holds the step into it.</summary>
        public double MeanMs => Times.Average();

        public double Percentile(double p)
        {
            var sorted = Times.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
        }
    }
}
