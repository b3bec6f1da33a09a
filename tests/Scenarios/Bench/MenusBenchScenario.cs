/*
 * Drives the running game with simulated pointer input and prints how long its menus, dialogs and
 * screens take to appear. Run first walks the home's menu and dialogs in a fixed order, closing
 * one before tapping the next, then loops over the table that Screens yields; both hand their taps
 * to Measure. Measure keeps a FrameSplit for the length of one tap, which hooks the engine's frame
 * stages and collects one row a frame. Views are looked up through the active state again at each
 * poll, since they come and go with the states. The context's frame callback and the pointer are
 * shared, so measurements must run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Bench;

/// <summary>
/// What the player waits for: each menu and dialog that home opens, then each screen of the game from the home's
/// footer, its buttons and its menu, from the tap's release to the first frame that shows it, frame by frame (the
/// wait before the frame, its update, its drawing). The press frame comes before: a button acts on its release, so
/// the press frame is shown beside the figure and not in it. Every screen is opened twice, its first visit and a
/// later one; the player has seen every screen's tips, so each screen opens on its own view.
/// </summary>
public sealed class MenusBenchScenario : Scenario
{
    public override string Name => "bench-menus";

    public override string Description =>
        "times each menu and dialog of the home from its tap to its first frame, and prints them beside their targets";

    public override bool Long => true;

    public override bool PrintsFigures => true;

    public override async Task Run(ScenarioContext context)
    {
        // With the tips marked as seen before the home opens, no tip should cover a screen and
        // hold back its touchable test.
        var (kernel, services) = await BattleSteps.HomeTop(context, TipsSeen());
        await context.Frames(30);
        // Round 0 prints as "first" and round 1 as "again". A round must end on a touchable home
        // top, because the next one begins by tapping the home's footer.
        for (var round = 0; round < 2; round++)
        {
            var note = round == 0 ? "first" : "again";
            // The menu opened here stays open for the settings, profile and news measurements
            // below, which tap buttons inside it. Shown asks only for an active scene object;
            // touchable is the stricter test and may be met some frames later.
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
            // Both conditions are needed before the next tap: the dialog's handler is gone from
            // the menu state, and the menu itself takes touches again. The same wait follows the
            // profile and the news.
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
            // The news is closed by calling the view's return handler directly, with no pointer
            // tap; closing is not timed, so the figures are unaffected.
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
            // Leaves without answering, so that the second round can meet the same question again.
            await context.Click(Center(AgeQuestion(kernel)!, "Panel/Return"));
            await context.Until(() => HomeTouchable(kernel), "the home top after the shop");

            // Unlike the news above, this page is opened by a home button and belongs to
            // HomeInformationState, so it is looked up there and closed with its own return
            // button.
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
        // Screens is a lazy iterator: an entry is built only when the loop reaches it, and its two
        // rounds finish before the next entry is made.
        foreach (var screen in Screens(kernel))
            for (var round = 0; round < 2; round++)
            {
                // Opening the main menu happens before Measure starts its clock, so a screen
                // reached through the menu is charged only for the tap on its own button.
                if (screen.Before is { } before)
                    await before(context, kernel);
                await Measure(
                    context,
                    $"{screen.Name} ({(round == 0 ? "first" : "again")})",
                    screen.At,
                    screen.Shown,
                    screen.Touchable
                );
                await screen.Back(context);
                // The next tap is aimed at a button of the home top, so going on before it takes
                // touches could lose that tap and leave the wait for the next screen unmet.
                await context.Until(() => HomeTouchable(kernel), $"the home top after the {screen.Name}");
            }
        await Stop(context, services);
    }

    // The tutorial's steps and every screen's tips, as a player has them after a while.
    private static uint[] TipsSeen() =>
        [
            .. TutorialSteps,
            .. Enum.GetValues<Nemor.TutorialId>()
                .Where(id => id.ToString().StartsWith("TIPS_", StringComparison.Ordinal))
                .Select(id => (uint)id),
        ];

    // A screen: where its button is, what shows it and when it takes touches, how it goes back home, and what opens
    // first to reach its button (the main menu, for those it lists).
    private sealed record Screen(
        string Name,
        Func<Vector2> At,
        Func<bool> Shown,
        Func<bool> Touchable,
        Func<ScenarioContext, Task> Back,
        Func<ScenarioContext, Kernel, Task>? Before = null
    );

    /// <summary>
    /// Describes the screens as delegates, not as values. Positions and views are resolved when
    /// Measure or Run calls them, because the menu or the screen does not have to exist yet when
    /// the entry is yielded.
    /// </summary>
    private static IEnumerable<Screen> Screens(Kernel kernel)
    {
        Func<Vector2> Footer(string button) =>
            () => Center(Boot.HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/" + button);
        Func<Vector2> HomeButton(string button) =>
            () => Center(Boot.HomeSteps.Top(kernel)!.parameter.homeUIView.view, "Contents/" + button);
        // Works only while the main menu is open, so an entry that uses it must also pass OpenMenu
        // as its Before step.
        Func<Vector2> MenuButton(string button) => () => Center(ModalMenuUIView.GetInstance()!.view, "Panel/" + button);
        // Reaches the footer through its static instance instead of the home top's parameter, as
        // this tap is made while another screen is active.
        static Task FooterHome(ScenarioContext context) =>
            context.Click(Center(FooterMenuUIView.instance!.view, "Contents/Bar/Home"));
        // Takes a lookup and not a view, so the button is found on the view that is present when
        // going back, in either round.
        static Func<ScenarioContext, Task> Return(Func<UIView?> view) =>
            context => context.Click(Center(view()!, "Contents/Return"));

        var quest = Of(() => Active<Nemor.QuestTopMainState>(kernel)?.parameter?.questTopUIView?.view);
        yield return new Screen("quest top", Footer("Quest"), quest.shown, quest.touchable, FooterHome);
        var party = Of(() => Active<Nemor.PartyTopMainState>(kernel)?.parameter?.partyTopUIView?.view);
        yield return new Screen("party", Footer("Party"), party.shown, party.touchable, FooterHome);
        var garage = Of(() => Garage(kernel));
        yield return new Screen(
            "garage",
            MenuButton("Belonging"),
            garage.shown,
            garage.touchable,
            Return(() => Garage(kernel)),
            OpenMenu
        );
        var lottery = Of(() => Active<Nemor.LotteryTopMainState>(kernel)?.parameter?.lotteryTopUIView?.view);
        yield return new Screen("lottery", Footer("Lottery"), lottery.shown, lottery.touchable, FooterHome);
        var training = Of(() => Active<Nemor.TrainingTopMainState>(kernel)?.parameter?.enhanceTopUIView?.view);
        yield return new Screen("training", Footer("Enhance"), training.shown, training.touchable, FooterHome);
        var missions = Of(() => Active<Nemor.MissionTopState>(kernel)?.parameter?.missionTopUIView?.view);
        yield return new Screen(
            "missions",
            HomeButton("Mission"),
            missions.shown,
            missions.touchable,
            Return(() => Active<Nemor.MissionTopState>(kernel)?.parameter?.missionTopUIView?.view)
        );
        var friends = Of(() => Active<Nemor.FriendTopState>(kernel)?.parameter?.friendUIView?.view);
        yield return new Screen(
            "friends",
            MenuButton("Friend"),
            friends.shown,
            friends.touchable,
            Return(() => Active<Nemor.FriendTopState>(kernel)?.parameter?.friendUIView?.view),
            OpenMenu
        );
        var gifts = Of(() => Active<Nemor.GiftBoxTopState>(kernel)?.parameter?.giftBoxUIView?.view);
        yield return new Screen(
            "gift box",
            HomeButton("Gift"),
            gifts.shown,
            gifts.touchable,
            Return(() => Active<Nemor.GiftBoxTopState>(kernel)?.parameter?.giftBoxUIView?.view)
        );
        var market = Of(() => Active<Nemor.MarketTopState>(kernel)?.parameter?.tokenShopUIView?.view);
        yield return new Screen(
            "market",
            MenuButton("Exchange"),
            market.shown,
            market.touchable,
            Return(() => Active<Nemor.MarketTopState>(kernel)?.parameter?.tokenShopUIView?.view),
            OpenMenu
        );
    }

    /// <summary>
    /// Builds both tests from one lookup, with T inferred from the view's base class. Shown checks
    /// for null, then the view's own conversion to bool, and only then reads its scene object; a
    /// missing view gives false, so polling can begin before the screen exists.
    /// </summary>
    private static (Func<bool> shown, Func<bool> touchable) Of<T>(Func<ModelBasedUIView<T>?> view)
        where T : Nemor.ViewModel.ViewModel, new() =>
        (() => view() is { } v && v && v.sceneObject.activeInHierarchy, () => view() is { } v && Touchable(v));

    /// <summary>
    /// Waits for the menu's state as well as its view, because the caller's next tap goes to a
    /// button inside the menu.
    /// </summary>
    private static async Task OpenMenu(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Boot.HomeSteps.Top(kernel)!.parameter.footerUIView.view, "Contents/Bar/Menu"));
        await context.Until(
            () => Active<Nemor.HomeFooterMenuTopState>(kernel) is not null && MenuTouchable(),
            "the main menu"
        );
    }

    /// <summary>
    /// The garage view can belong to any of four states. The first active one that has a view
    /// supplies it; the result is null when none does, which the tests from Of read as not shown
    /// yet.
    /// </summary>
    private static GarageUIView? Garage(Kernel kernel) =>
        Active<Nemor.GarageVEKTopState>(kernel)?.parameter?.garageUIView?.view
        ?? Active<Nemor.GarageGearTopState>(kernel)?.parameter?.garageUIView?.view
        ?? Active<Nemor.GarageCharacterTopState>(kernel)?.parameter?.garageUIView?.view
        ?? Active<Nemor.GarageItemTopState>(kernel)?.parameter?.garageUIView?.view;

    /// <summary>
    /// Taps the point and times the wait from the release. The button must already be on screen and
    /// taking touches, since the point is read once and the tap is not repeated.
    /// </summary>
    private static async Task Measure(
        ScenarioContext context,
        string name,
        Func<Vector2> at,
        Func<bool> shown,
        Func<bool> touchable
    )
    {
        // Must exist before the press, so that the press frame becomes Rows[0], which is printed
        // apart from the others.
        var frames = new FrameSplit(context);
        var point = at();
        Input.injector.PointerMoved(point);
        Input.injector.PointerButton(0, true);
        await context.Frames(1);
        // Rows counted up to here belong to the press. With 1 row now, 3 when the view shows and
        // 15 when it takes touches, the output says 2 frames, then 12 more, and lists rows 1 and
        // 2.
        var press = frames.Count;
        // The clocks start just before the release, so neither finding the button nor the press
        // frame counts towards the result.
        var clock = Stopwatch.StartNew();
        var work = Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds();
        Input.injector.PointerButton(0, false);
        await context.Until(shown, name);
        var seconds = clock.Elapsed.TotalSeconds;
        // Processor time is taken as a difference on the calling thread. It leaves out time spent
        // waiting, so it can be well below the wall time printed beside it.
        work = Engine.Desktop.Rendering.ProcessorClock.ThreadMilliseconds() - work;
        var shownFrames = frames.Count - press;
        await context.Until(touchable, name + " to take touches");
        // Stops the recording before printing, so later frames add no rows; the collected rows
        // stay readable afterwards.
        frames.Dispose();
        // The target is 0.05 s, or 50 ms. A slower result prints "MISSED" but does not fail the
        // scenario.
        StageBenchScenario.Print($"{name}: s to the first frame", seconds, 0.05);
        Console.WriteLine(
            Text(
                $"    press frame {frames.Rows[0].all:0.0} ms; then {shownFrames} frames, {work:0.0} ms of the main thread's processor time (ms: all, waiting, update, drawing, collector); {frames.Count - press - shownFrames} more to take touches"
            )
        );
        // Lists only the frames between the release and the first showing; the later frames up to
        // taking touches appear only as a count.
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

    /// <summary>
    /// Null unless the age state is active and has its view, so the question counts as not shown
    /// until then.
    /// </summary>
    private static ModalHCShopConfirmAgeUIView? AgeQuestion(Kernel kernel) =>
        Active<Nemor.HomeHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view;

    private static bool MenuTouchable() => ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu);

    /// <summary>
    /// False, not an exception, while the home top or its view is missing, which lets callers poll
    /// it during a transition.
    /// </summary>
    private static bool HomeTouchable(Kernel kernel) =>
        Boot.HomeSteps.Top(kernel)?.parameter?.homeUIView?.view is { } home && Touchable(home);

    /// <summary>
    /// Formats with the invariant culture, so decimals print with a point whatever the machine's
    /// locale. Callers must pass the interpolated string directly: once it is a plain string, its
    /// numbers are already formatted.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // Each frame's wall time, split at the engine's input and late-update stages and at the frame's end, and the
    // collector's pauses in it.
    private sealed class FrameSplit : IDisposable
    {
        private readonly ScenarioContext context;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        /// <summary>
        /// Both delegates are kept in fields because Dispose has to pass the hooks' removal the
        /// same instances that were added.
        /// </summary>
        private readonly Action inputRead;
        private readonly Action updated;
        /// <summary>
        /// End of the previous frame in milliseconds on this clock. It starts at zero, so the first
        /// row is measured from the object's creation.
        /// </summary>
        private double last;
        private double begun;
        private double drawing;
        /// <summary>
        /// The collector's total is for the whole process, so this baseline keeps earlier pauses
        /// out of the first row.
        /// </summary>
        private TimeSpan paused = GC.GetTotalPauseDuration();

        public FrameSplit(ScenarioContext context)
        {
            this.context = context;
            inputRead = () => begun = clock.Elapsed.TotalMilliseconds;
            updated = () => drawing = clock.Elapsed.TotalMilliseconds;
            EngineHost.AddFrameHook(FrameStage.Input, inputRead);
            EngineHost.AddFrameHook(FrameStage.LateUpdate, updated);
            // This is a plain assignment, so it replaces a callback already set, and Dispose
            // clears it to null. Two recorders, this one or a PhaseTimeline, cannot share a
            // context at the same time.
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
            // The three parts add up to the whole. With last at 100, begun at 104, drawing at 110
            // and now at 116, the row is 16 in all: 4 waiting, 6 update and 6 drawing. The
            // collector's pauses fall inside those parts and are not added to them.
            Rows.Add((now - last, begun - last, drawing - begun, now - drawing, (pause - paused).TotalMilliseconds));
            paused = pause;

            // Moved only after the row is stored, since the row's total and wait are both measured
            // from the old value.
            last = now;
        }
    }
}
