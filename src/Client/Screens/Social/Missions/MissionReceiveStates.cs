using System.Collections.Generic;

namespace Nemor;

// The cumulative and daily receipts: send the ids, store the answer, tell the player, rebuild the list, back to the
// top. The two are twins apart from their route, store, table and refresh.

public partial class MissionReceiveEnforceState
{
    /// <summary>What the receipt did, with the player before and after it was stored.</summary>
    public class Response
    {
        public PlayerStruct beforePlayer;
        public PlayerStruct afterPlayer;
        public uint[] successMasterMissionIds;
        public uint[] giftMasterMissionIds;
        public uint[] failedMasterMissionIds;
        public uint[] limitFailedMasterMissionIds;
    }

    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send() => RequestMissionReceive();

    public void RequestMissionReceive() =>
        request = MissionReceiveRequest.Send<MissionReceiveRequestPayload, MissionReceiveSuccessResponsePayload>(
            ApiRoutes.MissionReceive,
            new MissionReceiveRequestPayload { master_mission_ids = parameter.masterMissionIds },
            GameData.instance.StoreMissionReceiveSuccessResponsePayload,
            (before, response) =>
            {
                request = null;
                var data = response.data;
                // A list the server leaves out of the answer had no mission in it.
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
            FatalErrorStateTransition,
            parameter
        );

    private void OnReceived(Response response) =>
        MissionReceiveCompleteStateTransition.Transite(
            new MissionReceiveCompleteStateParameter(parameter)
            {
                successMasterMissionIds = response.successMasterMissionIds,
                giftMasterMissionIds = response.giftMasterMissionIds,
                failedMasterMissionIds = response.failedMasterMissionIds,
                limitFailedMasterMissionIds = response.limitFailedMasterMissionIds,
                beforePlayerRank = response.beforePlayer.rank,
                afterPlayerRank = response.afterPlayer.rank,
            }
        );
}

/// <summary>The cumulative list is rebuilt from the store, which the receipt already brought up to date.</summary>
public partial class MissionReceiveUpdateState
{
    public MissionReceiveUpdateStateParameter parameter;

    public override void OnStateEnter(MissionReceiveUpdateStateParameter parameter)
    {
        this.parameter = parameter;
        // A top view the pool could not make (it logs why) comes as none: there is then no list to rebuild.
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

public partial class DailyMissionReceiveEnforceState
{
    public class Response
    {
        public PlayerStruct beforePlayer;
        public PlayerStruct afterPlayer;
        public uint[] successMasterDailyMissionIds;
        public uint[] giftMasterDailyMissionIds;
        public uint[] failedMasterDailyMissionIds;
        public uint[] limitFailedMasterDailyMissionIds;
    }

    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send() => RequestDailyMissionReceive();

    public void RequestDailyMissionReceive() =>
        request = MissionReceiveRequest.Send<
            DailyMissionReceiveRequestPayload,
            DailyMissionReceiveSuccessResponsePayload
        >(
            ApiRoutes.DailyMissionReceive,
            new DailyMissionReceiveRequestPayload { master_daily_mission_ids = parameter.masterDailyMissionIds },
            GameData.instance.StoreDailyMissionReceiveSuccessResponsePayload,
            (before, response) =>
            {
                request = null;
                var data = response.data;
                // A list the server leaves out of the answer had no mission in it.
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
                        beforePlayerRank = result.beforePlayer.rank,
                        afterPlayerRank = result.afterPlayer.rank,
                    }
                );
            },
            FatalErrorStateTransition,
            parameter
        );
}

/// <summary>The daily list is read again from the server: its receipt leaves the stored list as it was.</summary>
public partial class DailyMissionReceiveUpdateState
{
    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send() =>
        request = ServerUtils.RequestDailyMissionAPI(
            () =>
            {
                request = null;
                // As for the cumulative list: with no top view there is no list to rebuild here.
                if (parameter.missionTopUIView?.view is { } view)
                {
                    view.viewModel.SetDailyMission();
                    view.SetMainContainer();
                }
                ToTop();
            },
            Routes
        );
}
