using System.Collections.Generic;

namespace Nemor;

// The cumulative and daily receipts: send the ids, store the answer, tell the player, rebuild the list, back to the
// top. The two are twins apart from their route, store, table and refresh.

public partial class MissionReceiveState
{
    public override void OnStateEnter(MissionReceiveStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override MissionReceiveStateMachineParameter OnTransite(MissionReceiveState from) =>
            new(from.parameter, from.MissionTopStateTransition);
    }
}

public partial class MissionReceiveStateMachine
{
    public override void OnStateMachineEnter(MissionReceiveStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

public partial class MissionReceiveEnforceState
{
    /// <summary>What the receipt did, with the player before and after it was stored.</summary>
    public class Response
    {
        public PlayerStruct beforePlayer;
        public PlayerStruct afterPlayer;
        public uint[] successMasterMissionIds = [];
        public uint[] giftMasterMissionIds = [];
        public uint[] failedMasterMissionIds = [];
        public uint[] limitFailedMasterMissionIds = [];
    }

    public IHttpRequest request;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(MissionReceiveEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        RequestMissionReceive();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref request);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void RequestMissionReceive()
    {
        var before = GameData.instance.player;
        var body = new MissionReceiveRequestPayload { master_mission_ids = parameter.masterMissionIds };
        request = ServerUtils.RequestPostAPI<MissionReceiveRequestPayload, MissionReceiveSuccessResponsePayload>(
            ApiRoutes.MissionReceive,
            body,
            response =>
            {
                request = null;
                var error = GameData.instance.StoreMissionReceiveSuccessResponsePayload(response);
                if (error != null)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                var data = response.data;
                OnReceived(
                    new Response
                    {
                        beforePlayer = before,
                        afterPlayer = GameData.instance.player,
                        successMasterMissionIds = data.success_master_mission_ids ?? [],
                        giftMasterMissionIds = data.gift_master_mission_ids ?? [],
                        failedMasterMissionIds = data.failed_master_mission_ids ?? [],
                        limitFailedMasterMissionIds = data.limit_failed_master_mission_ids ?? [],
                    }
                );
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    private void OnReceived(Response response) =>
        MissionReceiveCompleteStateTransition.Transite(
            new MissionReceiveCompleteStateParameter(parameter)
            {
                successMasterMissionIds = response.successMasterMissionIds,
                giftMasterMissionIds = response.giftMasterMissionIds,
                failedMasterMissionIds = response.failedMasterMissionIds,
                limitFailedMasterMissionIds = response.limitFailedMasterMissionIds,
                beforePlayerRank = response.beforePlayer?.rank ?? 0,
                afterPlayerRank = response.afterPlayer?.rank ?? 0,
            }
        );
}

public partial class MissionReceiveCompleteState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition =>
        FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnGoToUpdate() =>
        MissionReceiveUpdateStateTransition.Transite(new MissionReceiveUpdateStateParameter(parameter));

    public override List<uint> GetMasterMissionRewardIds(uint[] successIds, uint[] giftIds) =>
        GetMasterMissionRewardIds(
            successIds,
            giftIds,
            () => MasterMissionExtension.GetLoader().asset,
            (table, id) => table.Find(id)?.MasterMissionRewardId
        );
}

/// <summary>The cumulative list is rebuilt from the store, which the receipt already brought up to date.</summary>
public partial class MissionReceiveUpdateState
{
    public override void OnStateEnter(MissionReceiveUpdateStateParameter parameter)
    {
        this.parameter = parameter;
        if (parameter.missionTopUIView?.view is { } view)
        {
            view.viewModel.SetCumulativeMission();
            view.SetMainContainer();
        }
        parameter.missionTopStateTransition.Transite(
            new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
        );
    }

    public override void OnStateExit() => parameter = null;
}

public partial class DailyMissionReceiveState
{
    public override void OnStateEnter(DailyMissionReceiveStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override DailyMissionReceiveStateMachineParameter OnTransite(DailyMissionReceiveState from) =>
            new(from.parameter, from.MissionTopStateTransition);
    }
}

public partial class DailyMissionReceiveStateMachine
{
    public override void OnStateMachineEnter(DailyMissionReceiveStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

public partial class DailyMissionReceiveEnforceState
{
    public class Response
    {
        public PlayerStruct beforePlayer;
        public PlayerStruct afterPlayer;
        public uint[] successMasterDailyMissionIds = [];
        public uint[] giftMasterDailyMissionIds = [];
        public uint[] failedMasterDailyMissionIds = [];
        public uint[] limitFailedMasterDailyMissionIds = [];
    }

    public IHttpRequest request;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(DailyMissionReceiveEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        RequestDailyMissionReceive();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref request);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void RequestDailyMissionReceive()
    {
        var before = GameData.instance.player;
        var body = new DailyMissionReceiveRequestPayload { master_daily_mission_ids = parameter.masterDailyMissionIds };
        request = ServerUtils.RequestPostAPI<
            DailyMissionReceiveRequestPayload,
            DailyMissionReceiveSuccessResponsePayload
        >(
            ApiRoutes.DailyMissionReceive,
            body,
            response =>
            {
                request = null;
                var error = GameData.instance.StoreDailyMissionReceiveSuccessResponsePayload(response);
                if (error != null)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                var data = response.data;
                var result = new Response
                {
                    beforePlayer = before,
                    afterPlayer = GameData.instance.player,
                    successMasterDailyMissionIds = data.success_master_daily_mission_ids ?? [],
                    giftMasterDailyMissionIds = data.gift_master_daily_mission_ids ?? [],
                    failedMasterDailyMissionIds = data.failed_master_daily_mission_ids ?? [],
                    limitFailedMasterDailyMissionIds = data.limit_failed_master_daily_mission_ids ?? [],
                };
                DailyMissionReceiveCompleteStateTransition.Transite(
                    new DailyMissionReceiveCompleteStateParameter(parameter)
                    {
                        successMasterMissionIds = result.successMasterDailyMissionIds,
                        giftMasterMissionIds = result.giftMasterDailyMissionIds,
                        failedMasterMissionIds = result.failedMasterDailyMissionIds,
                        limitFailedMasterMissionIds = result.limitFailedMasterDailyMissionIds,
                        beforePlayerRank = result.beforePlayer?.rank ?? 0,
                        afterPlayerRank = result.afterPlayer?.rank ?? 0,
                    }
                );
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }
}

public partial class DailyMissionReceiveCompleteState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition =>
        FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnGoToUpdate() =>
        DailyMissionReceiveUpdateStateTransition.Transite(new DailyMissionReceiveUpdateStateParameter(parameter));

    public override List<uint> GetMasterMissionRewardIds(uint[] successIds, uint[] giftIds) =>
        GetMasterMissionRewardIds(
            successIds,
            giftIds,
            () => MasterDailyMissionExtension.GetLoader().asset,
            (table, id) => table.Find(id)?.MasterMissionRewardId
        );
}

/// <summary>The daily list is read again from the server: its receipt leaves the stored list as it was.</summary>
public partial class DailyMissionReceiveUpdateState
{
    public IHttpRequest request;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(DailyMissionReceiveUpdateStateParameter parameter)
    {
        this.parameter = parameter;
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        request = ServerUtils.RequestDailyMissionAPI(
            () =>
            {
                request = null;
                if (parameter.missionTopUIView?.view is { } view)
                {
                    view.viewModel.SetDailyMission();
                    view.SetMainContainer();
                }
                parameter.missionTopStateTransition.Transite(
                    new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
                );
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref request);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }
}
