using Engine;
using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>The road from the out-game warm-up into the home: the home top with its menu and footer.</summary>
public static class HomeSteps
{
    /// <summary>Past the day's login bonus and the announcements, until the home top takes touches.</summary>
    public static async Task ToTop(ScenarioContext context, Kernel kernel)
    {
        await LoginBonus(context, kernel);
        await Announcements(context, kernel);
        await context.Until(() => Top(kernel) is not null, "the home top to take touches");
    }

    /// <summary>
    /// Home again later in a run: only the day's first visit brings the login bonus and the forced announcements, so a
    /// later visit the same day goes straight to the top, and one after the day's turn (midnight in Japan) takes the
    /// new day's bonus and the announcements first.
    /// </summary>
    public static async Task BackToTop(ScenarioContext context, Kernel kernel)
    {
        static bool BonusShown(Kernel kernel) =>
            Active<Nemor.LoginBonusState>(kernel)?.loginBonusUIView?.view is { } sheet && Shown(sheet);
        await context.Until(
            () => Top(kernel) is not null || BonusShown(kernel),
            "the home top, or a new day's login bonus, on coming back"
        );
        if (Top(kernel) is null)
        {
            await TakeLoginBonus(context, kernel, "login-bonus-new-day");
            await Announcements(context, kernel);
        }
        await context.Until(() => Top(kernel) is not null, "the home top to take touches");
    }

    public static async Task Home(ScenarioContext context, Kernel kernel)
    {
        await ToTop(context, kernel);
        var top = Top(kernel)!;
        var home = top.parameter.homeUIView.view;
        var footer = top.parameter.footerUIView.view;
        var player = GameData.instance.player;
        ScenarioContext.Assert(home.textPlayerName.text == player.name, "the home shows the player's name");
        ScenarioContext.Assert(
            FooterMenuUIView.isShowing && Touchable(footer),
            "the footer is shown and takes touches"
        );
        ScenarioContext.Assert(
            footer.btnHome.btn.Selected.activeSelf && !footer.btnHome.btn.IsEnabled,
            "at home the footer's home entry is lit and off"
        );
        ScenarioContext.Assert(Active<Nemor.HomeState>(kernel)!.loadingUIView is null, "the loading view is gone");
        var balloon = top.parameter.homeBalloonUIView?.view;
        if (balloon)
            await context.Until(() => !balloon!.isRunning, "the leader's greeting to be typed out");
        await context.Checkpoint("home");
    }

    // A fresh player's first day: the sheet of the first lap with day 1 stamped as today and day 2 marked next.
    public static async Task LoginBonus(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => Active<Nemor.LoginBonusState>(kernel)?.loginBonusUIView?.view is { } sheet && Shown(sheet),
            "the day's login bonus to be shown first"
        );
        var view = Active<Nemor.LoginBonusState>(kernel)!.loginBonusUIView.view;
        var days = view.viewModel.loginbonusFirstRewardList;
        ScenarioContext.Assert(days.Count == 7, "the sheet shows a lap of seven days");
        ScenarioContext.Assert(
            days[0].acquirableDay == Nemor.ViewModel.LoginBonusReward.AcquirableDay.Today
                && days[1].acquirableDay == Nemor.ViewModel.LoginBonusReward.AcquirableDay.Next,
            "day 1 is today's and day 2 the next"
        );
        var cells = view.firstBonusSheet.rewardInfoList;
        ScenarioContext.Assert(
            cells.Count == 7
                && cells[0].transform.parent == view.firstBonusSheet.rewardTopRow.transform
                && cells[3].transform.parent == view.firstBonusSheet.rewardBottomRow.transform,
            "the first three days sit in the top row and the rest below"
        );
        ScenarioContext.Assert(
            !view.textDescription.sceneObject.activeSelf && !view.operationPeriodContainer.activeSelf,
            "a general bonus shows no description and no period"
        );
        ScenarioContext.Assert(
            view.bannerImage.assetString == "login_bonus_caravan" && view.bannerImage.LoadedImage is not null,
            "the bonus's banner shows under the title"
        );
        // Without them their band closes: the sheets follow right under the banner.
        var (banner, sheets) = (new Vector3[4], new Vector3[4]);
        Find<RectTransform>(view, "Contents/Panel/Banner").GetWorldCorners(banner);
        Find<RectTransform>(view, "Contents/Panel/Sheets").GetWorldCorners(sheets);
        ScenarioContext.Assert(
            MathF.Abs(banner[0].y - sheets[1].y) < (banner[1].y - banner[0].y) * 0.25f,
            "no empty band stands between the banner and the sheets"
        );
        await TakeLoginBonus(context, kernel, "login-bonus");
    }

    /// <summary>
    /// Today's stamp comes down and lands (the sheet waits for it), a touch brings the close-up of today's reward,
    /// and a touch on that takes the sheet out.
    /// </summary>
    public static async Task TakeLoginBonus(ScenarioContext context, Kernel kernel, string checkpoint)
    {
        var state = Active<Nemor.LoginBonusState>(kernel)!;
        var view = state.loginBonusUIView.view;
        var today = view.todayRewardInfo;
        ScenarioContext.Assert(today is not null && today.isTodayReward, "the sheet knows today's cell");
        ScenarioContext.Assert(!Touchable(view), "the sheet waits for the stamp before it takes a touch");
        await context.Frames(8);
        await context.Checkpoint(checkpoint + "-stamp");
        await context.Until(() => Touchable(view), "the stamp to land and the sheet to take touches");
        ScenarioContext.Assert(
            today!.stampImage.activeSelf && !today.acquiredBg.activeSelf,
            "today's reward is stamped once the stamp has landed, its cell not dimmed as a day before it"
        );
        ScenarioContext.Assert(
            view.nextRewardInfo is null || view.nextRewardInfo.nextLabel.activeSelf,
            "the next day's label shows after the stamp strikes"
        );
        await context.Checkpoint(checkpoint);
        await context.Click(Center(view, "Contents/Touch"));
        await context.Until(
            () => state.loginBonusAcquireRewardUIView?.view is { } v && Touchable(v),
            "the close-up of today's reward"
        );
        var closeUp = state.loginBonusAcquireRewardUIView.view;
        ScenarioContext.Assert(closeUp.textRewardName.text.Length > 0, "the close-up names today's reward");
        await context.Checkpoint(checkpoint + "-reward");
        await context.Click(Center(closeUp, "Contents/Touch"));
    }

    private static bool Shown(LoginBonusUIView sheet) => sheet.containtsCanvasGroup.alpha > 0f;

    // The festival pops up by force after the bonus, then the list follows; leaving the list asks for the counters.
    public static async Task Announcements(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => News(kernel) is not null, "the forced announcement to pop up after the bonus");
        var popup = Active<Nemor.HomeInformationState>(kernel)!;
        ScenarioContext.Assert(
            popup.parameter.infoType == Nemor.HomeInformationStateParameter.InfomationType.Popup
                && popup.parameter.announcementIds is [1],
            "the festival is the one forced pop-up"
        );
        ScenarioContext.Assert(
            News(kernel)!
                .viewModel.urlNews.EndsWith("web/announcement/content/1?hide_back=1", StringComparison.Ordinal),
            "the pop-up shows the festival's page"
        );
        await context.Until(
            () => PageShows(News(kernel)?.webView, "灯籠の夜祭り、はじまります"),
            "the festival's page in the game"
        );
        await context.Until(
            () => PageDrawsPicture(News(kernel)?.webView),
            "the festival's picture from the server on its page"
        );
        await context.Frames(20);
        await context.Checkpoint("announcement-popup");
        await context.Click(Center(News(kernel)!, "Contents/Window/Return"));
        await context.Until(
            () =>
                News(kernel) is { } list
                && list.viewModel.urlNews.EndsWith("web/announcement/list/announcement", StringComparison.Ordinal),
            "the announcement list after the pop-ups"
        );
        await context.Until(
            () => PageShows(News(kernel)?.webView, "灯守りの隊商へようこそ"),
            "the list's links in the game"
        );
        await context.Frames(20);
        await context.Checkpoint("announcements");
        // The tab bar switches to the known problems and back to the list, each tab loading its own page.
        await context.Click(Center(News(kernel)!, "Contents/Window/Tabs/Problem"));
        await context.Until(
            () =>
                News(kernel) is { viewModel.tabType: Nemor.ViewModel.ModalWebViewNews.TabType.Problem } problems
                && problems.tabChanger.Selected == 1
                && PageShows(problems.webView, "現在わかっている不具合はありません"),
            "the known problems' page under the second tab"
        );
        await context.Click(Center(News(kernel)!, "Contents/Window/Tabs/News"));
        await context.Until(
            () =>
                News(kernel) is { viewModel.tabType: Nemor.ViewModel.ModalWebViewNews.TabType.News } list
                && PageShows(list.webView, "灯守りの隊商へようこそ"),
            "the announcement list again under the first tab"
        );
        await context.Click(Center(News(kernel)!, "Contents/Window/Return"));
    }

    /// <summary>Whether the in-game page of <paramref name="view"/> draws a picture it fetched.</summary>
    public static bool PageDrawsPicture(ModalWebViewUIView? view) => PageDrawsPicture(view?.webView);

    /// <summary>Whether the in-game page of <paramref name="webView"/> draws a picture it fetched.</summary>
    public static bool PageDrawsPicture(ZUIScripts.ZUIWebView? webView) =>
        webView?.GetComponent<ZUIScripts.WebPageView>() is { page: { } page, shown: true }
        && page.sceneObject.GetComponentsInChildren<Engine.UI.RawImage>().Any(image => image.texture is { width: > 0 });

    /// <summary>Whether the in-game page of <paramref name="view"/> draws a text holding <paramref name="text"/>.</summary>
    public static bool PageShows(ModalWebViewUIView? view, string text) => PageShows(view?.webView, text);

    /// <summary>Whether the in-game page of <paramref name="webView"/> draws a text holding <paramref name="text"/>.</summary>
    public static bool PageShows(ZUIScripts.ZUIWebView? webView, string text) =>
        webView?.GetComponent<ZUIScripts.WebPageView>() is { page: { } page, shown: true }
        && page.sceneObject.GetComponentsInChildren<Engine.UI.Text>().Any(label => label.text.Contains(text));

    internal static ModalWebViewNewsUIView? News(Kernel kernel) =>
        Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    /// <summary>From the home top: the footer's menu button, until the main menu over the home takes touches.</summary>
    public static async Task<ModalMenuUIView> MainMenu(
        ScenarioContext context,
        Kernel kernel,
        string what = "the main menu"
    )
    {
        var footer = Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Menu"));
        await context.Until(() => Active<Nemor.HomeFooterMenuTopState>(kernel) is not null && MenuTouchable(), what);
        return ModalMenuUIView.GetInstance()!.view;
    }

    /// <summary>The main menu, once it takes touches.</summary>
    public static bool MenuTouchable() => ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu);

    /// <summary>The home top, once its footer takes touches.</summary>
    public static Nemor.HomeTopState? Top(Kernel kernel) =>
        Active<Nemor.HomeTopState>(kernel) is { parameter.footerUIView.view: { } footer } state && Touchable(footer)
            ? state
            : null;
}
