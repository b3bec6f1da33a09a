using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The event's point rewards over its page, in master order with the points each needs, those reached marked, and
/// the list focused on the first not yet reached.
/// </summary>
public partial class QuestEventPointRewardState
{
    public const UIViewPriority ModalPriority = (UIViewPriority)401;
    public const string InfoWithoutFunction = "Not implement";

    public UIView.Handler<ModalRewardListUIView> modalRewardListUIView;

    // A list view the pool could not make (it logs why) comes as none; the entry then goes straight back (see there).
    private ModalRewardListUIView View => modalRewardListUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(QuestEventPointRewardStateParameter parameter)
    {
        this.parameter = parameter;
        modalRewardListUIView = OutGamePooledView.Add<ModalRewardListUIView>(ModalPriority);
        // Without the list's view nothing over the event page would take a tap: the page comes straight back.
        if (View is not { } view)
        {
            OnBackToTop();
            return;
        }
        view.viewModel.actInfo = OnInfo;
        view.viewModel.actReturn = OnReturn;
        Initialize();
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actInfo = null;
            view.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalRewardListUIView);
        parameter = null;
    }

    public void Initialize()
    {
        var model = View.viewModel;
        model.textEventTitle = EventTitle(parameter.eventUnit);
        model.numPossesion = (int)TotalPoint();
        model.rewards = CreateRewards();
        model.indexFocus = GetIndexFocus(model.rewards);
    }

    /// <summary>The event's name as its row for the running term gives it.</summary>
    // An event row stored without a name gives none: the title stays empty.
    public static string EventTitle(QuestGameData.EventUnit unit) => unit.masterEvent.Name ?? "";

    /// <summary>The event's point rewards in master order, scenario unlocks numbered from 1 as they come.</summary>
    public ModalRewardList.Reward[] CreateRewards()
    {
        var rows = new List<ModalRewardList.Reward>();
        var questNumber = 0;
        foreach (var entry in QuestGameData.EventPointReward.CreateEventPointRewards(parameter.masterEventId))
        {
            if (entry.masterEventPointReward.Type == RewardType.QUEST)
                questNumber++;
            if (CreateReward(entry, questNumber) is { } row)
                rows.Add(row);
        }
        return [.. rows];
    }

    /// <summary>One row, reached once the event record's total points come up to its threshold.</summary>
    public ModalRewardList.Reward CreateReward(QuestGameData.EventPointReward eventPointReward, int questNumber) =>
        GameFlowUtils.CreateModalRewardListRewardViewModel(
            eventPointReward.masterEventPointReward,
            eventPointReward.point,
            TotalPoint() >= eventPointReward.point,
            questNumber
        );

    // A record stored from a quest end may lack its points (the answer gives them as optional): none earned then.
    private uint TotalPoint() => parameter.eventData?.event_point?.total_point ?? 0;

    /// <summary>The first reward not reached; the last when all are; 0 for an empty list.</summary>
    public static int GetIndexFocus(ModalRewardList.Reward[] rewards)
    {
        if (rewards is null || rewards.Length == 0)
            return 0;
        var first = System.Array.FindIndex(rewards, reward => !reward.isGet);
        return first < 0 ? rewards.Length - 1 : first;
    }

    // The info action has nothing to show on this list (its button rests greyed): it is logged as an error and the
    // list takes touches again.
    public void OnInfo()
    {
        Engine.Log.Error(InfoWithoutFunction);
        View?.SetContaintsTouchEnable(true);
    }

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalRewardListUIView, ModalRewardList>(modalRewardListUIView, OnBackToTop);

    private void OnBackToTop() =>
        QuestEventTopStateTransition.Transite(
            new QuestEventTopStateParameter(parameter, QuestEventTopStateParameter.SetupType.None)
        );
}
