using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What a completion state of a mission receipt is told: the four outcomes and the ranks around it.</summary>
public interface MissionReceiveCompleteBaseStateParameter : ITitleStateTransitionRetainParameter
{
    bool isSole { get; }
    uint[] successMasterMissionIds { get; }
    uint[] giftMasterMissionIds { get; }
    uint[] failedMasterMissionIds { get; }
    uint[] limitFailedMasterMissionIds { get; }
    int beforePlayerRank { get; }
    int afterPlayerRank { get; }
}

/// <summary>The steps of a completion state.</summary>
public static class MissionReceiveCompleteBaseState
{
    public enum State
    {
        None = 0,
        Confirm = 1,
        SendGift = 2,
        Limit = 3,
        RankUp = 4,
        Finish = 5,
    }

    public const string FailedMessage = "報酬の受け取りに失敗しました";
    public const string SoleRewardText = "報酬を受け取りました";
    public const string BulkRewardText = "報酬を受け取りました\n(1度に20件まで一括受取出来ます)";
    public const string NoticeHeader = "確認";
    public const string SendGiftText = "ガレージに空きがなかったため\n報酬がギフトボックスに送られました";
    public const string LimitText = "ガレージに空きがなかったため\n受け取れない報酬がありました";
}

/// <summary>
/// Tells the player what a mission receipt did, one dialog after another: the rewards received, that some went to
/// the gift box, that some could not be taken, and a risen rank; then the flow's update state. A failed mission ends
/// in the error dialog.
/// </summary>
public abstract class MissionReceiveCompleteBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, MissionReceiveCompleteBaseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGetResultUIView> modalGetResultUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<RankUpUIView> rankUpUIView;
    public MissionReceiveCompleteBaseState.State state;
    public List<MasterMissionRewardRow> masterMissionRewards = [];

    public abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition { get; }

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Leaves for the flow's update state.</summary>
    public abstract void OnGoToUpdate();

    public override void OnStateExit()
    {
        OnStateExitOverride();
        // Each of the three dialogs is there only while its step shows it.
        if (modalGetResultUIView?.view is { } result)
        {
            result.viewModel.actOk = null;
            result.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalGetResultUIView);
        if (modalGenericUIView?.view is { } generic)
        {
            generic.viewModel.actOk = null;
            generic.viewModel.actCancel = null;
        }
        UIUtils.DestroyUIView(ref modalGenericUIView);
        if (rankUpUIView?.view is { } rankUp)
            rankUp.viewModel.actTouchScreen = null;
        UIUtils.DestroyUIView(ref rankUpUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (parameter.failedMasterMissionIds is { Length: > 0 })
        {
            FatalErrorStateTransitionExtends.GetGenericErrorHandler(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter,
                MissionReceiveCompleteBaseState.FailedMessage
            )();
            return;
        }
        masterMissionRewards = GetMasterMissionRewards(
            parameter.successMasterMissionIds,
            parameter.giftMasterMissionIds
        );
        state =
            masterMissionRewards.Count > 0
                ? MissionReceiveCompleteBaseState.State.Confirm
                : Next(MissionReceiveCompleteBaseState.State.Confirm);
        LaurelvaneManager.UpdateAchievement(parameter.afterPlayerRank);
        OnStateEnterOverride(parameter);
        Run();
    }

    /// <summary>The first step after <paramref name="after"/> that has something to show.</summary>
    public MissionReceiveCompleteBaseState.State Next(MissionReceiveCompleteBaseState.State after)
    {
        if (after < MissionReceiveCompleteBaseState.State.SendGift && parameter.giftMasterMissionIds is { Length: > 0 })
            return MissionReceiveCompleteBaseState.State.SendGift;
        if (
            after < MissionReceiveCompleteBaseState.State.Limit
            && parameter.limitFailedMasterMissionIds is { Length: > 0 }
        )
            return MissionReceiveCompleteBaseState.State.Limit;
        if (
            after < MissionReceiveCompleteBaseState.State.RankUp
            && parameter.beforePlayerRank < parameter.afterPlayerRank
        )
            return MissionReceiveCompleteBaseState.State.RankUp;
        return MissionReceiveCompleteBaseState.State.Finish;
    }

    private void Continue()
    {
        // A dialog whose way out ends after the state was left has nothing to go on to.
        if (parameter is null)
            return;
        state = Next(state);
        Run();
    }

    private void Run()
    {
        switch (state)
        {
            case MissionReceiveCompleteBaseState.State.Confirm:
                ShowRewards();
                break;
            case MissionReceiveCompleteBaseState.State.SendGift:
                ShowNotice(MissionReceiveCompleteBaseState.SendGiftText);
                break;
            case MissionReceiveCompleteBaseState.State.Limit:
                ShowNotice(MissionReceiveCompleteBaseState.LimitText);
                break;
            case MissionReceiveCompleteBaseState.State.RankUp:
                ShowRankUp();
                break;
            case MissionReceiveCompleteBaseState.State.Finish:
                OnGoToUpdate();
                break;
        }
    }

    private void ShowRewards()
    {
        modalGetResultUIView = OutGamePooledView.Add<ModalGetResultUIView>(UIViewPriority.Modal);
        var view = modalGetResultUIView?.view;
        // A dialog whose asset is missing is passed over, so the receipt still reaches the list it changed.
        if (!view)
        {
            Continue();
            return;
        }
        var model = new ModalGetResult();
        model.UpdateByMasterMissionRewards(masterMissionRewards);
        model.rewardText = parameter.isSole
            ? MissionReceiveCompleteBaseState.SoleRewardText
            : MissionReceiveCompleteBaseState.BulkRewardText;
        model.actOk = CloseRewards;
        model.actReturn = CloseRewards;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private void CloseRewards() =>
        UIUtils.SafeContaintsOutUIView<ModalGetResultUIView, ModalGetResult>(modalGetResultUIView, () =>
        {
            var model = modalGetResultUIView?.view?.viewModel;
            UIUtils.DestroyUIView(ref modalGetResultUIView);
            if (model is not null)
            {
                model.actOk = null;
                model.actReturn = null;
            }
            Continue();
        });

    private void ShowNotice(string text)
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView?.view;
        // A dialog whose asset is missing is passed over, so the receipt still reaches the list it changed.
        if (!view)
        {
            Continue();
            return;
        }
        view.viewModel = new ModalGeneric
        {
            modalType = ModalGeneric.ModalType.OK,
            isDisplayHeader = true,
            textHeader = MissionReceiveCompleteBaseState.NoticeHeader,
            textMain = text,
            actOk = CloseNotice,
            actCancel = CloseNotice,
        };
        view.Initialize();
        view.ContaintsIn();
    }

    private void CloseNotice() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
        {
            var model = modalGenericUIView?.view?.viewModel;
            UIUtils.DestroyUIView(ref modalGenericUIView);
            if (model is not null)
            {
                model.actOk = null;
                model.actCancel = null;
            }
            Continue();
        });

    private void ShowRankUp()
    {
        rankUpUIView = OutGamePooledView.Add<RankUpUIView>(UIViewPriority.Overlay);
        var view = rankUpUIView?.view;
        // A dialog whose asset is missing is passed over, so the receipt still reaches the list it changed.
        if (!view)
        {
            Continue();
            return;
        }
        var model = new RankUp();
        model.Initialize(parameter.beforePlayerRank, parameter.afterPlayerRank);
        model.actTouchScreen = CloseRankUp;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private void CloseRankUp() => UIUtils.SafeContaintsOutUIView<RankUpUIView, RankUp>(rankUpUIView, () =>
        {
            var model = rankUpUIView?.view?.viewModel;
            UIUtils.DestroyUIView(ref rankUpUIView);
            if (model is not null)
                model.actTouchScreen = null;
            Continue();
        });

    /// <summary>The reward rows of the received missions that did not go to the gift box, in their order.</summary>
    public virtual List<MasterMissionRewardRow> GetMasterMissionRewards(uint[] successIds, uint[] giftIds)
    {
        var rows = new List<MasterMissionRewardRow>();
        var table = MasterMissionRewardExtension.GetLoader().asset;
        if (table is null)
            return rows;
        foreach (var rewardId in GetMasterMissionRewardIds(successIds, giftIds))
            rows.AddRange(table.FindAll(rewardId));
        return rows;
    }

    public abstract List<uint> GetMasterMissionRewardIds(uint[] successIds, uint[] giftIds);

    /// <summary>The reward ids of cumulative missions, from their table.</summary>
    public static List<uint> CumulativeRewardIds(uint[] successIds, uint[] giftIds) =>
        GetMasterMissionRewardIds(
            successIds,
            giftIds,
            MasterMission.GetRootAsMasterMission,
            (table, id) => table.Find(id),
            row => row.MasterMissionRewardId
        );

    /// <summary>The reward ids of daily missions, from their table.</summary>
    public static List<uint> DailyRewardIds(uint[] successIds, uint[] giftIds) =>
        GetMasterMissionRewardIds(
            successIds,
            giftIds,
            MasterDailyMission.GetRootAsMasterDailyMission,
            (table, id) => table.Find(id),
            row => row.MasterMissionRewardId
        );

    /// <summary>The reward ids of the week's missions, from their table.</summary>
    public static List<uint> WeeklyRewardIds(uint[] successIds, uint[] giftIds) =>
        GetMasterMissionRewardIds(
            successIds,
            giftIds,
            MasterWeeklyMission.GetRootAsMasterWeeklyMission,
            (table, id) => table.Find(id),
            row => row.MasterMissionRewardId
        );

    /// <summary>
    /// The reward ids of the received missions in order, skipping those sent to the gift box and those without a row
    /// in the kind's table; none while the table is not loaded. <paramref name="loader"/> reads the kind's table from
    /// its bytes.
    /// </summary>
    public static List<uint> GetMasterMissionRewardIds<Table, Row>(
        uint[] successIds,
        uint[] giftIds,
        System.Func<Google.FlatBuffers.ByteBuffer, Table> loader,
        System.Func<Table, uint, Row> find,
        System.Func<Row, uint> rewardIdOf
    )
        where Table : class
        where Row : class
    {
        var ids = new List<uint>();
        var table = TableExtension.GetLoader(loader).asset;
        if (table is null)
            return ids;
        var gifts = new HashSet<uint>(giftIds);
        foreach (var id in successIds)
            if (!gifts.Contains(id) && find(table, id) is { } row)
                ids.Add(rewardIdOf(row));
        return ids;
    }
}
