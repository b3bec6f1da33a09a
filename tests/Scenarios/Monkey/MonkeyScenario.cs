using Desktop.Services;
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Monkey;

/// <summary>
/// Seeded random clicks, drags and Escapes through the title, the home, every screen that the home leads to (the
/// quests and events, the party, training, the lottery, the gift box, missions, the shops and the market, the
/// garage, friends, profile, settings and the rest of the menu) and a quest's battle. The game must log no error, must
/// never reach one of its fatal-error dialogs, and must never show a screen that takes no input: whenever nothing
/// under a grid of points over the screen answers a touch, the states must change within a few seconds.
/// MONKEY_SEED and MONKEY_STEPS choose the run (a short one by default, as in CI).
/// </summary>
public sealed class MonkeyScenario : Scenario
{
    // A screen that takes no touch for this long, with no state change, is a dead end (a loading screen takes
    // a few frames on virtual time, since the clock stands still while files and requests are pending).
    private const int DeadFrames = 600;

    // How many waits of 90 frames the monkey gives the support menu's download of every bundle.
    private const int MaxDownloadWaits = 2000;

    public override string Name => "monkey";

    public override string Description =>
        "seeded random clicks, drags and Escapes through the title, home, every screen and a battle: no error and no dead screen";

    // It watches what takes touches, never pixels: headless, its frames run undrawn.
    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var seed = Setting("MONKEY_SEED", 1);
        var steps = Setting("MONKEY_STEPS", 120);
        var random = new Random(seed);
        var (kernel, services) = await Start(context, serviceOpen: true);
        var watch = new DeadScreenWatch();
        using var fatalErrors = watch.FailOnFatalErrors();

        // A tenth of the steps at the title, the terms and the support menu, a tenth at the home, a tenth in the
        // battle, and the rest shared among the screens of the tour.
        var share = steps / 10;
        var perScreen = Math.Max(1, (steps - 3 * share) / Tour.Length);

        // The title, the terms and the support menu.
        await Play(context, kernel, random, watch, share);
        await ReachHome(context, kernel, watch);
        await context.Checkpoint("home");

        // The home and whatever its menus open.
        await Play(context, kernel, random, watch, share);

        // Each screen of the tour, entered the way a player enters it from the home top, then played at random.
        foreach (var (name, way) in Tour)
        {
            await ReachHomeTop(context, kernel, watch);
            await Enter(context, kernel, watch, name, way);
            await Play(context, kernel, random, watch, perScreen);
        }

        // A quest from the home top, and the battle: its touch area, its buttons, its pause and whatever follows.
        await ReachHomeTop(context, kernel, watch);
        await BattleSteps.EnterBattle(context, kernel);
        await context.Until(
            () =>
                Active<BattleOnlineScenarioState>(kernel) is not null
                || Active<BattleOnlinePlayingState>(kernel) is not null,
            "the monkey's quest to begin its battle",
            BattleSteps.BattleBudget
        );
        await context.Checkpoint("battle");
        await Play(context, kernel, random, watch, share);
        await context.Checkpoint("after");
        await Stop(context, services);
    }

    /// <summary>The screens of the tour, each with the buttons that lead to it from the home top, in order. A
    /// button is there to press once its screen takes touches.</summary>
    internal static readonly (string name, Func<Kernel, Vector2?>[] way)[] Tour =
    [
        ("quests", [Footer("Quest")]),
        ("events", [Footer("Quest"), QuestTab("Event")]),
        ("party", [Footer("Party")]),
        ("training", [Footer("Enhance")]),
        ("lottery", [Footer("Lottery")]),
        ("gift box", [HomeButton("Gift")]),
        ("missions", [HomeButton("Mission")]),
        ("shop", [HomeButton("Shop")]),
        ("notices", [HomeButton("News")]),
        ("garage", [Footer("Menu"), MenuButton("Belonging")]),
        ("market", [Footer("Menu"), MenuButton("Exchange")]),
        ("gem shop", [Footer("Menu"), MenuButton("GemShop")]),
        ("friends", [Footer("Menu"), MenuButton("Friend")]),
        ("profile", [Footer("Menu"), MenuButton("Profile")]),
        ("settings", [Footer("Menu"), MenuButton("Config")]),
        ("dictionary", [Footer("Menu"), MenuButton("Dictionary")]),
        ("others", [Footer("Menu"), MenuButton("Other")]),
    ];

    private static Func<Kernel, Vector2?> Footer(string button) =>
        kernel =>
            AtHomeTop(kernel) && Scenarios.Boot.HomeSteps.Top(kernel)!.parameter.footerUIView?.view is { } footer
                ? Center(footer, "Contents/Bar/" + button)
                : null;

    private static Func<Kernel, Vector2?> HomeButton(string button) =>
        kernel =>
            AtHomeTop(kernel)
                ? Center(Scenarios.Boot.HomeSteps.Top(kernel)!.parameter.homeUIView.view, "Contents/" + button)
                : null;

    private static Func<Kernel, Vector2?> MenuButton(string button) =>
        _ =>
            ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu) ? Center(menu, "Panel/" + button) : null;

    private static Func<Kernel, Vector2?> QuestTab(string tab) =>
        kernel =>
            Scenarios.Quest.QuestSteps.TopView(kernel) is { } top && Touchable(top)
                ? Center(top, "Contents/SubMenu/" + tab)
                : null;

    private static bool AtHomeTop(Kernel kernel) =>
        Scenarios.Boot.HomeSteps.Top(kernel) is { } top
        && top.parameter.homeUIView?.view is { } home
        && Touchable(home)
        && ModalMenuUIView.GetInstance() is null;

    /// <summary>Presses each button of the way in turn, once it takes touches; a first visit's tips on the way are
    /// read to their end. A way that does not open within a few seconds fails the run.</summary>
    internal static async Task Enter(
        ScenarioContext context,
        Kernel kernel,
        DeadScreenWatch watch,
        string name,
        Func<Kernel, Vector2?>[] way
    )
    {
        foreach (var button in way)
        {
            var pressed = false;
            for (var attempt = 0; attempt < 60 && !pressed; attempt++)
            {
                if (OpenTips(kernel) is { } tips)
                    await context.Click(TipsWayOn(tips));
                else if (button(kernel) is { } point)
                {
                    await context.Click(point);
                    pressed = true;
                }
                await Idle(context, watch, 30);
            }
            if (!pressed)
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"the way to the {name} does not open; states: {StateCoverage.ActivePath()}"
                );
        }
        // The screen's own tips of a first visit, read through, so that the monkey plays the screen itself; they
        // may come a little after the screen does.
        for (int attempt = 0, misses = 0; attempt < 20 && misses < 3; attempt++)
        {
            await Idle(context, watch, 30);
            if (OpenTips(kernel) is { } tips)
            {
                misses = 0;
                await context.Click(TipsWayOn(tips));
            }
            else
                misses++;
        }
        Console.Out.WriteLine($"  {name}: {StateCoverage.ActivePath()}");
        await context.Checkpoint(name);
    }

    private static async Task Play(
        ScenarioContext context,
        Kernel kernel,
        Random random,
        DeadScreenWatch watch,
        int steps
    )
    {
        for (var step = 0; step < steps; step++)
        {
            var roll = random.NextDouble();
            // The back key at the title asks whether to quit; the monkey stays in the game.
            if (Dialog(Active<TitleApplicationQuitConfirmState>(kernel)?.modalGenericUIView) is { } quit)
            {
                await context.Click(Center(quit, "Contents/Modal/Buttons/OkCancel/Cancel"));
                await Idle(context, watch, 30);
                continue;
            }
            if (roll < 0.65)
            {
                var point = RandomPoint(random);
                watch.Note($"click {Where(point)}");
                await context.Click(point);
            }
            else if (roll < 0.85)
            {
                var (from, to) = (RandomPoint(random), RandomPoint(random));
                watch.Note($"drag {Where(from)} to ({to.x:0},{to.y:0})");
                await Drag(context, from, to, 4 + random.Next(20));
            }
            else
            {
                watch.Note("back key");
                await Escape(context);
            }
            await Idle(context, watch, 10 + random.Next(50));
        }
    }

    /// <summary>From wherever the monkey left the game: close what is open and go through the title to the home.</summary>
    private static async Task ReachHome(ScenarioContext context, Kernel kernel, DeadScreenWatch watch)
    {
        for (int attempt = 0, waits = 0; attempt < 80; attempt++)
        {
            if (Active<HomeTopState>(kernel) is not null || Active<LoginBonusState>(kernel) is not null)
                return;
            // The support menu's download of every bundle, with no question over it, runs to its end however long
            // that takes; the dead-screen watch still stands guard meanwhile.
            if (
                Active<TitleSupportMenuDownloadProgressTopState>(kernel) is { } download
                && download.modalGenericUIView?.view is null
                && download.modalDownloadUIView?.view is null
                && waits++ < MaxDownloadWaits
            )
            {
                attempt--;
                await Idle(context, watch, 90);
                continue;
            }
            if (
                Active<TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } terms
                && Touchable(terms)
            )
                await context.Click(Center(terms, "Contents/Modal/Start"));
            // Past the title, the monkey may have opened a screen with a first visit's tips over it.
            else if (OpenTips(kernel) is { } tips)
                await context.Click(TipsWayOn(tips));
            // Or a story that waits for the reader, which the back key does not leave.
            else if (StoryWayOn() is var (onward, what))
            {
                Console.Out.WriteLine($"  way home, a story: {what}");
                await context.Click(onward);
            }
            else if (TitleTouchable(kernel))
                await context.Click(TitleTouch);
            // The support menu and some of its entries bind nothing to the back key: their own button leads back.
            else if (attempt % 2 == 1 && (WayBack(WayBackNames) ?? WayBack(WayOnNames)) is { } back)
                await context.Click(back);
            else
                await Escape(context);
            await Idle(context, watch, 90);
        }
        throw new ScenarioFailure(
            FailureKind.Assertion,
            $"the monkey's game does not lead on to the home; states: {StateCoverage.ActivePath()}"
        );
    }

    /// <summary>From wherever the monkey left the home: the back key until the home top takes touches with nothing
    /// over it, where a quest can be started; a battle in play is given up from its pause menu. The home's menu leads
    /// back to the title too: from there, the way the monkey came in.</summary>
    internal static async Task ReachHomeTop(ScenarioContext context, Kernel kernel, DeadScreenWatch? watch = null)
    {
        for (var attempt = 0; attempt < 80; attempt++)
        {
            if (Active<TitleState>(kernel) is not null)
                await ReachHome(context, kernel, watch ?? new DeadScreenWatch());
            if (
                Scenarios.Boot.HomeSteps.Top(kernel) is { } top
                && top.parameter.homeUIView?.view is { } home
                && Touchable(home)
                && ModalMenuUIView.GetInstance() is null
            )
                return;
            if (Active<LoginBonusState>(kernel)?.loginBonusUIView?.view is { } sheet && Touchable(sheet))
                await context.Click(Center(sheet, "Contents/Touch"));
            // A battle the monkey started from a quest's screen ends in its result, which the back key does not
            // leave: its pages in turn, back to the quest's screen.
            else if (Active<BattleResultScoreState>(kernel) is not null)
                await BattleSteps.LeaveResult(context, kernel);
            // A battle still in play: the back key opens its pause menu, whose give-up (confirmed) ends it.
            else if (
                Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI is { } pause
                && pause.BattleResignConfirmUIView?.view is { } confirm
                && Touchable(confirm)
            )
                await context.Click(Center(confirm, "Contents/Window/Confirm"));
            else if (
                Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattlePauseUIView?.view is { } menu
                && Touchable(menu)
            )
                await context.Click(Center(menu, "Contents/Window/Resign"));
            else if (OpenTips(kernel) is { } tips)
                await context.Click(TipsWayOn(tips));
            // A story scene (a story-only quest's, a battle's) waits for taps or its skip, not for the back key.
            else if (StoryWayOn() is var (onward, what))
            {
                Console.Out.WriteLine($"  way home, a story: {what}");
                await context.Click(onward);
            }
            else if (attempt % 2 == 1 && (WayBack(WayBackNames) ?? WayBack(WayOnNames)) is { } back)
                await context.Click(back);
            else
                await Escape(context);
            await Idle(context, watch, 90);
        }
        throw new ScenarioFailure(
            FailureKind.Assertion,
            $"the monkey's home does not give its top back; states: {StateCoverage.ActivePath()}; on top: {DeadScreenWatch.Tops()}"
        );
    }

    /// <summary>A first visit's tips over the screen, taking touches: they close only by OK on their last page.</summary>
    private static ModalTipsUIView? OpenTips(Kernel kernel)
    {
        for (CHFSM.State? state = kernel.GetStateMachine()?.current; state is not null; state = state.child?.current)
        {
            if (
                state.GetType().GetField("tutorialTipsPlayer")?.GetValue(state) is TutorialTipsPlayer player
                && player.modalTipsUIView?.view is { } view
                && Touchable(view)
            )
                return view;
        }
        return null;
    }

    // The tips' right arrow until their last page, then OK.
    private static Vector2 TipsWayOn(ModalTipsUIView tips) =>
        tips.okButtonCanvasGroup.alpha == 1f
            ? Center(tips, "Contents/Panel/Ok")
            : Center(tips, "Contents/Panel/Carousel/Right");

    /// <summary>
    /// Where a reader taps to get out of a story scene that lies on top: yes to its skip question, then its skip
    /// button once it is open, else the first of the choices it offers, else its tap area, which turns the page. Null
    /// when no story scene answers a touch anywhere on the screen.
    /// </summary>
    private static (Vector2 point, string what)? StoryWayOn()
    {
        ScenarioUIView? story = null;
        foreach (var (_, top) in GridTops(rowByRow: true, []))
        {
            if (
                top.GetComponentInParent<ModalGenericUIView>() is { } question
                && Touchable(question)
                && question.textMain.text == QusetScenarioTopState.SkipQuestion
            )
                return (Center(question, "Contents/Modal/Buttons/YesNo/Yes"), "yes to the skip question");
            story ??= top.GetComponentInParent<ScenarioUIView>();
        }
        if (story is null)
            return null;
        if (story.skipButton && story.skipButton.IsEnabled && OnTop(story, story.skipButton.transform) is { } skip)
            return (skip, "its skip");
        foreach (var choice in story.choiceButtonExtendsList)
            if (choice && choice.IsEnabled && OnTop(story, choice.transform) is { } pick)
                return (pick, "a choice");
        return story.transform.Find("Contents/TapArea") is { } area && OnTop(story, area) is { } page
            ? (page, "a page tap")
            : null;
    }

    /// <summary>The middle of a part of a view when a touch there meets that part first, or null.</summary>
    private static Vector2? OnTop(UIView view, Transform part)
    {
        if (!part.sceneObject.activeInHierarchy || UIInput.current is not { } input)
            return null;
        var point = CenterOf(view, (RectTransform)part);
        var hits = new List<HitResult>();
        input.RaycastAll(new PointerEvent(input) { position = point }, hits);
        return hits.Count > 0 && hits[0].isValid && hits[0].sceneObject.transform.IsChildOf(part) ? point : null;
    }

    // The names of the buttons that close what is open or lead back from it.
    private static readonly string[] WayBackNames = ["Return", "Close", "Cancel"];

    // The tap-anywhere areas of the screens that announce something (a reward, a joined character, a rank) and go on
    // at a touch, with no key bound: taken when nothing leads back.
    private static readonly string[] WayOnNames = ["Touch"];

    /// <summary>A point of the screen whose topmost answer to a touch is a button that leads back, or null.</summary>
    private static Vector2? WayBack(string[] names)
    {
        foreach (var (point, top) in GridTops(rowByRow: true, []))
            for (var part = top.transform; part; part = part.parent)
                if (
                    names.Contains(part.sceneObject.name)
                    && EventRouting.GetEventHandler<IPointerClickReceiver>(part.sceneObject) is not null
                )
                    return point;
        return null;
    }

    /// <summary>
    /// The topmost object that a touch meets at each point of a grid over the screen, 50 points apart, walked row by
    /// row or column by column, with hits as the scratch list; points where a touch meets nothing are passed over, and
    /// without input there are none.
    /// </summary>
    private static IEnumerable<(Vector2 point, SceneObject top)> GridTops(bool rowByRow, List<HitResult> hits)
    {
        if (UIInput.current is not { } input)
            yield break;
        const int columns = 15,
            rows = 27;
        var probe = new PointerEvent(input);
        for (var outer = 0; outer < (rowByRow ? rows : columns); outer++)
        for (var inner = 0; inner < (rowByRow ? columns : rows); inner++)
        {
            var (column, row) = rowByRow ? (inner, outer) : (outer, inner);
            probe.position = new Vector2(25f + 50f * column, 25f + 50f * row);
            hits.Clear();
            input.RaycastAll(probe, hits);
            if (hits.Count == 0 || !hits[0].isValid)
                continue;
            yield return (probe.position, hits[0].sceneObject);
        }
    }

    private static async Task Idle(ScenarioContext context, DeadScreenWatch? watch, int frames)
    {
        for (var frame = 0; frame < frames; frame += 10)
        {
            await context.Frames(10);
            watch?.Check(context.Frame);
        }
    }

    // A point and the topmost object under it, for the trail of steps that a failure prints.
    private static string Where(Vector2 point)
    {
        var at = $"({point.x:0},{point.y:0})";
        if (UIInput.current is not { } input)
            return at;
        var hits = new List<HitResult>();
        input.RaycastAll(new PointerEvent(input) { position = point }, hits);
        return hits.Count == 0 || !hits[0].isValid ? at : $"{at} on {hits[0].sceneObject.name}";
    }

    private static Vector2 RandomPoint(Random random) =>
        new((float)random.NextDouble() * 750f, (float)random.NextDouble() * 1334f);

    private static async Task Drag(ScenarioContext context, Vector2 from, Vector2 to, int frames)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        for (var frame = 1; frame <= frames; frame++)
        {
            await context.Frames(1);
            Input.injector.PointerMoved(Vector2.Lerp(from, to, frame / (float)frames));
        }
        await context.Frames(1);
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
    }

    /// <summary>Fails when, for <see cref="DeadFrames"/>, no point of the screen answers a touch and no state changes.</summary>
    internal sealed class DeadScreenWatch
    {
        private readonly List<HitResult> hits = [];
        private string path = "";
        private int since;
        private string? fatalError;
        private string? fatalMessage;

        /// <summary>
        /// From now until disposed, any of the game's fatal-error states fails the run at the next check: the monkey
        /// plays against its own server with nothing injected, so no touch should ever end there.
        /// </summary>
        public IDisposable FailOnFatalErrors()
        {
            void Entered(CHFSM.State state)
            {
                if (fatalError is null && state.GetType().Name.Contains("FatalError", StringComparison.Ordinal))
                    fatalError = $"{state.GetType().Name}; states: {StateCoverage.ActivePath()}";
            }
            void Logged(LogMessage message)
            {
                if (message.text.StartsWith("Fatal error shown: ", StringComparison.Ordinal))
                    fatalMessage ??= message.text;
            }
            CHFSM.StateTrace.entered += Entered;
            Log.messageLogged += Logged;
            return new Unsubscriber(() =>
            {
                CHFSM.StateTrace.entered -= Entered;
                Log.messageLogged -= Logged;
            });
        }

        private string notedPath = "";

        /// <summary>
        /// Puts a step of the play into the game's log, with the states when they have changed since the last one: a
        /// failed run prints the log, so its last steps show how the game got where it failed.
        /// </summary>
        public void Note(string step)
        {
            var now = StateCoverage.ActivePath();
            if (now != notedPath)
            {
                notedPath = now;
                Log.Info($"monkey in {now}");
            }
            Log.Info($"monkey {step}");
        }

        private sealed class Unsubscriber(Action action) : IDisposable
        {
            public void Dispose() => action();
        }

        public void Check(int frame)
        {
            if (fatalError is not null)
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"the game entered {fatalError}{(fatalMessage is null ? "" : "; " + fatalMessage)}"
                );
            var now = StateCoverage.ActivePath();
            if (now != path || TakesTouch())
            {
                path = now;
                since = frame;
                return;
            }
            if (frame - since > DeadFrames)
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"a screen that takes no input for {DeadFrames} frames; states: {now}; on top: {Covers()}"
                );
        }

        // The distinct topmost objects under the grid, by their paths: what stands over the screen.
        private string Covers() => Tops(hits);

        /// <summary>The distinct topmost objects under the grid, by their paths, for a failure's message.</summary>
        public static string Tops(List<HitResult>? scratch = null)
        {
            if (UIInput.current is null)
                return "no input";
            var tops = new HashSet<string>();
            foreach (var (_, top) in GridTops(rowByRow: false, scratch ?? []))
            {
                var names = new List<string>();
                for (var part = top.transform; part; part = part.parent)
                    names.Insert(0, part.sceneObject.name);
                tops.Add(string.Join("/", names));
            }
            return tops.Count == 0 ? "nothing" : string.Join(", ", tops.Take(6));
        }

        /// <summary>Something on screen answers a press: a UI handler under one of a grid of points, or the battle's touch area.</summary>
        private bool TakesTouch() =>
            GridTops(rowByRow: false, hits)
                .Any(hit =>
                    EventRouting.GetEventHandler<IPointerClickReceiver>(hit.top) is not null
                    || EventRouting.GetEventHandler<IPointerDownReceiver>(hit.top) is not null
                    || EventRouting.GetEventHandler<IDragBeginReceiver>(hit.top) is not null
                );
    }
}
