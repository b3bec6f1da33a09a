using Desktop.Services;
using Desktop.Startup;
using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Boot;

/// <summary>
/// The steps both roads of the title share: the program's own start-up on a fresh data folder (content built, the
/// local server started and its settings handed over, the first scene with the kernel), the splash, and the ways to
/// find and press what is on screen.
/// </summary>
public static class BootSteps
{
    public const string GameName = "Tolvarin Orbelline";

    // The splash's own timings are under four seconds; the budget leaves room for the start's I/O.
    public const int SplashBudget = 600;

    // The splash holds 1.6 s once it has come in; a tap ends it within a few frames.
    public const int SplashTapBudget = 30;

    // The server starts and stops on its own threads while the frames wait for it; a frame runs anyway when a wait
    // outlasts the engine's limit for I/O, and this many such frames are allowed.
    public const int RealWorkBudget = 20000;

    // The crest's animation takes about a second; the budget leaves room for the title's loads.
    public const int TitleBudget = 900;

    public static readonly Vector2 TitleTouch = new(375f, 900f);

    // The name that the players of runs which skip the tutorial start with.
    internal const string TestPlayerName = "ソラ";

    /// <summary>Names a content build to start on instead of building one (a parent that starts many games builds it once).</summary>
    public const string BuiltContentSetting = "SCENARIO_CONTENT";

    // Every main step of the tutorial: a new player who has them cleared goes from the sign-in straight to home.
    internal static readonly uint[] TutorialSteps = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 24, 25, 26];

    /// <summary>
    /// The built content this run plays on: the folder that the content setting names (a pooled run builds it once
    /// for all its scenarios; the game only reads it), else the content built now into the data folder. The build
    /// holds the scenario's thread and runs no frame, so a run that builds its own content plays on the same frames
    /// as a pooled one.
    /// </summary>
    public static Task<string> Content(ScenarioContext context)
    {
        var built = Environment.GetEnvironmentVariable(BuiltContentSetting);
        if (built is { Length: > 0 })
            return Task.FromResult(built);
        var content = ContentFolder(context);
        var (exit, text) = SharedContent.BuildInto(content);
        ScenarioContext.Assert(exit == 0, "the content builds: " + text);
        return Task.FromResult(content);
    }

    /// <summary>Where <see cref="Content"/> put the built content.</summary>
    public static string ContentFolder(ScenarioContext context) =>
        Environment.GetEnvironmentVariable(BuiltContentSetting) is { Length: > 0 } built
            ? built
            : Path.Combine(context.DataFolder, "content");

    /// <summary>Starts the game as the program does, with the server's service open or ended, and waits through the
    /// splash into the body. Unless asked to play the tutorial, the new player has it cleared already, or the steps
    /// of <paramref name="tutorialCleared"/> only. The steps given run with the server up, as the splash begins. A
    /// developer start (as <c>--developer</c> plays) serves the server's developer routes and waits in the developer
    /// menu instead of the splash.</summary>
    public static async Task<(Kernel kernel, LocalServices services)> Start(
        ScenarioContext context,
        bool serviceOpen,
        bool playTutorial = false,
        Func<LocalServices, Task>? beforeSplash = null,
        bool developer = false,
        string? developerScene = null,
        uint[]? tutorialCleared = null,
        bool tapSplash = false
    )
    {
        var content = await Content(context);
        GameStartup.UseContent(content);
        GameStartup.RegisterComponents();
        // As a developer plays: a tutorial bundle missing from the built-ins is reported as an error.
        Nemor.NemorDebugState.enabledPickupDownloadAsset = true;
        Nemor.DeveloperMode.enabled = developer || developerScene is not null;
        Task<LocalServices> StartServer() =>
            LocalServices.StartAsync(
                context.DataFolder,
                Path.GetFullPath(GameCommand.DefaultTablesFolder),
                content,
                TimeProvider.System,
                serviceOpen,
                new ServerRefusalLog(),
                developer || developerScene is not null
            );
        void Prepare(LocalServices started)
        {
            if (playTutorial && tutorialCleared is null)
                return;
            // The tutorial is where a player names itself; a player who has it cleared comes with a name.
            started.Server.Options.NewPlayerTutorialClears.Ids = tutorialCleared ?? TutorialSteps;
            started.Server.Options.Kit = started.Server.Options.Kit with { Name = TestPlayerName };
        }
        LocalServices? services = null;
        var player = LocalServices.SettingsPlayer();
        // As the program does: a saved game gone with the server's folder is asked about before the server starts.
        if (StartNotices.SavedGameGone(context.DataFolder, player))
            StartNotices.AskForNewGame(
                context.DataFolder,
                player,
                () =>
                {
                    services = StartServer().GetAwaiter().GetResult();
                    Prepare(services);
                },
                // The program ends its window here; the scenario ends instead, once it has seen the no.
                () => QuitAsked = true
            );
        else
        {
            services = await Real(context, StartServer(), "the local server to start");
            Prepare(services);
            ScenarioContext.Assert(
                Settings.GetString(LocalServices.ApiAddressSetting) == services.Server.BaseAddress.ToString(),
                "the client learns the server's address from its settings"
            );
        }

        if (developerScene is not null)
        {
            // As `--developer-scene` starts: the developer routes served, the scene in place of the title.
            return (GameStartup.CreateFirstScene(developerScene), services!);
        }
        var kernel = GameStartup.CreateFirstScene();
        // The kernel names its controller after the first scene, so steps that make objects come after it.
        if (beforeSplash is not null)
            await beforeSplash(services!);
        if (developer)
        {
            await context.Until(
                () => kernel.GetStateMachine().current is Nemor.NemorDebugState,
                "the developer menu",
                SplashBudget
            );
            return (kernel, services!);
        }
        await context.Until(() => Splash(kernel) is { } view && Faded(view) == 1f, "the splash to fade in");
        var splash = Splash(kernel)!;
        ScenarioContext.Assert(
            splash.sceneObject.transform.Find("Contents/Name")!.sceneObject.GetComponent<Text>()!.text == GameName,
            "the splash shows the game's name"
        );
        await context.Checkpoint("splash");
        if (tapSplash)
        {
            // A tap once the splash has come in ends it at once, well before its hold is over.
            await context.Click(TitleTouch);
            await context.Until(
                () => kernel.GetStateMachine().current is Nemor.BodyState,
                "a tap on the splash to end it",
                SplashTapBudget
            );
        }
        else
            await context.Until(() => InBody(kernel) || StartNotice() is not null, "the body", SplashBudget);
        while (StartNotice() is { } notice)
        {
            if (!await Answer(context, notice))
                return (kernel, null!);
            await context.Until(
                () => InBody(kernel) || StartNotice() is { } next && next != notice,
                "the body after the start's notice",
                RealWorkBudget
            );
        }
        // After a notice the title may already have set its own background in the splash's place.
        ScenarioContext.Assert(
            splash ? splash.viewModel.actOnFinished is null : Told.Count > 0,
            "the splash view stays as the background, its end no longer wired, once the body is entered"
        );
        return (kernel, services!);
    }

    /// <summary>The start's question was answered no: the game would end now.</summary>
    public static bool QuitAsked { get; private set; }

    /// <summary>The dialogs the program showed over the splash, by their checkpoint's name, in order.</summary>
    public static readonly List<string> Told = [];

    /// <summary>Says no to the start's question of a new game in place of a saved one that is gone (else yes).</summary>
    public const string NewGameSetting = "SCENARIO_NEW_GAME";

    private static bool InBody(Kernel kernel) => kernel.GetStateMachine().current is Nemor.BodyState;

    /// <summary>A dialog the program had to show over the splash, once it takes touches.</summary>
    public static ModalGenericUIView? StartNotice() =>
        Nemor.StartupNotice.openDialog is { } view && Touchable(view) ? view : null;

    // Pictured, then answered: a notice by its OK, the question by yes, or by no where the run asks for it, which
    // ends the game with nothing written (false).
    private static async Task<bool> Answer(ScenarioContext context, ModalGenericUIView notice)
    {
        var question = notice.viewModel.modalType == Nemor.ViewModel.ModalGeneric.ModalType.YES_NO;
        var name = question ? "new-game-question" : "start-notice";
        Told.Add(name);
        await context.Checkpoint(name);
        if (question && Environment.GetEnvironmentVariable(NewGameSetting) == "no")
        {
            await context.Click(Center(notice, "Contents/Modal/Buttons/YesNo/No"));
            await context.Until(() => QuitAsked, "a no to end the game", SplashBudget);
            return false;
        }
        await context.Click(
            Center(notice, question ? "Contents/Modal/Buttons/YesNo/Yes" : "Contents/Modal/Buttons/Ok/Ok")
        );
        return true;
    }

    public static Task Stop(ScenarioContext context, LocalServices services) =>
        Real(context, services.DisposeAsync().AsTask().ContinueWith(_ => 0), "the local server to stop");

    // The server's start and stop are real I/O: the clock stands still until they are done, so however long they
    // take in real time (a stop waits for the server's connections to close) the game sees them take the same frames.
    public static async Task<T> Real<T>(ScenarioContext context, Task<T> work, string what)
    {
        await context.Outside(() => work.IsCompleted, what, RealWorkBudget);
        return await work;
    }

    /// <summary>
    /// A saved player, its starter kit reworked by <paramref name="kit"/>, signed in as far as the home; a stall
    /// from here on names the current states.
    /// </summary>
    public static async Task<(Kernel kernel, LocalServices services)> SignedIn(
        ScenarioContext context,
        Func<Server.Players.StarterKit, Server.Players.StarterKit> kit
    )
    {
        var (kernel, services) = await Start(context, serviceOpen: true, beforeSplash: services =>
        {
            services.Server.Options.Kit = kit(services.Server.Options.Kit);
            return Task.CompletedTask;
        });
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        return (kernel, services);
    }

    /// <summary>The names of the current states, outermost first, for a stalled scenario's report.</summary>
    public static string StatePath(Kernel kernel)
    {
        var names = new List<string>();
        for (CHFSM.State? state = kernel.GetStateMachine()?.current; state is not null; state = state.child?.current)
            names.Add(state.GetType().Name);
        return string.Join(" > ", names);
    }

    /// <summary>A new player past the terms and the title's touch, until the sign-in chain reaches the home.</summary>
    public static async Task SignIn(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () =>
                Active<Nemor.TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } v
                && Touchable(v),
            "the terms to be asked for",
            TitleBudget
        );
        var agreement = Active<Nemor.TitleTermOfServiceConcentTopState>(kernel)!.parameter.modalAgreementUIView.view;
        await context.Click(Center(agreement, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title to come in", TitleBudget);
        await context.Click(TitleTouch);
        await context.Until(() => Active<Nemor.HomeState>(kernel) is not null, "the sign-in chain to reach home");
    }

    /// <summary>The innermost current state of type T, or null when none is current.</summary>
    public static T? Active<T>(Kernel kernel)
        where T : CHFSM.State
    {
        CHFSM.State? state = kernel.GetStateMachine()?.current;
        while (state is not null and not T)
            state = state.child?.current;
        return state as T;
    }

    /// <summary>The current state whose class is named <paramref name="type"/>, or null while another is current.</summary>
    public static CHFSM.State? Named(Kernel kernel, string type)
    {
        for (CHFSM.State? state = kernel.GetStateMachine()?.current; state is not null; state = state.child?.current)
            if (state.GetType().Name == type)
                return state;
        return null;
    }

    /// <summary>What lies at <paramref name="path"/> (fields or properties, dotted) below a value, or null.</summary>
    public static object? Member(object? value, string path)
    {
        foreach (var member in path.Split('.'))
            value = value?.GetType().GetField(member) is { } field
                ? field.GetValue(value)
                : value?.GetType().GetProperty(member)?.GetValue(value);
        return value;
    }

    /// <summary>
    /// The view that the state named <paramref name="type"/> holds at <paramref name="path"/>, once it is faded in and
    /// takes touches; T may be any type the view is of.
    /// </summary>
    public static T? HeldAt<T>(Kernel kernel, string type, string path)
        where T : UIView =>
        Member(Named(kernel, type), path) is UIView.Handler handle
        && handle.GetType().GetField("view")?.GetValue(handle) is T view
        && Shop.PurchaseRoad.Takes(view)
            ? view
            : null;

    /// <summary>Waits for the view that <see cref="HeldAt"/> finds and returns it.</summary>
    public static async Task<T> AwaitHeld<T>(
        ScenarioContext context,
        Kernel kernel,
        string type,
        string path,
        string what,
        int budgetFrames = ScenarioContext.DefaultBudgetFrames
    )
        where T : UIView
    {
        await context.Until(() => HeldAt<T>(kernel, type, path) is not null, what, budgetFrames);
        return HeldAt<T>(kernel, type, path)!;
    }

    public static bool TitleTouchable(Kernel kernel) =>
        Active<Nemor.TitleWaitActionState>(kernel)?.parameter?.titleMenuUIView?.view is { } view && Touchable(view);

    public static TitleMenuUIView TitleMenu(Kernel kernel) =>
        Active<Nemor.TitleWaitActionState>(kernel)!.parameter.titleMenuUIView.view;

    /// <summary>
    /// The title's footer: the id and its label only once the player has an id, and the version right beside its
    /// label at the right edge.
    /// </summary>
    public static void TitleFooter(TitleMenuUIView title, bool hasId)
    {
        ScenarioContext.Assert(
            title.playerIdRow.activeInHierarchy == hasId && (title.textPlayerId.text.Length > 0) == hasId,
            hasId ? "the title shows the player's id with its label" : "a new player's title shows no bare id label"
        );
        var version = (RectTransform)title.textVer.transform;
        var label = (RectTransform)version.parent.GetChild(0);
        var (left, right, screen) = (new Vector3[4], new Vector3[4], new Vector3[4]);
        label.GetWorldCorners(left);
        version.GetWorldCorners(right);
        ((RectTransform)title.transform).GetWorldCorners(screen);
        var gap = right[0].x - left[2].x;
        var width = screen[2].x - screen[0].x;
        ScenarioContext.Assert(
            title.textVer.text.Length > 0 && gap >= 0f && gap < width * 0.03f,
            $"the version stands beside its label ({gap} apart)"
        );
    }

    /// <summary>Faded in and taking touches.</summary>
    public static bool Touchable<T>(ModelBasedUIView<T> view)
        where T : Nemor.ViewModel.ViewModel, new() =>
        view && view.containtsCanvasGroup.alpha == 1f && view.containtsCanvasGroup.blocksRaycasts;

    public static T Find<T>(UIView view, string path)
        where T : Component => view.sceneObject.transform.Find(path)!.sceneObject.GetComponent<T>()!;

    /// <summary>The screen point at the middle of the named part of a view.</summary>
    public static Vector2 Center(UIView view, string path) =>
        CenterOf(view, (RectTransform)view.sceneObject.transform.Find(path)!);

    /// <summary>The screen point at the middle of a rectangle inside a view.</summary>
    public static Vector2 CenterOf(UIView view, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) * 0.5f;
        var screen = RectMath.WorldToScreenPoint(view.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }

    /// <summary>The back key, pressed and let go as a keyboard does.</summary>
    public static async Task Escape(ScenarioContext context)
    {
        Input.injector.KeyChanged(Key.Escape, true);
        await context.Frames(2);
        Input.injector.KeyChanged(Key.Escape, false);
        await context.Frames(1);
    }

    /// <summary>The generic dialog that a state of type T holds in the named field, once it is faded in.</summary>
    public static ModalGenericUIView? Dialog(UIView.Handler<ModalGenericUIView>? handle) =>
        handle?.view is { } view && Touchable(view) ? view : null;

    /// <summary>The agreement modal of the terms, once it takes touches.</summary>
    public static ModalAgreementUIView? Agreement(Kernel kernel) =>
        Active<Nemor.TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>Home, which begins with its entry pages (the day's bonus, a forced announcement) before its top.</summary>
    public static bool InHome(Kernel kernel) =>
        Active<Nemor.HomeTopState>(kernel) is not null
        || Active<Nemor.HomeInformationState>(kernel) is not null
        || Active<Nemor.LoginBonusState>(kernel) is not null;

    /// <summary>The fatal-error dialog, once it takes touches.</summary>
    public static ModalGenericUIView? ErrorDialog(Kernel kernel) =>
        Dialog(Active<Nemor.FatalErrorState>(kernel)?.modalGenericUIView);

    private static SplashUIView? Splash(Kernel kernel) =>
        kernel.GetStateMachine()?.current is Nemor.SplashState state ? state.splashUIView?.view : null;

    private static float Faded(SplashUIView view) => view.containtsCanvasGroup.alpha;
}
