using Engine;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// The program's own start-up on a fresh data folder with the service open, as plain `./play` runs it: splash, the
/// terms until agreed, the title with its support menu (and a cache clear), a maintenance in force, and the sign-in
/// chain into the game and on to home.
/// </summary>
public sealed class BootScenario : Scenario
{
    public override string Name => "boot";

    public override string Description => "starts the game, agrees to the terms, opens the support menu and signs in";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);

        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        var agreement = Agreement(kernel)!;
        ScenarioContext.Assert(!TermOfService.IsAgreed(), "a fresh data folder holds no consent");
        await context.Checkpoint("terms");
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
        await Stop(context, services);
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
        panel = Panel(kernel)!;

        await context.Click(Center(panel, "Contents/Modal/CacheClear"));
        var confirm = await DialogOf<Nemor.TitleSupportMenuClearCacheState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the cache clear to ask first"
        );
        await context.Click(Center(confirm, "Contents/Modal/Buttons/OkCancel/Ok"));
        var result = await DialogOf<Nemor.TitleSupportMenuClearCacheState>(
            context,
            kernel,
            state => state.modalGenericResultUIView,
            "the cache clear to tell its outcome"
        );
        ScenarioContext.Assert(result.textMain.text == "キャッシュクリアを完了しました", "the cache is cleared");
        await context.Checkpoint("cache-clear");
        await context.Click(Center(result, "Contents/Modal/Buttons/Close/Close"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to come back");

        await FullDownload(context, kernel);

        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Return"));
        await context.Until(() => TitleTouchable(kernel), "the title to take touches after the support menu");
    }

    // The download-only bundles are missing from the fresh cache: their size is asked, they come from the local
    // server behind the progress screen, and the menu comes back.
    private static async Task FullDownload(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Download"));
        await context.Until(
            () =>
                Download(kernel)?.modalDownloadUIView?.view is { } view && Touchable(view)
                || Message(kernel) is not null,
            "the size of the missing bundles to be asked"
        );
        ScenarioContext.Assert(
            Message(kernel) is null,
            "the download list is collected: " + Message(kernel)?.textMain.text
        );
        var size = Download(kernel)!.modalDownloadUIView.view;
        ScenarioContext.Assert(size.textDataAmount.Text.EndsWith("MB", StringComparison.Ordinal), "the size is shown");
        await context.Checkpoint("download-size");
        await context.Click(Center(size, "Contents/Modal/Ok"));
        await context.Until(() => Message(kernel) is not null, "the full download to end");
        var done = Message(kernel)!;
        ScenarioContext.Assert(
            done.textMain.text == "一括ダウンロードが完了しました",
            "the download ends: " + done.textMain.text
        );
        await context.Checkpoint("download-done");
        await context.Click(Center(done, "Contents/Modal/Buttons/Ok/Ok"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to come back after the download");
    }

    private static Nemor.TitleSupportMenuDownloadProgressTopState? Download(Kernel kernel) =>
        Active<Nemor.TitleSupportMenuDownloadProgressTopState>(kernel);

    // A message with a button: the outcome of the download, not the fetching notice.
    private static ModalGenericUIView? Message(Kernel kernel) =>
        Dialog(Download(kernel)?.modalGenericUIView) is { } view
        && view.viewModel.modalType != Nemor.ViewModel.ModalGeneric.ModalType.NO_RETURN
            ? view
            : null;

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
        await context.Click(TitleTouch);
        var notice = await DialogOf<Nemor.TitleMaintenanceState>(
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

    private static async Task<ModalGenericUIView> DialogOf<T>(
        ScenarioContext context,
        Kernel kernel,
        Func<T, UIView.Handler<ModalGenericUIView>?> handle,
        string what
    )
        where T : CHFSM.State
    {
        await context.Until(() => Active<T>(kernel) is { } state && Dialog(handle(state)) is not null, what);
        return Dialog(handle(Active<T>(kernel)!))!;
    }

    private static ModalAgreementUIView? Agreement(Kernel kernel) =>
        Active<Nemor.TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    private static ModalSupportUIView? Panel(Kernel kernel) =>
        Active<Nemor.TitleSupportMenuTopState>(kernel)?.parameter?.modalSupportUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;
}
