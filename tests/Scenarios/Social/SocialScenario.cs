using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using TabType = Nemor.ViewModel.MissionTop.TabType;

namespace Scenarios.Social;

/// <summary>
/// The social screens of a new player, by mouse from the home: the missions with their tips, the cumulative mission
/// that a new account has complete received for its gems, and the week's chain drawn.
/// </summary>
public sealed class SocialScenario : Scenario
{
    private const uint FirstMission = 1;
    private const int FirstMissionGems = 50;

    public override string Name => "social";

    public override string Description =>
        "opens the missions from home, receives the first cumulative mission and draws the week's chain";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await Shop.ShopScenario.SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);
        await Missions(context, kernel);
        await Stop(context, services);
    }

    private static string StatePath(Kernel kernel)
    {
        var names = new List<string>();
        for (CHFSM.State? state = kernel.GetStateMachine()?.current; state is not null; state = state.child?.current)
            names.Add(state.GetType().Name);
        return string.Join(" > ", names);
    }

    private static MissionTopUIView? MissionTop(Kernel kernel) =>
        Active<MissionTopState>(kernel)?.parameter?.missionTopUIView?.view is { } view && Touchable(view) ? view : null;

    private static async Task Missions(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Mission"));
        ModalTipsUIView? Tips() =>
            Active<MissionTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Tips() is not null, "the mission screen's tips on the first visit");
        await context.Frames(30);
        await context.Checkpoint("mission-tips");
        await context.Click(Center(Tips()!, "Contents/Panel/Ok"));
        await context.Until(() => MissionTop(kernel) is not null, "the mission top after the tips");
        var view = MissionTop(kernel)!;
        ScenarioContext.Assert(view.viewModel.selectedTab == TabType.Daily, "the home's button opens the daily tab");
        ScenarioContext.Assert(
            TutorialManager.instance.IsCleared(TutorialId.TIPS_MISSION),
            "the tips are reported as seen"
        );
        var badge = view.tabInfoList[(int)TabType.Cumulative].transBadge;
        ScenarioContext.Assert(badge && badge.activeSelf, "the cumulative tab carries a badge");
        await context.Checkpoint("mission-daily");

        await context.Click(Center(view, "Contents/Tabs/TabCumulative"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.selectedTab == TabType.Cumulative,
            "the cumulative tab"
        );
        view = MissionTop(kernel)!;
        var first = view.viewModel.missionListCumulative[0];
        ScenarioContext.Assert(
            first.id == FirstMission && first.isEnableGet && first.textMissionInfo == "灯りの仲間を3人そろえよう",
            "a new account's first cumulative mission is complete and listed first"
        );
        await context.Frames(10);
        await context.Checkpoint("mission-cumulative");

        var gems = GameData.instance.balance.total;
        var row = view.virtualScrollViewCumulative.items.First(item => item.item.id == FirstMission).item;
        await context.Click(CenterOf(view, row.btnGet.GetComponent<RectTransform>()));
        ModalGetResultUIView? Result() =>
            Active<MissionReceiveCompleteState>(kernel)?.modalGetResultUIView?.view is { } result && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the reward dialog of the received mission");
        var dialog = Result()!;
        ScenarioContext.Assert(dialog.viewModel.rewardText == "報酬を受け取りました", "the single receipt's text");
        ScenarioContext.Assert(
            GameData.instance.balance.total == gems + FirstMissionGems,
            $"the gems rise by {FirstMissionGems} ({gems} → {GameData.instance.balance.total})"
        );
        await context.Checkpoint("mission-received");
        await context.Click(Center(dialog, "Contents/Window/Ok"));
        await context.Until(() => MissionTop(kernel) is not null, "the mission top after the reward");
        view = MissionTop(kernel)!;
        ScenarioContext.Assert(
            view.viewModel.missionListCumulative.All(mission => mission.id != FirstMission),
            "the received mission has left the list"
        );
        var header = Active<MissionTopState>(kernel)!.parameter.headerUIView.view;
        ScenarioContext.Assert(
            header.viewModel.numGem == GameData.instance.balance.total,
            "the header shows the new gem count"
        );
        await context.Checkpoint("mission-after-receipt");

        await context.Click(Center(view, "Contents/Tabs/TabWeekly"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.selectedTab == TabType.Weekly,
            "the weekly tab"
        );
        view = MissionTop(kernel)!;
        ScenarioContext.Assert(view.btnWeeklyMissionStart.sceneObject.activeSelf, "the week's start button shows");
        await context.Checkpoint("mission-weekly-start");
        await context.Click(Center(view, "Contents/Main/Weekly/Start"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.missionListWeekly.Count == 2,
            "the week's chain to be drawn"
        );
        view = MissionTop(kernel)!;
        ScenarioContext.Assert(
            view.viewModel.weeklyStateList[0] == Nemor.ViewModel.MissionTop.WeeklyMissionState.Opened
                && !view.btnWeeklyMissionStart.sceneObject.activeSelf,
            "the chain's first places are open and the start button is gone"
        );
        await context.Frames(10);
        await context.Checkpoint("mission-weekly-drawn");
    }
}
