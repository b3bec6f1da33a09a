using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Lottery;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using TabType = Nemor.ViewModel.MissionTop.TabType;

namespace Scenarios.Home;

/// <summary>
/// A player who comes back the next day. The first day takes its login bonus, spends the free draw, enhances a weapon
/// and receives the daily mission that this completes. With the server's clock a day on, the sign-in stamps the
/// bonus's second day, the daily missions start again from nothing, and the free draw is offered again and drawn.
/// </summary>
public sealed class SecondDayScenario : Scenario
{
    // The daily mission that a weapon enhancement completes, and the tips it pays.
    private const uint ReinforceMission = 2;
    private const int ReinforceMissionTips = 50;

    // The week's mission that a visit completes as soon as the week is drawn.
    private const string LoginWeeklyMission = "今週も隊商に顔を出そう";

    public override string Name => "second-day";

    public override string Description =>
        "spends the first day's free draw and daily mission, comes back the next day for the second login bonus, finds the daily missions renewed and draws the new day's free draw";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        HomeRestartSteps.StartClearOfTheDayTurn();
        var (kernel, services) = await Start(context, serviceOpen: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);
        await LotteryScenario.OpenTop(context, kernel);
        await LotteryScenario.FreeDraw(context, kernel);
        await HomeFromFooter(context, kernel, Active<LotteryTopMainState>(kernel)!.parameter.footerUIView.view);
        await Training.TrainingSteps.OpenTop(context, kernel);
        await Training.TrainingSteps.Enhance(context, kernel);
        await HomeFromFooter(context, kernel, Active<TrainingTopMainState>(kernel)!.parameter.footerUIView.view);
        await DailyMissionOnTheBadge(context, kernel);
        await ReceiveDailyMission(context, kernel);

        // The restarted server listens elsewhere, and the client learns only its API's address again: the content
        // host it read at the start stays, so the next day keeps to screens whose content is loaded already.
        services = await HomeRestartSteps.NextDay(context, kernel, services);
        await context.Checkpoint("second-day-home");
        await DailyMissionsRenewed(context, kernel);
        await FreeDrawAgain(context, kernel);
        await HomeFromFooter(context, kernel, Active<LotteryTopMainState>(kernel)!.parameter.footerUIView.view);
        await WeeklyMissionToast(context, kernel);
        await Stop(context, services);
    }

    private static async Task HomeFromFooter(ScenarioContext context, Kernel kernel, FooterMenuUIView footer)
    {
        await context.Click(Center(footer, "Contents/Bar/Home"));
        await context.Until(
            () => HomeSteps.Top(kernel)?.parameter?.homeUIView?.view is { } home && Touchable(home),
            "the home from the footer"
        );
    }

    // The home's answer counts the mission that the enhancement completed as waiting to be received, and the
    // mission button's badge adds it to the cumulative missions waiting.
    private static async Task DailyMissionOnTheBadge(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        ScenarioContext.Assert(
            GameDataUtils.GetDailyMissionCompletedCount() == 1
                && home.viewModel.numMission
                    == GameDataUtils.GetMissionCompletedCount() + GameDataUtils.GetDailyMissionCompletedCount(),
            $"the home counts today's completed mission: badge {home.viewModel.numMission}, "
                + $"daily {GameDataUtils.GetDailyMissionCompletedCount()}"
        );
        await context.Frames(10);
        await context.Checkpoint("home-daily-mission");
    }

    private static MissionTopUIView? MissionTop(Kernel kernel) =>
        Active<MissionTopState>(kernel)?.parameter?.missionTopUIView?.view is { } view && Touchable(view) ? view : null;

    // The day's enhancement has completed its mission: the daily tab offers it, and its receipt pays the tips.
    private static async Task ReceiveDailyMission(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Mission"));
        await context.Until(
            () =>
                Active<MissionTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } v && Touchable(v),
            "the mission screen's tips on the first visit"
        );
        await context.Click(
            Center(Active<MissionTopTipsState>(kernel)!.tutorialTipsPlayer.modalTipsUIView.view, "Contents/Panel/Ok")
        );
        var view = await DailyTab(
            context,
            kernel,
            done: true,
            "today's enhancement completes the day's mission for it"
        );
        var daily = view.viewModel.missionListDaily;
        ScenarioContext.Assert(
            daily.Count(mission => mission.isEnableGet) == 1,
            "the day's other missions are still open: "
                + string.Join(", ", daily.Select(m => m.id + ":" + m.isEnableGet))
        );
        await context.Frames(10);
        await context.Checkpoint("first-day-missions");

        var tips = GameData.instance.player.tip;
        var row = view.virtualScrollViewDaily.items.First(item => item.item.id == ReinforceMission).item;
        await context.Click(CenterOf(view, row.btnGet.GetComponent<RectTransform>()));
        ModalGetResultUIView? Result() =>
            Active<DailyMissionReceiveCompleteState>(kernel)?.modalGetResultUIView?.view is { } result
            && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the reward of the day's mission");
        ScenarioContext.Assert(
            GameData.instance.player.tip == tips + ReinforceMissionTips,
            $"the tips rise by {ReinforceMissionTips} ({tips} → {GameData.instance.player.tip})"
        );
        await context.Checkpoint("first-day-mission-received");
        // The back key presses the receipt's close.
        await Escape(context);
        await context.Until(() => MissionTop(kernel) is not null, "the daily tab after the reward");
        ScenarioContext.Assert(
            MissionTop(kernel)!.viewModel.missionListDaily.All(mission => !mission.isEnableGet),
            "the received mission is offered no more today"
        );
        await LeaveMissions(context, kernel);
    }

    // The next day nothing is done yet: the mission received yesterday counts from nothing and offers no reward.
    private static async Task DailyMissionsRenewed(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Mission"));
        var view = await DailyTab(
            context,
            kernel,
            done: false,
            "the next day, yesterday's received mission starts again from nothing"
        );
        var daily = view.viewModel.missionListDaily;
        ScenarioContext.Assert(
            daily.All(mission => !mission.isEnableGet && mission.numProgressNumerator == 0),
            "no daily mission carries yesterday's progress"
        );
        await context.Frames(10);
        await context.Checkpoint("second-day-missions");
        await LeaveMissions(context, kernel);
    }

    // The daily tab, which the home's button opens, with the enhancement's mission done and offered, or not begun.
    private static async Task<MissionTopUIView> DailyTab(ScenarioContext context, Kernel kernel, bool done, string what)
    {
        await context.Until(() => MissionTop(kernel) is not null, "the missions' daily tab");
        var view = MissionTop(kernel)!;
        ScenarioContext.Assert(view.viewModel.selectedTab == TabType.Daily, "the home's button opens the daily tab");
        var reinforce = view.viewModel.missionListDaily.FirstOrDefault(mission => mission.id == ReinforceMission);
        var progress = done ? 1 : 0;
        ScenarioContext.Assert(
            reinforce is { numProgressDenominator: 1 }
                && reinforce.isEnableGet == done
                && reinforce.numProgressNumerator == progress,
            what
        );
        return view;
    }

    // The week's start draws its chain with the login mission complete at once. The draw's answer tells of no
    // completion, so the home's answer tells of it when the player comes back, and the home shows its toast.
    private static async Task WeeklyMissionToast(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Mission"));
        await context.Until(() => MissionTop(kernel) is not null, "the missions from the home");
        await context.Click(Center(MissionTop(kernel)!, "Contents/Tabs/TabWeekly"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.selectedTab == TabType.Weekly,
            "the weekly tab"
        );
        await context.Click(Center(MissionTop(kernel)!, "Contents/Main/Weekly/Start"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.missionListWeekly.Count > 0,
            "the week's chain to be drawn"
        );
        await LeaveMissions(context, kernel);
        await context.Until(
            () =>
                MissionToastManager.instance.missionToastUIView?.view is { } toast
                && toast.textMissionInfo.text == LoginWeeklyMission,
            "the home's toast of the week's login mission"
        );
        await context.Frames(20);
        await context.Checkpoint("home-weekly-mission-toast");
    }

    private static async Task LeaveMissions(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(MissionTop(kernel)!, "Contents/Return"));
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home after the missions");
    }

    // Yesterday's free draw was spent; today's is offered again and draws eleven.
    private static async Task FreeDrawAgain(ScenarioContext context, Kernel kernel)
    {
        var footer = HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Lottery"));
        await LotteryScenario.TopAtRest(context, kernel, "the lottery top on the second day");
        ScenarioContext.Assert(
            LotteryScenario.CurrentPage(kernel)?.id == LotteryScenario.FreeLottery,
            "the free lottery stands in front"
        );
        var free = LotteryScenario.CurrentPage(kernel)!;
        ScenarioContext.Assert(
            LotteryScenario.Face(free.btnList[0]).frameButton.IsEnabled,
            "the new day's free draw is offered again"
        );
        await context.Checkpoint("second-day-free-draw");
        await LotteryScenario.FreeDraw(context, kernel);
    }
}
