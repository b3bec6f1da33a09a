using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// Nothing answers at the server's address: the touch on the title ends in the dialog that the network connection
/// failed, closing it brings back the title, and a touch again, once the server is back at its address, reaches home.
/// </summary>
public sealed class ServerUnreachableScenario : Scenario
{
    private const int RunBudget = 3000;
    private const int Attempts = 2;

    public override string Name => "server-unreachable";

    public override string Description => "finds no server at its address, says so, and starts once it is back";

    public override bool Drawn => false;

    // The refused connection is logged as the failure it is, once per attempt, naming the address tried.
    private readonly List<string> refusals = [];

    public override IReadOnlyCollection<string> ExpectedErrors => refusals;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await context.Until(() => Agreement(kernel) is not null, "the terms", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title after the consent", TitleBudget);

        var configured = ServerAPI.hostProvider!;
        var nowhere = Nowhere();
        refusals.Add(Refusal(nowhere));
        ServerAPI.hostProvider = () => nowhere;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            await context.Click(TitleTouch);
            await context.Until(() => ErrorDialog(kernel) is not null, "the error of attempt " + attempt, RunBudget);
            var dialog = ErrorDialog(kernel)!;
            ScenarioContext.Assert(
                dialog.viewModel.textHeader == Nemor.FatalErrorStateTransitionExtends.ErrorTitle
                    && dialog.viewModel.textMain == Nemor.FatalErrorStateTransitionExtends.SocketText,
                $"the dialog says the connection failed, not: {dialog.viewModel.textHeader} / {dialog.viewModel.textMain}"
            );
            if (attempt == 1)
                await context.Checkpoint("unreachable");
            await context.Click(Center(dialog, "Contents/Modal/Buttons/Close/Close"));
            await context.Until(() => TitleTouchable(kernel), "the title after attempt " + attempt, RunBudget);
        }
        await context.Checkpoint("title-again");

        // The server is back where the settings say it is.
        ServerAPI.hostProvider = configured;
        await context.Click(TitleTouch);
        await context.Until(() => InHome(kernel), "home once the server answers", RunBudget);
        await context.Checkpoint("home");
        await Stop(context, services);
    }

    // The logged text of the transport's refused connection: its type, the system's own words and the address.
    private static string Refusal(Uri address) =>
        $"{nameof(HttpRequestException)}: {new SocketException((int)SocketError.ConnectionRefused).Message} ({address.Host}:{address.Port})";

    // A port of this machine that was free a moment ago: nothing listens there.
    private static Uri Nowhere()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }
}
