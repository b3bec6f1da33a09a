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
        await Real(context, services.DisposeAsync().AsTask().ContinueWith(_ => 0), "the local server to stop");
    }

    // The server's start and stop are real I/O: waited for between frames, like any other scenario wait.
    private static async Task<T> Real<T>(ScenarioContext context, Task<T> work, string what)
    {
        await context.Until(() => work.IsCompleted, what, RealWorkBudget);
        return await work;
    }

    private static SplashUIView? Splash(Kernel kernel) =>
        kernel.GetStateMachine()?.current is Nemor.SplashState state ? state.splashUIView : null;

    private static float Faded(SplashUIView view) => view.containtsCanvasGroup.alpha;
}
