using System.Diagnostics;
using System.Globalization;
using Engine;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// What the player waits for at home: each menu and dialog that home opens, from the tap's release to the first
/// frame that shows it, frame by frame (the wait before the frame, its update, its drawing). The press frame comes
/// before: a button acts on its release, so the press frame is shown beside the figure and not in it.
/// </summary>
public sealed class MenusBenchScenario : Scenario
{
    public override string Name => "bench-menus";

    public override string Description =>
        "times each menu and dialog of the home from its tap to its first frame, and prints them beside their targets";

    public override bool Long => true;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.HomeTop(context);
        await context.Frames(30);
        for (var round = 0; round < 2; round++)
        {
            var note = round == 0 ? "first" : "again";
            await Measure(
                context,
                $"main menu ({note})",
                () => Center(Boot.HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/Menu"),
                () => ModalMenuUIView.GetInstance()?.view is { } menu && menu.sceneObject.activeInHierarchy,
                () => ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu)
            );
            await Measure(
                context,
                $"settings ({note})",
                () => Center(ModalMenuUIView.GetInstance()!.view, "Panel/Config"),
                () => MenuTop(kernel)?.modalConfigUIView?.view is { } v && v.sceneObject.activeInHierarchy,
                () => MenuTop(kernel)?.modalConfigUIView?.view is { } v && Touchable(v)
            );
            await context.Click(Center(MenuTop(kernel)!.modalConfigUIView.view, "Panel/Ok"));
            await context.Until(() => MenuTouchable() && MenuTop(kernel)!.modalConfigUIView is null, "the menu");
            await Measure(
                context,
                $"profile ({note})",
                () => Center(ModalMenuUIView.GetInstance()!.view, "Panel/Profile"),
                () => MenuTop(kernel)?.modalProfileUIView?.view is { } v && v.sceneObject.activeInHierarchy,
                () => MenuTop(kernel)?.modalProfileUIView?.view is { } v && Touchable(v)
            );
            await context.Click(Center(MenuTop(kernel)!.modalProfileUIView.view, "Panel/Return"));
            await context.Until(() => MenuTouchable() && MenuTop(kernel)!.modalProfileUIView is null, "the menu");
            await Measure(
                context,
                $"news from the menu ({note})",
                () => Center(ModalMenuUIView.GetInstance()!.view, "Panel/News"),
                () => MenuTop(kernel)?.modalWebViewNewsUIView?.view is { } v && v.sceneObject.activeInHierarchy,
                () => MenuTop(kernel)?.modalWebViewNewsUIView?.view is { } v && Touchable(v)
            );
            MenuTop(kernel)!.modalWebViewNewsUIView.view.OnClickReturn();
            await context.Until(() => MenuTouchable() && MenuTop(kernel)!.modalWebViewNewsUIView is null, "the menu");
            await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
            await context.Until(() => HomeTouchable(kernel), "the home top after the menu");

            // A player without a registered age is asked for it first: that question is the shop's first frame.
            await Measure(
                context,
                $"shop, its age question ({note})",
                () => Center(Boot.HomeSteps.Top(kernel)!.parameter.homeUIView.view, "Contents/Shop"),
                () => AgeQuestion(kernel) is { } v && v.sceneObject.activeInHierarchy,
                () => AgeQuestion(kernel) is { } v && Touchable(v)
            );
            await context.Click(Center(AgeQuestion(kernel)!, "Panel/Return"));
            await context.Until(() => HomeTouchable(kernel), "the home top after the shop");

            await Measure(
                context,
                $"notices ({note})",
                () => Center(Boot.HomeSteps.Top(kernel)!.parameter.homeUIView.view, "Contents/News"),
                () =>
                    Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } v
                    && v.sceneObject.activeInHierarchy,
                () => Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } v && Touchable(v)
            );
            await context.Click(
                Center(
                    Active<Nemor.HomeInformationState>(kernel)!.modalWebViewNewsUIView.view,
                    "Contents/Window/Return"
                )
            );
            await context.Until(() => HomeTouchable(kernel), "the home top after the notices");
        }
        await Stop(context, services);
    }

    private static async Task Measure(
        ScenarioContext context,
        string name,
        Func<Vector2> at,
        Func<bool> shown,
        Func<bool> touchable
    )
    {
        var frames = new FrameSplit(context);
        var point = at();
        Input.injector.PointerMoved(point);
        Input.injector.PointerButton(0, true);
        await context.Frames(1);
        var press = frames.Count;
        var clock = Stopwatch.StartNew();
        Input.injector.PointerButton(0, false);
        await context.Until(shown, name);
        var seconds = clock.Elapsed.TotalSeconds;
        var shownFrames = frames.Count - press;
        await context.Until(touchable, name + " to take touches");
        frames.Dispose();
        StageBenchScenario.Print($"{name}: s to the first frame", seconds, 0.1);
        Console.WriteLine(
            Text(
                $"    press frame {frames.Rows[0].all:0.0} ms; then {shownFrames} frames (ms: all, waiting, update, drawing, collector); {frames.Count - press - shownFrames} more to take touches"
            )
        );
        for (var i = press; i < press + shownFrames; i++)
        {
            var row = frames.Rows[i];
            Console.WriteLine(
                Text(
                    $"    {row.all, 8:0.0} {row.wait, 7:0.0} {row.update, 7:0.0} {row.draw, 7:0.0} {row.collector, 6:0.0}"
                )
            );
        }
    }

    private static Nemor.HomeFooterMenuTopState? MenuTop(Kernel kernel) => Active<Nemor.HomeFooterMenuTopState>(kernel);

    private static ModalHCShopConfirmAgeUIView? AgeQuestion(Kernel kernel) =>
        Active<Nemor.HomeHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view;

    private static bool MenuTouchable() => ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu);

    private static bool HomeTouchable(Kernel kernel) =>
        Boot.HomeSteps.Top(kernel)?.parameter?.homeUIView?.view is { } home && Touchable(home);

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // Each frame's wall time, split at the engine's input and late-update stages and at the frame's end, and the
    // collector's pauses in it.
    private sealed class FrameSplit : IDisposable
    {
        private readonly ScenarioContext context;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly Action inputRead;
        private readonly Action updated;
        private double last;
        private double begun;
        private double drawing;
        private TimeSpan paused = GC.GetTotalPauseDuration();

        public FrameSplit(ScenarioContext context)
        {
            this.context = context;
            inputRead = () => begun = clock.Elapsed.TotalMilliseconds;
            updated = () => drawing = clock.Elapsed.TotalMilliseconds;
            EngineHost.AddFrameHook(FrameStage.Input, inputRead);
            EngineHost.AddFrameHook(FrameStage.LateUpdate, updated);
            context.EachFrame = OnFrame;
        }

        public List<(double all, double wait, double update, double draw, double collector)> Rows { get; } = [];

        public int Count => Rows.Count;

        public void Dispose()
        {
            context.EachFrame = null;
            EngineHost.RemoveFrameHook(FrameStage.Input, inputRead);
            EngineHost.RemoveFrameHook(FrameStage.LateUpdate, updated);
        }

        private void OnFrame()
        {
            var now = clock.Elapsed.TotalMilliseconds;
            var pause = GC.GetTotalPauseDuration();
            Rows.Add((now - last, begun - last, drawing - begun, now - drawing, (pause - paused).TotalMilliseconds));
            paused = pause;

            last = now;
        }
    }
}
