using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// The server fails each request of the road from the title to home in turn: every time the error dialog says that
/// the communication failed, in the words the server error table has for the status, and closing it brings back a
/// title from which the game starts again. The last run, with nothing failing, reaches home.
/// </summary>
public sealed class ServerFaultsScenario : Scenario
{
    // More than the road's requests: a run that fails nothing ends the loop first.
    private const int MaxRuns = 60;
    private const int RunBudget = 3000;

    public override string Name => "server-faults";

    public override string Description => "fails each request from the title to home in turn and starts again";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title after the consent", TitleBudget);
        var server = new FailingServer(ServerAPI.httpClient!);
        ServerAPI.httpClient = server;

        var failures = new List<string>();
        string? firstText = null;
        var afterManifest = 0;
        for (var run = 1; run <= MaxRuns; run++)
        {
            server.FailAt(run);
            await context.Click(TitleTouch);
            await context.Until(
                () => server.Failed && ErrorDialog(kernel) is not null || InHome(kernel),
                $"the error of request {run} or home",
                RunBudget
            );
            if (!server.Failed)
            {
                ScenarioContext.Assert(run > 1, "the road from the title asks the server at least once");
                break;
            }
            var dialog = ErrorDialog(kernel)!;
            ScenarioContext.Assert(
                dialog.viewModel.textHeader == Nemor.FatalErrorStateTransitionExtends.CommunicationFailedTitle,
                $"request {run} ({server.FailedUrl}) fails with the communication error, not: {dialog.viewModel.textHeader}"
            );
            // Every failure is the same status, which the server error table words; also after the game's warm-up
            // has opened the download manifest, the requests of home among them.
            var text = dialog.viewModel.textMain;
            ScenarioContext.Assert(
                text != Nemor.FatalErrorStateTransitionExtends.RetryHint && text == (firstText ??= text),
                $"request {run} ({server.FailedUrl}) tells the table's text for its status, not: {text}"
            );
            if (MasterAssetLoader<Nemor.MasterServerError>.IsResolvedManifest())
                afterManifest++;
            failures.Add(new Uri(server.FailedUrl).AbsolutePath);
            Console.WriteLine($"  request {run} failed: {failures[^1]}");
            if (run == 1)
                await context.Checkpoint("server-error");
            else if (afterManifest == 1)
                await context.Checkpoint("server-error-after-manifest");
            await context.Click(Center(dialog, "Contents/Modal/Buttons/Close/Close"));
            await context.Until(() => TitleTouchable(kernel), $"the title after the error of request {run}", RunBudget);
        }
        ScenarioContext.Assert(InHome(kernel), "the game reaches home after the faults");
        ScenarioContext.Assert(failures.Count >= 2, "more than one request was failed: " + string.Join(", ", failures));
        ScenarioContext.Assert(afterManifest > 0, "a request failed after the download manifest was opened");
        // The other texts read from tables loaded at start-up answer at home as well: a failed response's from the
        // built-in response table, a refusal of the store's from the platform library's table.
        ScenarioContext.Assert(
            MasterServerResponseBuildinExtension.GetLoader().asset is not null,
            "the built-in response texts are read at home"
        );
        var overLimit = Nemor.FatalErrorStateTransitionExtends.GetGamelibErrorMessage(
            (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_EXCEEDED_MAX_AMOUNT
        );
        ScenarioContext.Assert(
            !overLimit.StartsWith(Nemor.FatalErrorStateTransitionExtends.GamelibFallbackText, StringComparison.Ordinal),
            "the store's refusal over the monthly limit is worded by its table at home: " + overLimit
        );
        await context.Checkpoint("home-after-faults");
        await Stop(context, services);
    }
}
