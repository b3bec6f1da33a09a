using Engine;
using Scenarios.Runner;
using Scenarios.Shop;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Boot.SupportMenuSteps;

namespace Scenarios.Boot;

/// <summary>
/// The program's own start-up on a fresh data folder with the service open, as plain `./play` runs it: splash, the
/// terms until agreed, the title with its support menu (and a cache clear), a maintenance in force, and the sign-in
/// chain into the game and on to home. Then the data folder is taken for one copied from another computer: the title
/// offers to move the account here; declined, it asks whether to start afresh, declined too; accepted, the account
/// moves to this computer and the game goes on as the same player.
/// </summary>
public sealed class BootScenario : Scenario
{
    public override string Name => "boot";

    public override string Description => "starts the game, agrees to the terms, opens the support menu and signs in";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var optionsApplied = 0;
        void CountApplied() => optionsApplied++;
        GameConfig.onApplyConfig += CountApplied;
        var (kernel, services) = await Start(context, serviceOpen: true);

        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        GameConfig.onApplyConfig -= CountApplied;
        ScenarioContext.Assert(optionsApplied > 0, "the stored options are applied before the title");
        var agreement = Agreement(kernel)!;
        ScenarioContext.Assert(!TermOfService.IsAgreed(), "a fresh data folder holds no consent");
        await context.Checkpoint("terms");
        await ConsentPage(
            context,
            kernel,
            k => Active<Nemor.TitleTermOfServiceState>(k)?.modalWebViewUIView,
            "Terms",
            "利用規約",
            "terms-page"
        );
        await ConsentPage(
            context,
            kernel,
            k => Active<Nemor.TitlePrivacyPolicyState>(k)?.modalWebViewUIView,
            "Privacy",
            "プライバシーポリシー",
            "privacy-page"
        );
        ScenarioContext.Assert(!TermOfService.IsAgreed(), "reading the pages is no consent");
        agreement = Agreement(kernel)!;
        await context.Click(Center(agreement, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title to come in after the consent", TitleBudget);
        ScenarioContext.Assert(
            File.Exists(TermOfService.FILE_PATH) && TermOfService.Load() is not null,
            "agreeing writes the consent record"
        );
        var title = TitleMenu(kernel);
        ScenarioContext.Assert(title.supportButton.activeSelf, "while the service runs the support button is shown");
        await context.Checkpoint("title");

        await SupportMenu(context, kernel, title);
        await Maintenance(context, kernel, services);

        await context.Until(() => Active<Nemor.GameState>(kernel) is not null, "the sign-in chain to hand over");
        await context.Until(() => Active<Nemor.HomeState>(kernel) is not null, "the game warm-ups to reach home");
        ScenarioContext.Assert(GameData.instance?.start is not null, "the start request was stored");
        ScenarioContext.Assert(XUID.xuid.Length != 0 && File.Exists(XUID.FILE_PATH), "the game stores the player's id");

        await HomeSteps.Home(context, kernel);
        await CopiedFromAnotherComputer(context, kernel);
        await Stop(context, services);
    }

    private static async Task CopiedFromAnotherComputer(ScenarioContext context, Kernel kernel)
    {
        // A copied folder is told apart by the system's machine id; a system without one notices no copy at all.
        if (MachineIdentity.Read() is null)
        {
            Console.WriteLine("    this computer has no machine id: the copied data folder is not tried");
            return;
        }
        var xuid = XUID.xuid;
        await Escape(context);
        await context.Until(() => TitleTouchable(kernel), "the title after leaving the home", TitleBudget);
        Settings.SetString(PaymentStandIn.DeviceSetting, "another-computer");
        Settings.Save();
        foreach (var move in new[] { false, true })
        {
            var offer = await TitleDialogOf<Nemor.TitleGetMigrationConsentState>(
                context,
                kernel,
                state => state.modalGenericUIView,
                "the offer to move the account to this computer"
            );
            if (move)
            {
                await context.Click(PurchaseRoad.GenericButton(offer, "Ok"));
                break;
            }
            await context.Checkpoint("device-changed");
            await context.Click(PurchaseRoad.GenericButton(offer, "Cancel"));
            var afresh = await DialogOf<Nemor.TitleGetUserDeleteConsentState>(
                context,
                kernel,
                state => state.modalGenericUIView,
                "the question whether to start afresh instead"
            );
            await context.Checkpoint("device-changed-afresh");
            await context.Click(PurchaseRoad.GenericButton(afresh, "Cancel"));
            await context.Until(() => TitleTouchable(kernel), "the title after both are declined");
        }
        await context.Until(() => Active<Nemor.HomeState>(kernel) is not null, "the game after the account moved here");
        ScenarioContext.Assert(
            XUID.xuid == xuid && Settings.GetString(PaymentStandIn.DeviceSetting) == MachineIdentity.Read(),
            "the same player plays on, registered on this computer"
        );
    }

    private static async Task SupportMenu(ScenarioContext context, Kernel kernel, TitleMenuUIView title)
    {
        await context.Click(Center(title, "Contents/Support"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to open");
        var panel = Panel(kernel)!;
        await context.Checkpoint("support-menu");

        await context.Click(Center(panel, "Contents/Modal/ContactUs"));
        var browse = await DialogOf<Nemor.TitleSupportMenuInquiryState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the inquiry to ask before the browser opens"
        );
        await context.Checkpoint("inquiry");
        await context.Click(Center(browse, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to come back after the inquiry");

        await SupportMenuSteps.ClearCache(context, kernel);

        await FullDownload(context, kernel);

        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Return"));
        await context.Until(() => TitleTouchable(kernel), "the title to take touches after the support menu");
    }

    // The download-only bundles are missing from the fresh cache: their size is asked, they come from the local
    // server behind the progress screen, and the menu comes back.
    // A page of the consent opens in the game's web view over the agreement; its return brings the buttons back.
    private static async Task ConsentPage(
        ScenarioContext context,
        Kernel kernel,
        Func<Kernel, UIView.Handler<ModalWebViewUIView>?> modal,
        string button,
        string heading,
        string shot
    )
    {
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/" + button));
        ModalWebViewUIView? Page() => modal(kernel)?.view is { } view && Touchable(view) ? view : null;
        await context.Until(() => HomeSteps.PageShows(Page(), heading), "the page " + heading + " in the web view");
        await context.Frames(20);
        await context.Checkpoint(shot);
        await context.Click(Center(Page()!, "Contents/Window/Return"));
        await context.Until(() => Agreement(kernel) is not null, "the agreement again after " + heading);
    }

    private static async Task FullDownload(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Download"));
        var size = await SupportMenuSteps.SizeQuestion(context, kernel);
        await context.Checkpoint("download-size");
        await context.Click(Center(size, "Contents/Modal/Ok"));
        await SupportMenuSteps.DownloadDone(context, kernel);
    }

    private static async Task Maintenance(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        var now = Corvel.NativeUtilities.SystemTime.GetDeviceUtcNow();
        const string format = "yyyy-MM-dd HH:mm:ss";
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        services.Server.Options.Maintenance.Announced = new(
            now.AddHours(-1).ToString(format, culture),
            now.AddHours(2).ToString(format, culture),
            "灯台の点検をしています。\\nしばらくお待ちください。"
        );
        var notice = await TitleDialogOf<Nemor.TitleMaintenanceState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the maintenance in force to be shown"
        );
        ScenarioContext.Assert(
            notice.textMain.text.Contains("しばらくお待ちください。", StringComparison.Ordinal),
            "the maintenance notice shows the server's message with its line break"
        );
        await context.Checkpoint("maintenance");

        // OK asks again: still in force, the notice comes back.
        await context.Click(Center(notice, "Contents/Modal/Buttons/Maintenance/Ok"));
        notice = await DialogOf<Nemor.TitleMaintenanceState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the maintenance notice to come back while it lasts"
        );
        // Over now, but asked within five seconds of the last request: the held answer decides, and it stays.
        services.Server.Options.Maintenance.Announced = null;
        await context.Click(Center(notice, "Contents/Modal/Buttons/Maintenance/Ok"));
        notice = await DialogOf<Nemor.TitleMaintenanceState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the held answer to keep the notice within five seconds"
        );
        await context.Frames(60 * 6);
        await context.Click(Center(notice, "Contents/Modal/Buttons/Maintenance/Ok"));
    }
}
