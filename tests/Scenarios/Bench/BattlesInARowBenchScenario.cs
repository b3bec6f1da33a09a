using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop.Rendering;
using Nemor;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// Ten battles in a row, each entered from the home, given up from the pause menu, back to the quest screen and home again by its footer. At the
/// home after each it reads the process's memory, the objects of the loaded scenes, the device's objects of each kind
/// (textures, meshes, framebuffers, programs) and the managed heap after a full collection; it prints the largest
/// memory and the growth after the second battle beside their targets, and fails on none.
/// </summary>
public sealed class BattlesInARowBenchScenario : Scenario
{
    private const int Battles = 10;

    public override string Name => "bench-battles";

    public override string Description =>
        "plays ten battles in a row, back to the quest screen and home, and prints memory and the growth of objects, textures and heap";

    // Long: ten stage builds.
    public override bool Long => true;

    public override bool PrintsFigures => true;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await Boot.HomeSteps.LoginBonus(context, kernel);
        await Boot.HomeSteps.Announcements(context, kernel);
        var readings = new List<Reading>();
        var labels = GlTexture.LiveByLabel();
        for (var battle = 1; battle <= Battles; battle++)
        {
            await context.Until(() => Boot.HomeSteps.Top(kernel) is not null, "the home top to take touches");
            await BattleSteps.EnterBattle(context, kernel);
            await Playing(context, kernel);
            await GiveUp(context, kernel);
            // A few frames at the home let the leaving screens finish before the reading.
            await context.Frames(30);
            var reading = Read(battle);
            readings.Add(reading);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  battle {battle, 2}: {reading.MemoryMegabytes:0} MB, {reading.Objects} objects, {reading.Device.Textures} textures, heap {reading.HeapMegabytes:0.0} MB"
                )
            );
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"    managed heap committed {reading.CommittedMegabytes:0} MB, large objects {reading.LargeObjectMegabytes:0} MB ({reading.LargeObjectFreeMegabytes:0} MB of it free); the rest of the process's own memory {reading.AnonymousMegabytes - reading.CommittedMegabytes:0} MB"
                )
            );
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"    device: {reading.Device.Textures} textures {reading.Device.TextureBytes / 1048576.0:0.0} MB, {reading.Device.Meshes} meshes {reading.Device.MeshBytes / 1048576.0:0.0} MB, {reading.Device.Framebuffers} framebuffers, {reading.Device.Programs} programs; {OwnedCopies.Reclaimed} copies of dropped resources deleted so far"
                )
            );
            // Textures that grew in number since the last battle, by what they are copies of.
            var now = GlTexture.LiveByLabel();
            foreach (var (label, count) in now.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (count > labels.GetValueOrDefault(label))
                    Console.WriteLine($"    +{count - labels.GetValueOrDefault(label)} {label} ({count} live)");
            labels = now;
        }
        var second = readings[1];
        var later = readings.Skip(2).ToList();
        Print("ten battles: largest process memory MB", readings.Max(r => r.MemoryMegabytes), 700);
        void Grown(string what, Func<Reading, double> count) =>
            Print($"ten battles: {what} grown after the second", later.Max(count) - count(second), 0);
        Grown("objects", r => r.Objects);
        Grown("textures", r => r.Device.Textures);
        Grown("meshes", r => r.Device.Meshes);
        Grown("framebuffers", r => r.Device.Framebuffers);
        Grown("programs", r => r.Device.Programs);
        // The heap is read after a full collection; a megabyte is left for what the server and caches hold briefly.
        Print("ten battles: heap grown after the second MB", later.Max(r => r.HeapMegabytes) - second.HeapMegabytes, 1);
        await Stop(context, services);
    }

    // Play begins once the quest's story scene, if it plays, is tapped through.
    private static async Task Playing(ScenarioContext context, Kernel kernel)
    {
        bool Scene() => Active<BattleOnlineScenarioState>(kernel) is not null;
        bool Begun() => Active<BattleOnlinePlayingState>(kernel) is { IsPauseButtonEnabled: true };
        for (var scenes = 0; scenes < 3; scenes++)
        {
            await context.Until(
                () => Scene() || Begun() || Active<BattleSceneFatalErrorState>(kernel) is not null,
                "play to begin",
                BattleSteps.BattleBudget
            );
            ScenarioContext.Assert(
                Active<BattleSceneFatalErrorState>(kernel) is null,
                "the stage builds without error"
            );
            if (!Scene())
            {
                await context.Frames(30);
                if (!Scene() && Begun())
                    return;
                continue;
            }
            for (var tap = 0; tap < 400 && Scene(); tap++)
            {
                await context.Click(new Vector2(375f, 500f));
                await context.Frames(20);
            }
        }
        ScenarioContext.Assert(Begun(), "play begins after the quest's story scene");
    }

    private static async Task GiveUp(ScenarioContext context, Kernel kernel)
    {
        kernel.GetControllerState<BasicControllerState>().UI.BattleUIView.view.OnClickPauseButton();
        BattlePauseUIView? Pause() =>
            Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattlePauseUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        BattleResignConfirmUIView? Confirm() =>
            Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattleResignConfirmUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Pause() is not null, "the pause menu");
        await context.Click(Center(Pause()!, "Contents/Window/Resign"));
        await context.Until(() => Confirm() is not null, "the give-up's confirmation");
        await context.Click(Center(Confirm()!, "Contents/Window/Confirm"));
        // The give-up returns to the quest screen with the quest; the footer's home button leads home from there.
        await Battle.BattleEndingsScenario.Home(context, kernel, "the give-up to leave for the quest screen");
        if (Active<QuestState>(kernel) is not null)
            await Quest.QuestSteps.FooterHome(context, kernel);
        // The day's bonus was taken at the sign-in; it shows again only if the run crosses the day's turn.
        await Boot.HomeSteps.BackToTop(context, kernel);
    }

    private static Reading Read(int battle)
    {
        var objects = 0;
        for (var i = 0; i < Scenes.sceneCount; i++)
            foreach (var root in Scenes.GetSceneAt(i).GetRootObjects())
                objects += Count(root.transform);
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        var info = GC.GetGCMemoryInfo();
        var large = info.GenerationInfo[3];
        using var process = Process.GetCurrentProcess();
        return new Reading(battle, process.WorkingSet64 / 1048576.0, objects, GlObjectCounts.Now, heap)
        {
            CommittedMegabytes = info.TotalCommittedBytes / 1048576.0,
            LargeObjectMegabytes = large.SizeAfterBytes / 1048576.0,
            LargeObjectFreeMegabytes = large.FragmentationAfterBytes / 1048576.0,
            AnonymousMegabytes = AnonymousKilobytes() / 1024.0,
        };
    }

    private static int Count(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.childCount; i++)
            count += Count(transform.GetChild(i));
        return count;
    }

    private static void Print(string name, double value, double target)
    {
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{name, -52} {value, 10:0.00}  target <= {target:0.###}  {(value <= target ? "ok" : "MISSED")}"
            )
        );
    }

    // The process's resident memory that no file backs (Linux only; 0 elsewhere).
    private static double AnonymousKilobytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return 0;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("RssAnon:", StringComparison.Ordinal));
        return line is null
            ? 0
            : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }

    private sealed record Reading(
        int Battle,
        double MemoryMegabytes,
        int Objects,
        GlObjectCounts Device,
        double HeapMegabytes
    )
    {
        public double CommittedMegabytes { get; init; }
        public double LargeObjectMegabytes { get; init; }
        public double LargeObjectFreeMegabytes { get; init; }
        public double AnonymousMegabytes { get; init; }
    }
}
