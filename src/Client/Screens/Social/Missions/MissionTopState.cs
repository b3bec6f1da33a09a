using System.Collections.Generic;
using Nemor.ViewModel;
using TabType = Nemor.ViewModel.MissionTop.TabType;

namespace Nemor;

/// <summary>
/// The mission screen at rest: the tabs and their rows, receive one or all, the week's start, retire and
/// clear-count rewards, return to the home, the menu, and the first visit's tips.
/// </summary>
public partial class MissionTopState
{
    public const int MaxReceiveIds = 20;

    private MissionTopUIView View => parameter?.missionTopUIView?.view;

    public override void OnStateEnterOverride(MissionTopStateParameter parameter)
    {
        var view = View;
        view.sceneObject.SetActive(true);
        var model = view.viewModel;
        if (parameter.initialize)
        {
            model.selectedTab = this.parameter.selectedTab;
            model.SetDailyMission();
            model.SetWeeklyMission();
            model.SetCumulativeMission();
            view.Initialize();
        }
        if (parameter.contentsIn)
            view.ContaintsIn();
        view.SetContaintsTouchEnable(true);
        model.actTab = OnClickTab;
        model.actGetAll = OnClickGetAll;
        model.actReturn = OnReturn;
        model.actMissionReward = OnMissionReward;
        model.actWeeklyMissionStart = OnWeeklyMissionStart;
        model.actWeeklyMissionDelete = OnWeeklyMissionDelete;
        model.actWeeklyReward = OnWeeklyReward;
        if (parameter.initialize && !TutorialManager.instance.IsCleared(TutorialId.TIPS_MISSION))
            MissionTopTipsStateTransition.Transite(
                new MissionTopTipsStateParameter(this.parameter, TutorialId.TIPS_MISSION)
            );
    }

    // The top view outlives this state under the flows, the tips and the menu: a tap that reached it there would start
    // a second flow from a state that is no longer current, so its handlers go with the state.
    public override void OnStateExitOverride()
    {
        var model = View.viewModel;
        model.actTab = null;
        model.actGetAll = null;
        model.actReturn = null;
        model.actMissionReward = null;
        model.actWeeklyMissionStart = null;
        model.actWeeklyMissionDelete = null;
        model.actWeeklyReward = null;
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<MissionTopUIView, MissionTop>(parameter.missionTopUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() =>
        MissionFooterMenuStateTransition.Transite(new MissionFooterMenuStateParameter(parameter));

    public void OnClickTab() => View.ChangeTab();

    public void OnReturn() => OnFadeOut(OnToHome);

    public void OnMissionReward(Mission mission)
    {
        switch (View.viewModel.selectedTab)
        {
            case TabType.Daily:
                DailyMissionReceiveStateTransition.Transite(
                    new DailyMissionReceiveStateParameter(parameter, [mission.id], true)
                );
                break;
            case TabType.Weekly:
                WeeklyMissionReceiveStateTransition.Transite(
                    new WeeklyMissionReceiveStateParameter(
                        parameter,
                        mission.id,
                        WeeklyMissionReceiveStateParameter.ReceiveType.Mission
                    )
                );
                break;
            case TabType.Cumulative:
                MissionReceiveStateTransition.Transite(new MissionReceiveStateParameter(parameter, [mission.id], true));
                break;
        }
    }

    public void OnClickGetAll()
    {
        var model = View.viewModel;
        switch (model.selectedTab)
        {
            case TabType.Daily:
                DailyMissionReceiveStateTransition.Transite(
                    new DailyMissionReceiveStateParameter(parameter, Receivable(model.missionListDaily), false)
                );
                break;
            case TabType.Cumulative:
                MissionReceiveStateTransition.Transite(
                    new MissionReceiveStateParameter(parameter, Receivable(model.missionListCumulative), false)
                );
                break;
        }
    }

    /// <summary>The ids of the receivable rows in list order, at most as many as one request takes.</summary>
    public static uint[] Receivable(List<Mission> rows)
    {
        var ids = new List<uint>();
        foreach (var row in rows)
        {
            if (ids.Count >= MaxReceiveIds)
                break;
            if (row.isEnableGet)
                ids.Add(row.id);
        }
        return [.. ids];
    }

    public void OnWeeklyMissionStart() =>
        WeeklyMissionDrawStateTransition.Transite(new WeeklyMissionDrawStateParameter(parameter));

    public void OnWeeklyMissionDelete(Mission mission) =>
        WeeklyMissionRetireStateTransition.Transite(new WeeklyMissionRetireStateParameter(parameter, mission.id));

    public void OnWeeklyReward(int index)
    {
        var rewards = View.viewModel.weeklyRewardList;
        // A press that names no reward of the list (the list renewed under it) has nothing to receive.
        if (index < 0 || index >= rewards.Count)
            return;
        WeeklyMissionReceiveStateTransition.Transite(
            new WeeklyMissionReceiveStateParameter(
                parameter,
                rewards[index].id,
                WeeklyMissionReceiveStateParameter.ReceiveType.Complete
            )
        );
    }
}

/// <summary>The mission screen's first-visit tips; the top comes back as it was.</summary>
public partial class MissionTopTipsState
{
    public override void OnBack() =>
        MissionTopStateTransition.Transite(
            new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
        );

    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;
}

/// <summary>The mission screen's shell of the menu layer; its machine carries the edge back to the top.</summary>
public partial class MissionFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override MissionFooterMenuStateMachineParameter OnTransite(MissionFooterMenuState from) =>
            new(from.parameter, from.MissionTopStateTransition);
    }
}

/// <summary>The menu over the mission screen: the top view plays out before another screen, closing comes back.</summary>
public partial class MissionFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.missionTopStateTransition.Transite(
            new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
        );
}
