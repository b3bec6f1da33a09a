using Desktop.Services;
using Desktop.Startup;
using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Boot;

/// <summary>
/// The program's own start-up on a fresh data folder: content built, the local server started and its settings
/// handed over, the first scene with the kernel; then the root machine's road up to the splash and on to the body.
/// </summary>
public sealed class BootScenario : Scenario
{
    private const string GameName = "Tolvarin Orbelline";

    // The splash's own timings are under four seconds; the budget leaves room for the content build's I/O.
    private const int SplashBudget = 600;

    // Frames run unpaced while the server starts or stops on its own threads; this is some seconds of real time.
    private const int RealWorkBudget = 20000;

    public override string Name => "boot";

    public override string Description => "starts the game as the program does and waits for the splash";

    public override async Task Run(ScenarioContext context)
    {
        var content = Path.Combine(context.DataFolder, "content");
        var (exit, text) = await context.RunTool(Path.GetFullPath("scripts/content"), "build", "--out", content);
        ScenarioContext.Assert(exit == 0, "the content builds: " + text);
        GameStartup.UseContent(content);
        GameStartup.RegisterComponents();
        var services = await Real(
            context,
            LocalServices.StartAsync(
                context.DataFolder,
                Path.GetFullPath(GameCommand.DefaultTablesFolder),
                TimeProvider.System
            ),
            "the local server to start"
        );
        ScenarioContext.Assert(
            Settings.GetString(LocalServices.ApiAddressSetting) == services.Server.BaseAddress.ToString(),
            "the client learns the server's address from its settings"
        );

        var kernel = GameStartup.CreateFirstScene();
        await context.Until(() => Splash(kernel) is { } view && Faded(view) == 1f, "the splash to fade in");
        var splash = Splash(kernel)!;
        ScenarioContext.Assert(
            splash.sceneObject.transform.Find("Contents/Name")!.sceneObject.GetComponent<Text>()!.text == GameName,
            "the splash shows the game's name"
        );
        await context.Checkpoint("splash");

        await context.Until(() => kernel.GetStateMachine().current is Nemor.BodyState, "the body", SplashBudget);
        ScenarioContext.Assert(!splash, "the splash view is gone once the body is entered");

        await context.Until(() => TitleTouchable(kernel), "the title to come in and take touches", TitleBudget);
        var title = Active<Nemor.TitleWaitActionState>(kernel)!.parameter.titleMenuUIView.view;
        ScenarioContext.Assert(
            Find<Text>(title, "Logo/Name").text == GameName,
            "the title shows the game's name over its picture"
        );
        // The device clock of a fresh run is past the end of the service: the support button is gone.
        ScenarioContext.Assert(!title.supportButton.activeSelf, "the ended service hides the support button");
        await context.Checkpoint("title");

        await context.Click(new Vector2(375f, 900f));
        await context.Until(() => Notice(kernel) is { } notice && Faded(notice) == 1f, "the service-end notice");
        var shown = Notice(kernel)!;
        ScenarioContext.Assert(
            shown.textMain.text.StartsWith(GameName + "は\n2020/2/27 16:00を持ちまして", StringComparison.Ordinal),
            "the notice says when the service ended"
        );
        await context.Checkpoint("service-end");

        var close = Center(shown, "Contents/Modal/Buttons/Ok/Close");
        await context.Click(close);
        await context.Until(
            () => TitleTouchable(kernel),
            $"the notice to close on a tap at {close} and the title to take touches again"
        );
        ScenarioContext.Assert(!shown, "the closed notice is gone");

        // A second of the refund period left, and no id stored yet: nothing is asked, the notice shows "-" and 0.
        var deviceClock = Corvel.NativeUtilities.SystemTime.deviceClock;
        Corvel.NativeUtilities.SystemTime.deviceClock = () => new DateTime(2020, 5, 27, 6, 59, 59);
        await context.Click(new Vector2(375f, 900f));
        await context.Until(() => Notice(kernel) is { } notice && Faded(notice) == 1f, "the notice before the end");
        var open = Notice(kernel)!;
        ScenarioContext.Assert(
            open.textMain.text.EndsWith("ID : -\n有償ジェム残高 : 0", StringComparison.Ordinal)
                && open.modalTypeFrame.Num == (int)Nemor.ViewModel.ModalServiceEnd.ModalType.OK_ID_COPY,
            "before the end the notice shows the id, the balance and the copy button"
        );
        await context.Checkpoint("service-end-before");
        await context.Click(Center(open, "Contents/Modal/Buttons/OkIdCopy/Close"));
        await context.Until(() => TitleTouchable(kernel), "the notice before the end to close");
        Corvel.NativeUtilities.SystemTime.deviceClock = deviceClock;
        await Real(context, services.DisposeAsync().AsTask().ContinueWith(_ => 0), "the local server to stop");
    }

    // The server's start and stop are real I/O: waited for between frames, like any other scenario wait.
    private static async Task<T> Real<T>(ScenarioContext context, Task<T> work, string what)
    {
        await context.Until(() => work.IsCompleted, what, RealWorkBudget);
        return await work;
    }

    // The crest's animation takes about a second; the budget leaves room for the title's loads.
    private const int TitleBudget = 900;

    private static T? Active<T>(Kernel kernel)
        where T : CHFSM.State
    {
        CHFSM.State? state = kernel.GetStateMachine()?.current;
        while (state is not null and not T)
            state = state.child?.current;
        return state as T;
    }

    private static bool TitleTouchable(Kernel kernel) =>
        Active<Nemor.TitleWaitActionState>(kernel)?.parameter.titleMenuUIView.view is { } view
        && view.containtsCanvasGroup.alpha == 1f
        && view.containtsCanvasGroup.blocksRaycasts;

    private static ModalServiceEndUIView? Notice(Kernel kernel) =>
        Active<Nemor.TitleServiceEndState>(kernel)?.modalServiceEndUIView?.view;

    private static float Faded(ModalServiceEndUIView view) => view.containtsCanvasGroup.alpha;

    private static T Find<T>(UIView view, string path)
        where T : Component => view.sceneObject.transform.Find(path)!.sceneObject.GetComponent<T>()!;

    private static Vector2 Center(UIView view, string path)
    {
        var rect = (RectTransform)view.sceneObject.transform.Find(path)!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) * 0.5f;
        var screen = RectMath.WorldToScreenPoint(view.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }

    private static SplashUIView? Splash(Kernel kernel) =>
        kernel.GetStateMachine()?.current is Nemor.SplashState state ? state.splashUIView : null;

    private static float Faded(SplashUIView view) => view.containtsCanvasGroup.alpha;
}
