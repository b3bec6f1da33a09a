using System.Diagnostics;
using System.Globalization;
using Engine;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// What the home and a quest cost: a frame of the home and of the battle against one blended full-screen layer, the
/// main menu from its tap to its first frame (and on to taking touches), then from the home's start request
/// to the built stage handed to the running battle, in wall clock seconds (the start staging that follows is
/// shown beside it), and the process's memory afterwards. It prints the figures beside their targets and fails on none.
/// </summary>
public sealed class StageBenchScenario : Scenario
{
    public override string Name => "bench-stage";

    public override string Description =>
        "times opening the home's menu and a quest's stage build, and prints them beside their targets";

    // Long: it measures rather than checks.
    public override bool Long => true;

    public override bool PrintsFigures => true;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.HomeTop(context);

        await DrawingCost.Home(context, passes: false);

        // The main menu from the footer's tap to its first frame on screen: its in-animation starts there, and
        // touch comes back when the animation ends (0.2 s of scale-in), which is shown beside it.
        // The button acts on the tap's release, so the clock starts there: the press frame before it is shown apart.
        // The menu is drawn in the frame that handles the release, which the wait checks first.
        var footer = Boot.HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        var menuPhases = new PhaseTimeline(context);
        var pressing = Stopwatch.StartNew();
        Input.injector.PointerMoved(Center(footer, "Contents/Bar/Menu"));
        Input.injector.PointerButton(0, true);
        await context.Frames(1);
        var press = pressing.Elapsed.TotalSeconds;
        var opening = Stopwatch.StartNew();
        var tapFrame = context.Frame;
        Input.injector.PointerButton(0, false);
        await context.Until(
            () => ModalMenuUIView.GetInstance()?.view is { } menu && menu.sceneObject.activeInHierarchy,
            "the main menu to show over the home"
        );
        var shown = opening.Elapsed.TotalSeconds;
        var shownFrame = context.Frame;
        await context.Until(
            () =>
                Active<Nemor.HomeFooterMenuTopState>(kernel) is not null
                && ModalMenuUIView.GetInstance()?.view is { } menu
                && Touchable(menu),
            "the main menu to take touches"
        );
        Print("opening the home's menu, to its first frame: s", shown, 0.05);
        Console.WriteLine(
            $"  ({shownFrame - tapFrame} frames from the release, after the press frame's {press:0.00} s; then its scale-in to taking touches: {context.Frame - shownFrame} frames, {opening.Elapsed.TotalSeconds - shown:0.00} s)"
        );
        menuPhases.Dispose();
        menuPhases.Print(Console.Out);
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
        await context.Until(() => Active<Nemor.HomeTopState>(kernel) is not null, "the menu to close to the home top");

        // The quest screen's loads (its quests and party) come first; the clock starts at the quest's start request.
        var screen = Stopwatch.StartNew();
        var screenFrame = context.Frame;
        var clock = new Stopwatch();
        var processor = TimeSpan.Zero;
        var compiling = TimeSpan.Zero;
        var compilingHere = TimeSpan.Zero;
        var scheduled = (running: 0.0, waiting: 0.0);
        var collections = (0, 0, 0);
        var firstFrame = 0;
        PhaseTimeline buildPhases = null!;
        await BattleSteps.EnterBattle(context, kernel, starting: () =>
        {
            clock.Start();
            processor = Process.GetCurrentProcess().TotalProcessorTime;
            compiling = System.Runtime.JitInfo.GetCompilationTime();
            compilingHere = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            scheduled = MainThreadScheduling();
            collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            firstFrame = context.Frame;
            buildPhases = new PhaseTimeline(context);
        });
        // The build ends when the warm-up hands the built stage to the running battle, whose start staging follows.
        await context.Until(
            () =>
                Active<Nemor.BattleOnlineState>(kernel) is not null
                || Active<Nemor.BattleSceneFatalErrorState>(kernel) is not null,
            "the stage to be built",
            BattleSteps.BattleBudget
        );
        var seconds = clock.Elapsed.TotalSeconds;
        // On a busy machine the wall clock waits for cores; the processor time shows the work itself.
        var buildProcessor = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalSeconds;
        var buildScheduled = MainThreadScheduling();
        var buildFrames = context.Frame - firstFrame;
        var buildCompiling = (System.Runtime.JitInfo.GetCompilationTime() - compiling).TotalSeconds;
        var buildCompilingHere = (
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compilingHere
        ).TotalSeconds;
        var buildCollections = (
            GC.CollectionCount(0) - collections.Item1,
            GC.CollectionCount(1) - collections.Item2,
            GC.CollectionCount(2) - collections.Item3
        );
        buildPhases.Dispose();
        await context.Until(
            () =>
                Active<Nemor.BattleOnlineScenarioState>(kernel) is not null
                || Active<Nemor.BattleOnlinePlayingState>(kernel) is not null
                || Active<Nemor.BattleSceneFatalErrorState>(kernel) is not null,
            "the start staging to end and the battle to begin",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            Active<Nemor.BattleSceneFatalErrorState>(kernel) is null,
            "the stage builds without error"
        );
        Print("stage build: seconds from the quest's start", seconds, 0.5);
        Console.WriteLine(
            $"  (with the quest screen's loads before it: {screen.Elapsed.TotalSeconds - (clock.Elapsed.TotalSeconds - seconds):0.00} s, {firstFrame - screenFrame} frames more)"
        );
        Console.WriteLine(
            $"  ({buildFrames} frames, {buildProcessor:0.00} s of processor time in all threads; then the start staging: {context.Frame - firstFrame - buildFrames} frames, {clock.Elapsed.TotalSeconds - seconds:0.00} s)"
        );
        Console.WriteLine(
            $"  (of which compiling code on first use: {buildCompiling:0.00} s in all threads, {buildCompilingHere:0.00} s on the main thread; collections by generation: {buildCollections.Item1}, {buildCollections.Item2}, {buildCollections.Item3})"
        );
        if (buildScheduled.running > 0)
            Console.WriteLine(
                $"  (the main thread: {buildScheduled.running - scheduled.running:0.00} s on a core, {buildScheduled.waiting - scheduled.waiting:0.00} s ready and waiting for one)"
            );
        buildPhases.Print(Console.Out);
        Print("memory after the stage build: MB", Process.GetCurrentProcess().WorkingSet64 / 1048576.0, 400);
        await DrawingCost.Battle(context, kernel, passes: false);
        await Stop(context, services);
    }

    // Where the system counts it: the calling thread's seconds on a core and seconds ready but waiting for a core,
    // which tells a slow build from a busy machine. Zeros where the system does not count them.
    private static (double running, double waiting) MainThreadScheduling()
    {
        const string counts = "/proc/thread-self/schedstat";
        if (!File.Exists(counts))
            return (0, 0);
        var fields = File.ReadAllText(counts).Split(' ');
        return (
            long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9,
            long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e9
        );
    }

    internal static void Print(string name, double value, double target)
    {
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name, -52} {value, 10:0.00}  target <= {target:0.###}  {(value <= target ? "ok" : "MISSED")}"
            )
        );
    }
}
