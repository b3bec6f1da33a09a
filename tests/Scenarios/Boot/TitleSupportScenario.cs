using CorvelGameLib;
using Desktop.Services;
using Engine;
using Scenarios.Runner;
using Scenarios.Shop;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Boot.SupportMenuSteps;

namespace Scenarios.Boot;

/// <summary>
/// The title's support road on a second device: the service-end notice before and after its date, then, with the
/// service open, the support menu's cache clear, the full download (its size refused once, then fetched behind the
/// progress screen), a maintenance in force in front of the take-over, and the take-over of the first device's
/// account with a wrong password first. The game then signs in as the account that came over. Back on the first
/// device, the title says that its account went to another device: declined, it stays at the title; accepted, the
/// device starts afresh as a new player.
/// </summary>
public sealed class TitleSupportScenario : Scenario
{
    /// <summary>
    /// Taken from the game's own state, so the answer that TakeOver injects and the code that the
    /// game tests for stay the same number.
    /// </summary>
    private const int LockedCode = Nemor.TitleSupportMenuTakeOverAccountTopState.LockedCode;

    // The payment service's answer when the take-over's token has run out.
    private const int ExpiredToken = 8003;
    /// <summary>
    /// Used twice in TakeOver: as the route to refuse, and as the test for whether a refusal comes
    /// after the confirmation and the last question. Both uses have to name the same route.
    /// </summary>
    private const string ApplyRoute = "payment/takeover/apply";

    /// <summary>
    /// One second short of 07:00:00, so a comparison with that moment still comes out as before the
    /// end.
    /// </summary>
    private static readonly DateTime BeforeTheEnd = new(2020, 5, 27, 6, 59, 59);

    public override string Name => "title-support";

    public override string Description =>
        "shows the service-end notice, clears the cache, downloads everything and takes an account over";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        // Filled in by the callback that Start runs. The later uses with ! rely on that callback
        // having finished by the time Start returns.
        OldDevice.Account? account = null;
        // Saved before Start because the callback replaces the clock. ServiceEnd gets this value
        // and puts it back between its two notices.
        var deviceClock = Corvel.NativeUtilities.SystemTime.deviceClock;
        // The callback deletes the service-open setting, so the first title takes the ended road
        // although serviceOpen is true here. ServiceEnd writes the setting again later.
        var (kernel, services) = await Start(context, serviceOpen: true, beforeSplash: async _ =>
        {
            // The code has to be issued while the first device is still the current one. After the
            // switch below, the settings and the id record are those of the second device.
            account = await OldDevice.IssueTakeOver(context);
            OldDevice.SwitchToSecondDevice(context);
            // The second device first plays as after the end of the service, a second before the refunds end.
            Settings.DeleteKey(LocalServices.ServiceOpenSetting);
            // The clock returns the same instant at every call, so it stands still and the first
            // notice cannot slip past the end however long the start takes.
            Corvel.NativeUtilities.SystemTime.deviceClock = () => BeforeTheEnd;
        });
        // Has to run before the support menu: it restores the clock, which TakeOver uses for its
        // maintenance window, and leaves the title on the open road.
        await ServiceEnd(context, kernel, deviceClock);
        await SupportMenu(context, kernel, services, account!);

        // The panel is certain to be up here, since the last step of SupportMenu ends by waiting
        // for it.
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Return"));
        await context.Until(() => TitleTouchable(kernel), "the title after the support menu");
        await QuitDeclined(context, kernel);
        // Contains, not equality, so that other text around the id in the label does not fail the
        // check.
        ScenarioContext.Assert(
            TitleMenu(kernel).textPlayerId.text.Contains(account!.xuid, StringComparison.Ordinal),
            "the title shows the id that came over"
        );
        TitleFooter(TitleMenu(kernel), hasId: true);
        await context.Checkpoint("title-after-take-over");
        await context.Click(TitleTouch);
        await context.Until(
            () => Active<Nemor.HomeState>(kernel) is not null,
            "the game as the account that came over"
        );
        // The player's id is a number and the account's xuid a string, so the number is formatted
        // with the invariant culture before the two are compared.
        ScenarioContext.Assert(
            GameData.instance.player.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == account.xuid,
            "the server knows this device as the old account"
        );
        await OldDeviceAfterTheTakeOver(context, kernel, account.xuid);
        await Stop(context, services);
    }

    // The first device started again: its account went over, which the payment service says when it authorises.
    private static async Task OldDeviceAfterTheTakeOver(ScenarioContext context, Kernel kernel, string movedXuid)
    {
        await HomeSteps.ToTop(context, kernel);
        await Escape(context);
        // The service was ended at the first title: the terms are asked for on the first return to an open title.
        await context.Until(() => Agreement(kernel) is not null, "the terms on the open title", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title after leaving the home", TitleBudget);
        // Switched while the title is up, so that the next sign-in from it already runs with the
        // first device's settings and the id that went over.
        OldDevice.SwitchToFirstDevice(context);
        ScenarioContext.Assert(
            Settings.GetString(PaymentStandIn.XuidSetting) == movedXuid,
            "the first device still holds the account that went over"
        );
        // Declining has to come first: it returns to the title, where the question can be asked
        // again. Accepting leaves the title for a new player's game, so it ends the loop.
        foreach (var startAfresh in new[] { false, true })
        {
            var ask = await TitleDialogOf<Nemor.TitleGetUserOverwriteConsentState>(
                context,
                kernel,
                state => state.modalGenericUIView,
                "the first device to be told that its account went to another device"
            );
            ScenarioContext.Assert(
                ask.textMain.text == Nemor.TitleGetUserOverwriteConsentState.Text,
                "the question says that the data went to another device"
            );
            if (!startAfresh)
                await context.Checkpoint("old-device-moved");
            await context.Click(PurchaseRoad.GenericButton(ask, startAfresh ? "Ok" : "No"));
            // The title is awaited just after declining. After accepting, the loop ends and the
            // wait for the home state below takes over.
            if (!startAfresh)
                await context.Until(() => TitleTouchable(kernel), "the title after declining to start afresh");
        }
        await context.Until(() => Active<Nemor.HomeState>(kernel) is not null, "the first device as a new player");
        var id = GameData.instance.player.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Three places have to agree on the new account: the player the server sent, the stored
        // setting and the XUID record. Comparing with movedXuid as well rules out that all three
        // still hold the old id.
        ScenarioContext.Assert(
            id != movedXuid && Settings.GetString(PaymentStandIn.XuidSetting) == id && XUID.xuid == id,
            $"the first device plays a new account of its own ({id}), not the one that went over ({movedXuid})"
        );
    }

    /// <summary>
    /// Expects the clock frozen before the end and the service-open setting absent, as Run's
    /// callback leaves them. It returns with the saved clock back in place, the setting written and
    /// the title touchable.
    /// </summary>
    private static async Task ServiceEnd(ScenarioContext context, Kernel kernel, Func<DateTime> deviceClock)
    {
        await context.Until(() => TitleTouchable(kernel), "the title on the ended road", TitleBudget);
        await context.Click(TitleTouch);
        await context.Until(() => Notice(kernel) is not null, "the service-end notice before its date");
        var before = Notice(kernel)!;
        // The modal type decides which group of buttons is in use, which is why this notice is
        // closed through OkIdCopy and the later one through Ok.
        ScenarioContext.Assert(
            before.modalTypeFrame.Num == (int)Nemor.ViewModel.ModalServiceEnd.ModalType.OK_ID_COPY,
            "before the end the notice offers the id and its copy"
        );
        await context.Checkpoint("service-end-before");
        await context.Click(Center(before, "Contents/Modal/Buttons/OkIdCopy/Close"));
        await context.Until(() => TitleTouchable(kernel), "the title after the notice before the end");

        // Restored between the two touches, so that the second notice is built under the saved
        // clock. Leaving the frozen clock in place would bring up the first kind of notice again.
        Corvel.NativeUtilities.SystemTime.deviceClock = deviceClock;
        await context.Click(TitleTouch);
        await context.Until(() => Notice(kernel) is not null, "the service-end notice after its date");
        var after = Notice(kernel)!;
        // The date in the text is the end of the service in February, while the clock that
        // separates the two notices is set around a date in May. The two are different moments and
        // must not be merged into one constant.
        ScenarioContext.Assert(
            after.textMain.text.StartsWith(GameName + "は\n2020/2/27 16:00を持ちまして", StringComparison.Ordinal),
            "after the end the notice says when the service ended"
        );
        await context.Checkpoint("service-end");
        // The service opens again: the title that comes back takes the open road.
        Settings.SetString(LocalServices.ServiceOpenSetting, "open");
        await context.Click(Center(after, "Contents/Modal/Buttons/Ok/Close"));
        await context.Until(() => TitleTouchable(kernel), "the title on the open road");
    }

    /// <summary>
    /// The four parts each start from the open panel and leave it open for the next. BrowserEntries
    /// comes after TakeOver because it looks for XUID.xuid in the recovery form's address, and by
    /// then that record holds the account that came over.
    /// </summary>
    private static async Task SupportMenu(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services,
        OldDevice.Account account
    )
    {
        await context.Click(Center(TitleMenu(kernel), "Contents/Support"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to open");
        await context.Checkpoint("support-menu");

        await SupportMenuSteps.ClearCache(context, kernel);
        await FullDownload(context, kernel);
        await TakeOver(context, kernel, services, account);
        await BrowserEntries(context, kernel);
    }

    // The help pages and the health notice show in the game's web view over the title, and back returns to the menu;
    // the data recovery form asks first, and cancel opens nothing.
    private static async Task BrowserEntries(ScenarioContext context, Kernel kernel)
    {
        var opened = new List<Uri>();
        // Latched with |= in the hook below: a single call made while the recovery dialog still
        // has a view keeps it true, whatever later calls find.
        var dialogStillUp = false;
        // Stands in for the browser and is installed before the first page opens, so that a page
        // wrongly sent outside is recorded too. The hook is global and is cleared at the end of
        // this method.
        Application.browser = uri =>
        {
            opened.Add(uri);
            dialogStillUp |=
                Active<Nemor.TitleSupportMenuAccountRecoveryState>(kernel)?.modalGenericUIView?.view is { };
            return true;
        };
        await Page<Nemor.TitleSupportMenuFAQState>(
            context,
            kernel,
            "Faq",
            state => state.modalWebViewUIView?.view,
            GameFlowUtils.WEBVIEW_URL_FAQ,
            "サポーター",
            "support-faq"
        );
        await Page<Nemor.TitleSupportMenuAttentionForHealthState>(
            context,
            kernel,
            "Health",
            state => state.modalWebViewUIView?.view,
            GameFlowUtils.WEBVIEW_URL_ATTENTION_FOR_HEALTH,
            "明るい部屋",
            "support-health"
        );
        // Checked before the recovery form is touched, so that the count of one asserted later can
        // come from that form alone.
        ScenarioContext.Assert(opened.Count == 0, "neither page leaves for the browser: " + string.Join(", ", opened));
        // Cancel goes first, then OK. The single check after the loop covers both: had Cancel
        // opened the form as well, the count would be 2.
        foreach (var accept in new[] { false, true })
        {
            await context.Click(Center(Panel(kernel)!, "Contents/Modal/Recover"));
            var ask = await DialogOf<Nemor.TitleSupportMenuAccountRecoveryState>(
                context,
                kernel,
                state => state.modalGenericUIView,
                "the data recovery form to ask first"
            );
            if (!accept)
                await context.Checkpoint("account-recovery");
            await context.Click(PurchaseRoad.GenericButton(ask, accept ? "Ok" : "Cancel"));
            await context.Until(() => Panel(kernel) is not null, "the support menu after the recovery question");
        }
        // The count is tested first, so opened[0] is not read from an empty list.
        ScenarioContext.Assert(
            opened.Count == 1 && opened[0].Query.Contains(XUID.xuid, StringComparison.Ordinal),
            "only OK opens the recovery form, with the player's id: " + string.Join(", ", opened)
        );
        ScenarioContext.Assert(!dialogStillUp, "the recovery question is gone before the browser opens");
        Application.browser = null;
    }

    /// <summary>
    /// Opens one web view entry from the panel, checks it and returns to the panel. The view is
    /// passed as a selector because each state type holds its own web view, and it is evaluated
    /// anew at each poll, as the view does not exist until the state has made it.
    /// </summary>
    private static async Task Page<T>(
        ScenarioContext context,
        Kernel kernel,
        string entry,
        Func<T, ModalWebViewUIView?> view,
        string address,
        string text,
        string shot
    )
        where T : CHFSM.State
    {
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/" + entry));
        // All four conditions are needed: the state can be active before its view exists, the view
        // can exist before it takes touches, and it can take touches before the page's text is
        // there.
        await context.Until(
            () =>
                Active<T>(kernel) is { } state && view(state) is { } v && Touchable(v) && HomeSteps.PageShows(v, text),
            "the " + entry + " page in the web view"
        );
        var page = view(Active<T>(kernel)!)!;
        ScenarioContext.Assert(page.viewModel.url == address, $"the {entry} page shows {page.viewModel.url}");
        await context.Frames(20);
        await context.Checkpoint(shot);
        await context.Click(Center(page, "Contents/Window/Return"));
        await context.Until(() => Panel(kernel) is not null, "the support menu after the " + entry + " page");
    }

    private static async Task FullDownload(ScenarioContext context, Kernel kernel)
    {
        // Refused once: the size is asked and cancel goes back to the menu.
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Download"));
        var size = await SizeQuestion(context, kernel);
        await context.Checkpoint("download-size");
        await context.Click(Center(size, "Contents/Modal/Cancel"));
        await context.Until(() => Panel(kernel) is not null, "the support menu after the download is refused");

        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Download"));
        // Asked for again, because the view from the first question was closed by Cancel.
        size = await SizeQuestion(context, kernel);
        await context.Click(Center(size, "Contents/Modal/Ok"));
        await context.Until(
            () => Download(kernel)?.parameter?.downloadStatusUIView?.view is { } view && Touchable(view),
            "the progress screen"
        );
        // The carousel shows the built-in download tips: one page a hero, each with a line of talk.
        var progress = Download(kernel)!.parameter!.downloadStatusUIView!.view;
        // The message reports just the count, so a failure that reads "not 6" means that the
        // number of pages is right but one of them has an empty line.
        ScenarioContext.Assert(
            progress.portraitInfoList.Count == 6
                && progress.portraitInfoList.TrueForAll(info => info.textDescription.Text.Length > 0),
            $"six pages with their lines, not {progress.portraitInfoList.Count}"
        );
        // Index 1 is the second page, which the count check above has shown to exist.
        ScenarioContext.Assert(
            progress.textName.Text == "リオ" && progress.portraitInfoList[1].portrait.sprite?.name == "chp02",
            $"Rio's page first and Gald's picture second, not {progress.textName.Text}"
        );
        await context.Checkpoint("download-progress");
        // TakeOver clicks the panel straight away, so this call has to leave the support menu
        // open.
        await SupportMenuSteps.DownloadDone(context, kernel);
    }

    /// <summary>
    /// Walks the take-over through every obstacle before letting it succeed. The same account code
    /// is used in most attempts, so none of the failed ones may move the account or use the code
    /// up; the last attempt depends on it.
    /// </summary>
    private static async Task TakeOver(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services,
        OldDevice.Account account
    )
    {
        // A maintenance in force stands in front of the take-over until it is over.
        var now = Corvel.NativeUtilities.SystemTime.GetDeviceUtcNow();
        const string format = "yyyy-MM-dd HH:mm:ss";
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        // The window runs from an hour before now to two hours after: at 12:00:00 it is 11:00:00
        // to 14:00:00, so it is in force whenever the scenario runs. The doubled backslash puts a
        // backslash and an n into the message, not a line break.
        services.Server.Options.Maintenance.Announced = new(
            now.AddHours(-1).ToString(format, culture),
            now.AddHours(2).ToString(format, culture),
            "灯台の点検をしています。\\nしばらくお待ちください。"
        );
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/TakeOver"));
        var notice = await DialogOf<Nemor.TitleSupportMenuMaintenanceState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the maintenance in force before the take-over"
        );
        await context.Checkpoint("maintenance");
        // Withdrawn while the notice is still up, so that the check made after its OK finds no
        // maintenance and goes on to the input.
        services.Server.Options.Maintenance.Announced = null;
        // The answer is held for five seconds; after that the maintenance is over and the take-over opens.
        await context.Frames(60 * 6);
        await context.Click(Center(notice, "Contents/Modal/Buttons/Maintenance/Ok"));

        var input = await Input(context, kernel, "the take-over input");
        ScenarioContext.Assert(!input.buttonOk.interactable, "OK waits for the ID and the password");
        // The steps open in the game's web view over the input; its return gives the input its touches again.
        await context.Click(Center(input, "Panel/Procedure"));
        // Gives the view just while it takes touches and null otherwise, so the same function
        // tells both that the guide is open and that it has gone.
        ModalWebViewUIView? Guide() =>
            Active<Nemor.TitleSupportMenuTakeOverAccountTopState>(kernel)?.modalWebViewUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => HomeSteps.PageShows(Guide(), "新しい端末で"), "the take-over steps in the web view");
        // Compares the path alone, so the host, the port and any query may vary.
        ScenarioContext.Assert(
            new Uri(Guide()!.viewModel.url).AbsolutePath == "/web/takeover",
            "the take-over steps are the server's guide page"
        );
        await context.Frames(20);
        await context.Checkpoint("take-over-guide");
        await context.Click(Center(Guide()!, "Contents/Window/Return"));
        // Guide() is already null once the guide stops taking touches, which may be before the
        // input takes them again, so both are awaited.
        await context.Until(() => Guide() is null && Touchable(input), "the input after the take-over steps");
        // The code is a real one, so the refusal that follows can come from the password alone.
        Type(input, account.code, "wrong-password");
        ScenarioContext.Assert(input.buttonOk.interactable, "both fields enable OK");
        await context.Checkpoint("take-over-input");
        await context.Click(Center(input, "Panel/Ok"));
        var wrong = await DialogOf<Nemor.TitleSupportMenuTakeOverAccountInputFailureState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "a wrong password to be refused"
        );
        ScenarioContext.Assert(
            wrong.textMain.text == Nemor.TakeOverMessage.InputFailureText,
            "the refusal names the ID or the password"
        );
        await context.Checkpoint("take-over-wrong");
        await context.Click(Center(wrong, "Contents/Modal/Buttons/Close/Close"));

        // Each refusal leads to a new, empty input: a code the service does not know is an input error with the
        // service's message, a code locked after too many wrong passwords says so, and the move itself refused at
        // the last step is a failure.
        Refusal[] refusals =
        [
            new("NOSUCHCODE00", null, 0, "an unknown code to be refused", "take-over-unknown-code", () =>
                Dialog(Active<Nemor.TitleSupportMenuTakeOverAccountInputErrorState>(kernel)?.modalGenericUIView)
            ),
            new(
                account.code,
                "payment/takeover/verify",
                LockedCode,
                "a locked code to be refused",
                "take-over-locked",
                () =>
                    Dialog(
                        Active<Nemor.TitleSupportMenuTakeOverAccountInputFailureLockedState>(kernel)?.modalGenericUIView
                    )
            ),
            new(account.code, ApplyRoute, ExpiredToken, "the move to be refused", "take-over-failure", () =>
                Dialog(Active<Nemor.TitleSupportMenuTakeOverAccountFailureState>(kernel)?.modalGenericUIView)
            ),
        ];
        // Each row starts from a fresh input and types the right password, so the refusal comes
        // from the code or from the injected answer. The first row has no route: nothing is
        // injected, and its answer of 0 goes unused.
        foreach (var (id, route, answer, what, checkpoint, dialog) in refusals)
        {
            input = await Input(context, kernel, $"a new input before {what}");
            ScenarioContext.Assert(
                input.viewModel.textId.Length == 0 && input.inputFieldPass.text.Length == 0,
                $"the new input before {what} is empty"
            );
            // Set just before OK so that the row's own request meets it. It has to be spent within
            // the row, since the successful take-over further down goes through the same routes.
            if (route is not null)
                services.Server.Options.Refusals.RefuseNext(route, answer);
            Type(input, id, OldDevice.Password);
            await context.Click(Center(input, "Panel/Ok"));
            // The verify row is refused right after the input, so it has no confirmation to walk
            // through. No pictures are taken here, because the successful run takes them under the
            // same checkpoint names.
            if (route == ApplyRoute)
            {
                // The move is refused at its end, after the confirmation and the last question.
                await Confirm(context, kernel, account, shot: false);
                await Final(context, kernel, shot: false);
            }
            // dialog() looks up the active state at each call, so it is null until this row's own
            // kind of refusal is showing. A different refusal state does not satisfy the wait.
            await context.Until(() => dialog() is not null, what);
            await context.Checkpoint(checkpoint);
            await context.Click(PurchaseRoad.GenericButton(dialog()!, "Ok"));
        }

        // The back key presses the confirmation's cancel: nothing moves, and the support menu comes back.
        input = await Input(context, kernel, "a new input before the back key");
        Type(input, account.code, OldDevice.Password);
        await context.Click(Center(input, "Panel/Ok"));
        await ConfirmationShown(context, kernel, "the account to be confirmed before the back key");
        await Escape(context);
        await context.Until(() => Panel(kernel) is not null, "the back key to lead from the confirmation to the menu");
        // Also proves that none of the refused attempts above moved the account, since the record
        // would then already hold its id.
        ScenarioContext.Assert(XUID.xuid != account.xuid, "the back key moves no account");
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/TakeOver"));

        input = await Input(context, kernel, "a new input after the refused move");
        Type(input, account.code, OldDevice.Password);
        await context.Click(Center(input, "Panel/Show"));
        await context.Frames(10);
        ScenarioContext.Assert(input.iconCheck.activeSelf, "the password shows while the mark is on");
        await context.Click(Center(input, "Panel/Ok"));

        await Confirm(context, kernel, account, shot: true);
        await Final(context, kernel, shot: true);

        var completed = await DialogOf<Nemor.TitleSupportMenuTakeOverAccountCompletedState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the take-over to finish"
        );
        // The counterpart of the check after the back key: the record differs from the account's
        // id until this attempt and equals it now.
        ScenarioContext.Assert(XUID.xuid == account.xuid, "the device's id record holds the old account");
        // The path has to follow the switch of devices. A record written to the first device's
        // folder would mix up the two devices that Run compares later.
        ScenarioContext.Assert(
            File.Exists(XUID.FILE_PATH) && XUID.FILE_PATH.Contains("second-device", StringComparison.Ordinal),
            "the record is written in the second device's folder"
        );
        await context.Checkpoint("take-over-completed");
        await context.Click(Center(completed, "Contents/Modal/Buttons/Close/Close"));
        await context.Until(() => Panel(kernel) is not null, "the support menu after the take-over");
    }

    // The confirmation of the account that comes over, once it takes touches.
    private static async Task<ModalTakeOverConfirmUIView> ConfirmationShown(
        ScenarioContext context,
        Kernel kernel,
        string waitingFor
    )
    {
        await context.Until(
            () =>
                Active<Nemor.TitleSupportMenuTakeOverAccountConfirmAccountState>(
                    kernel
                )?.modalTakeOverConfirmUIView?.view
                    is { } v
                && Touchable(v),
            waitingFor
        );
        // Read again without an await after the wait, so no frame passes in which the state could
        // change, and the ! holds.
        return Active<Nemor.TitleSupportMenuTakeOverAccountConfirmAccountState>(
            kernel
        )!.modalTakeOverConfirmUIView.view;
    }

    private static async Task Confirm(ScenarioContext context, Kernel kernel, OldDevice.Account account, bool shot)
    {
        var confirm = await ConfirmationShown(context, kernel, "the account to be confirmed");
        // The view model is checked here and the hidden block itself below, so a view that ignores
        // its model is caught as well.
        ScenarioContext.Assert(
            confirm.viewModel.gameDataEnable.textPlayerId == account.xuid && !confirm.viewModel.useGameDataDisable,
            "a device without an account shows only the account that comes over"
        );
        ScenarioContext.Assert(!confirm.gameDataDisableContainer.activeSelf, "the second block is hidden");
        if (shot)
            await context.Checkpoint("take-over-confirm");
        await context.Click(Center(confirm, "Panel/Ok"));
    }

    /// <summary>
    /// Its OK starts the move itself, so a refusal of the apply route shows up after this step and
    /// not before it.
    /// </summary>
    private static async Task Final(ScenarioContext context, Kernel kernel, bool shot)
    {
        await context.Until(
            () =>
                Active<Nemor.TitleSupportMenuTakeOverAccountConfirmFinalState>(
                    kernel
                )?.modalTakeOverConfirmFinalUIView?.view
                    is { } v
                && Touchable(v),
            "the last question"
        );
        var final = Active<Nemor.TitleSupportMenuTakeOverAccountConfirmFinalState>(
            kernel
        )!.modalTakeOverConfirmFinalUIView.view;
        if (shot)
            await context.Checkpoint("take-over-final");
        await context.Click(Center(final, "Panel/Ok"));
    }

    // The back key at the title asks whether to quit; cancel keeps the game at the title.
    private static async Task QuitDeclined(ScenarioContext context, Kernel kernel)
    {
        await Escape(context);
        var ask = await DialogOf<Nemor.TitleApplicationQuitConfirmState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the question whether to quit"
        );
        ScenarioContext.Assert(ask.textMain.text == Nemor.TitleApplicationQuitConfirmState.QuitText, "it asks to quit");
        await context.Checkpoint("quit-confirm");
        await context.Click(PurchaseRoad.GenericButton(ask, "Cancel"));
        await context.Until(() => TitleTouchable(kernel), "the title after the quit is declined");
        ScenarioContext.Assert(!Application.quitRequested, "a declined quit keeps the game running");
    }

    /// <summary>
    /// Sets each field's text and then calls its end-edit handler with the same value, so that both
    /// the field and the code behind it hold the entry. The checks on the OK button and on the
    /// empty new input read both sides.
    /// </summary>
    private static void Type(ModalTakeOverUIView input, string id, string password)
    {
        input.inputFieldId.text = id;
        input.OnEndEditId(id);
        input.inputFieldPass.text = password;
        input.OnEndEditPass(password);
    }

    /// <summary>
    /// Waits for an input that takes touches. The argument names the wait, so that a timeout tells
    /// which of the many inputs in TakeOver did not come.
    /// </summary>
    private static async Task<ModalTakeOverUIView> Input(ScenarioContext context, Kernel kernel, string what)
    {
        await context.Until(
            () =>
                Active<Nemor.TitleSupportMenuTakeOverAccountTopState>(kernel)?.modalTakeOverUIView?.view is { } v
                && Touchable(v),
            what
        );
        return Active<Nemor.TitleSupportMenuTakeOverAccountTopState>(kernel)!.modalTakeOverUIView.view;
    }

    /// <summary>
    /// Null until the notice is fully opaque, so a notice still fading in does not count as shown
    /// and is not clicked too early.
    /// </summary>
    private static ModalServiceEndUIView? Notice(Kernel kernel) =>
        Active<Nemor.TitleServiceEndState>(kernel)?.modalServiceEndUIView?.view is { } view
        && view.containtsCanvasGroup.alpha == 1f
            ? view
            : null;

    // A refused take-over: the ID typed with the password, the route refused with the answer (none: the service
    // refuses by itself), and the refusal's dialog, pictured once it shows.
    private sealed record Refusal(
        string Id,
        string? Route,
        int Answer,
        string What,
        string Checkpoint,
        Func<ModalGenericUIView?> Dialog
    );
}
