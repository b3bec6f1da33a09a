using System.Collections.Generic;
using Nemor.ViewModel;
using RewardInfo = Nemor.ViewModel.ModalRankRewardList.RewardInfo;

namespace Nemor;

/// <summary>The reward bands in place of the list: their view lives while the bands or a band's detail is shown.</summary>
public partial class QuestEventRankingRewardState
{
    public const UIViewPriority ListPriority = UIViewPriority.Modal;

    public UIView.Handler<ModalRankRewardListUIView> modalRankRewardListUIView;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalRankRewardListUIView);
        parameter = null;
    }

    public override void OnStateEnter(QuestEventRankingRewardStateParameter parameter)
    {
        this.parameter = parameter;
        modalRankRewardListUIView = OutGamePooledView.Add<ModalRankRewardListUIView>(ListPriority);
    }

    public partial class ToStateMachineTransition
    {
        public override QuestEventRankingRewardStateMachineParameter OnTransite(QuestEventRankingRewardState from) =>
            new(from.parameter, from.QuestEventRankingListStateTransition, from.modalRankRewardListUIView);
    }
}

public partial class QuestEventRankingRewardStateMachine
{
    public partial class ToStateTransition
    {
        public override QuestEventRankingRewardMainStateParameter OnTransite(
            QuestEventRankingRewardStateMachine from
        ) => new(from.parameter, QuestEventRankingRewardMainStateParameter.SetupType.Initialize);
    }
}

public partial class QuestEventRankingRewardMainStateParameter
{
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
    }
}

/// <summary>
/// The event's reward bands from the master tables, best ranks first; a band's info opens its detail, return goes
/// to the event page. Without the tables there are no bands.
/// </summary>
public partial class QuestEventRankingRewardMainState
{
    private const uint PodiumSize = 3;

    // A list view the pool could not make (it logs why) comes as none; the entry then goes straight back (see there).
    private ModalRankRewardListUIView View =>
        parameter.modalRankRewardListUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(QuestEventRankingRewardMainStateParameter parameter)
    {
        this.parameter = parameter;
        // Without the list there would be nothing on screen and nothing to leave by: the rewards go back to the event
        // page as their return would, as the event's point rewards do.
        if (View is not { } view)
        {
            ToEventTop();
            return;
        }
        view.viewModel.actInfo = OnInfo;
        view.viewModel.actReturn = OnReturn;
        if (parameter.setupType == QuestEventRankingRewardMainStateParameter.SetupType.None)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        Initialize();
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>Builds the event's bands into the list's view model.</summary>
    public void Initialize()
    {
        if (View is { } view)
            view.viewModel.rewards = CreateRewardInfos();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actInfo = null;
            view.viewModel.actReturn = null;
        }
        parameter = null;
    }

    public RewardInfo[] CreateRewardInfos()
    {
        var bands = new List<RewardInfo>();
        foreach (var row in GetMasterEventRankingRewardSettings(parameter.masterEventId))
            bands.Add(CreateRewardInfo(row));
        return [.. bands];
    }

    public static List<MasterEventRankingRewardSettingRow> GetMasterEventRankingRewardSettings(uint masterEventId)
    {
        var rows = MasterEventRankingRewardSettingExtension.GetInstance()?.FindAll(masterEventId) ?? [];
        rows.Sort((a, b) => a.HighRank.CompareTo(b.HighRank));
        return rows;
    }

    public static RewardInfo CreateRewardInfo(MasterEventRankingRewardSettingRow row) =>
        new()
        {
            rankType = GetRankType(row),
            numRankFrom = (int)row.HighRank,
            numRankTo = (int)row.LowRank,
            rankRewards = CreateRankReward(row),
        };

    public static ModalRankRewardList.RankType GetRankType(MasterEventRankingRewardSettingRow row) =>
        row.HighRank is >= 1 and <= PodiumSize
            ? ModalRankRewardList.RankType.Only
            : ModalRankRewardList.RankType.FromTo;

    public static RankReward[] CreateRankReward(MasterEventRankingRewardSettingRow row)
    {
        var rewards = new List<RankReward>();
        foreach (var reward in GetMasterEventRankingRewards(row.MasterEventRankingRewardId))
            if (GameFlowUtils.CreateRankRewardViewModel(reward) is { } model)
                rewards.Add(model);
        return [.. rewards];
    }

    public static List<MasterEventRankingRewardRow> GetMasterEventRankingRewards(uint id)
    {
        var rows = MasterEventRankingRewardExtension.GetInstance()?.FindAll(id) ?? [];
        rows.Sort((a, b) => a.Number.CompareTo(b.Number));
        return rows;
    }

    public void OnInfo(int index)
    {
        var rewards = View.viewModel.rewards;
        // The list reports only places it holds, but an index past the bands would throw in the middle of a touch;
        // the list takes touches again instead.
        if (index < 0 || index >= rewards.Length)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestEventRankingRewardDetailStateTransition.Transite(
            new QuestEventRankingRewardDetailStateParameter(parameter, rewards[index])
        );
    }

    public void OnRankList() =>
        UIUtils.SafeContaintsOutUIView<ModalRankRewardListUIView, ModalRankRewardList>(
            parameter.modalRankRewardListUIView,
            () =>
                parameter.questEventRankingListStateTransition.Transite(
                    new QuestEventRankingListStateParameter(parameter)
                )
        );

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalRankRewardListUIView, ModalRankRewardList>(
            parameter.modalRankRewardListUIView,
            ToEventTop
        );

    private void ToEventTop() =>
        parameter.questEventTopStateTransition.Transite(
            new QuestEventTopStateParameter(parameter, QuestEventTopStateParameter.SetupType.None)
        );
}

/// <summary>One band's rewards with their names, drawn from a copy without the count badges the list shows.</summary>
public partial class QuestEventRankingRewardDetailState
{
    public const UIViewPriority DetailPriority = (UIViewPriority)401;
    public const string InfoWithoutFunction = "Not implemented";

    public UIView.Handler<ModalRankRewardDetailUIView> modalRankRewardDetailUIView;

    // A detail view the pool could not make (it logs why) comes as none; the entry then gives the list back.
    private ModalRankRewardDetailUIView View => modalRankRewardDetailUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(QuestEventRankingRewardDetailStateParameter parameter)
    {
        this.parameter = parameter;
        modalRankRewardDetailUIView = OutGamePooledView.Add<ModalRankRewardDetailUIView>(DetailPriority);
        // Without the detail the band's info leads nowhere: the list comes back and takes touches again, as the
        // detail's return would bring it back, rather than staying untouchable under nothing.
        if (View is not { } view)
        {
            ToRewardList();
            return;
        }
        view.viewModel.actInfo = OnInfo;
        view.viewModel.actReturn = OnReturn;
        Initialize();
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>Puts a copy of the band, without count badges, into the detail's view model.</summary>
    public void Initialize()
    {
        if (View is { } view)
            view.viewModel.reward = CloneRewardForDetail(parameter.rewardInfo);
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actInfo = null;
            view.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalRankRewardDetailUIView);
        parameter = null;
    }

    public static RewardInfo CloneRewardForDetail(RewardInfo band)
    {
        if (band is null)
            return null;
        var rewards = new List<RankReward>();
        foreach (var reward in band.rankRewards ?? [])
        {
            var copy = RankRewardViewModelExtension.Clone(reward);
            HideNum(copy);
            rewards.Add(copy);
        }
        return new RewardInfo
        {
            rankType = band.rankType,
            numRankFrom = band.numRankFrom,
            numRankTo = band.numRankTo,
            rankRewards = [.. rewards],
        };
    }

    public static void HideNum(RankReward reward)
    {
        if (reward.rewardVek is not null)
            reward.rewardVek.vekNumType = VEK.VekNumType.None;
        if (reward.rewardGear is not null)
            reward.rewardGear.gearNumType = Gear.GearNumType.None;
        if (reward.rewardItem is not null)
            reward.rewardItem.isUseNum = false;
    }

    // The detail has no info of its own to show, and no control of its view raises this: a call is logged as an
    // error and the detail takes touches again.
    public void OnInfo(int index)
    {
        Engine.Log.Error(InfoWithoutFunction);
        View?.SetContaintsTouchEnable(true);
    }

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalRankRewardDetailUIView, ModalRankRewardDetail>(
            modalRankRewardDetailUIView,
            ToRewardList
        );

    private void ToRewardList() =>
        QuestEventRankingRewardMainStateTransition.Transite(
            new QuestEventRankingRewardMainStateParameter(
                parameter,
                QuestEventRankingRewardMainStateParameter.SetupType.None
            )
        );
}
