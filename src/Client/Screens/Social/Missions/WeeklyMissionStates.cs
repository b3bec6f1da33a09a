/*
 * Runs the weekly actions of the mission screen: each posts its request, reads the week's list
 * again, rebuilds the view's model and only then lets the view draw. The states share the view and
 * its model through parameter.missionTopUIView, and the mission data through GameData.instance.
 * Drawing comes last because the view compares the rows still on screen with the new model to
 * choose its animations. Draw and retire chain their second request inside the first one's
 * callback, while a receipt leaves the second read to its update state.
 */
using System.Collections.Generic;

namespace Nemor;

// The week's three flows: the draw, the receipt of one mission or clear-count reward, and giving a mission up. Each
// reads the weekly list again before it returns to the top.

public partial class WeeklyMissionReceiveStateParameter
{
    /// <summary>What is received: a chain mission or a clear-count reward (all is taken as the latter).</summary>
    public enum ReceiveType
    {
        /// <summary>
        /// After the receipt only Mission plays the chain's change; Complete and All both rebuild
        /// the tab.
        /// </summary>
        Mission = 0,
        Complete = 1,
        All = 2,
    }
}

/// <summary>Reads the week's list again and rebuilds the weekly part of the screen's model.</summary>
public static class WeeklyMissionRefresh
{
    public static IHttpRequest Request(
        MissionStateMachineParameter parameter,
        System.Action onDone,
        FatalErrorRoutes routes
    ) =>
        ServerUtils.RequestWeeklyMissionAPI(
            _ =>
            {
                // The model is rebuilt before onDone runs, so callers may draw from it straight
                // away.
                parameter.missionTopUIView.view.viewModel.SetWeeklyMission();
                onDone();
            },
            routes
        );
}

/// <summary>Draws the week's chain, reads the list again and lets the view show the change.</summary>
public partial class WeeklyMissionDrawEnforceState
{
    /// <summary>
    /// The second request has its own handle, since request still holds the draw; AbortFollowing
    /// cancels this one.
    /// </summary>
    public IHttpRequest refreshRequest;

    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send()
    {
        var routes = Routes;
        request = ServerUtils.RequestPostAPI<WeeklyMissionDrawSuccessResponsePayload>(
            ApiRoutes.WeeklyMissionDraw,
            _ =>
            {
                // Sent only once the draw has succeeded, so that the list read back holds the new
                // chain.
                refreshRequest = WeeklyMissionRefresh.Request(parameter, OnRefreshed, routes);
            },
            routes
        );
    }

    private void OnRefreshed()
    {
        // With no rows on screen there is nothing to animate, and the view shows the new chain at
        // once. If a row does animate, ToTop does not wait for it: the view finishes the change
        // itself in OnWeeklyMissionTweenFinished.
        parameter.missionTopUIView.view.ChangeWeeklyMission();
        ToTop();
    }

    protected override void AbortFollowing() => ServerUtils.SafeAbort(ref refreshRequest);
}

public partial class WeeklyMissionReceiveEnforceState
{
    public class Response
    {
        public PlayerStruct beforePlayer;
        public PlayerStruct afterPlayer;
        public uint[] successMasterWeeklyMissionIds;
        public uint[] giftMasterWeeklyMissionIds;
        public uint[] failedMasterWeeklyMissionIds;
        public uint[] limitFailedMasterWeeklyMissionIds;
    }

    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send() =>
        request = MissionReceiveRequest.Send<
            WeeklyMissionReceiveRequestPayload,
            WeeklyMissionReceiveSuccessResponsePayload
        >(
            ApiRoutes.WeeklyMissionReceive,
            new WeeklyMissionReceiveRequestPayload { master_weekly_mission_id = parameter.masterWeeklyMissionId },
            GameData.instance.StoreWeeklyMissionReceiveSuccessResponsePayload,
            (before, response) =>
            {
                var data = response.data;
                // A list the server leaves out of the answer had no mission in it.
                var result = new Response
                {
                    beforePlayer = before,
                    afterPlayer = GameData.instance.player,
                    successMasterWeeklyMissionIds = data.success_master_weekly_mission_ids ?? [],
                    giftMasterWeeklyMissionIds = data.gift_master_weekly_mission_ids ?? [],
                    failedMasterWeeklyMissionIds = data.failed_master_weekly_mission_ids ?? [],
                    limitFailedMasterWeeklyMissionIds = data.limit_failed_master_weekly_mission_ids ?? [],
                };
                // Both ranks are handed on so that the next state can tell a rank-up: 11 before
                // and 12 after means one was gained.
                WeeklyMissionReceiveCompleteStateTransition.Transite(
                    new WeeklyMissionReceiveCompleteStateParameter(parameter)
                    {
                        successMasterMissionIds = result.successMasterWeeklyMissionIds,
                        giftMasterMissionIds = result.giftMasterWeeklyMissionIds,
                        failedMasterMissionIds = result.failedMasterWeeklyMissionIds,
                        limitFailedMasterMissionIds = result.limitFailedMasterWeeklyMissionIds,
                        beforePlayerRank = result.beforePlayer.rank,
                        afterPlayerRank = result.afterPlayer.rank,
                    }
                );
            },
            FatalErrorStateTransition,
            parameter
        );
}

/// <summary>The weekly receipt always shows the single-receipt text.</summary>
public partial class WeeklyMissionReceiveCompleteStateParameter
{
    public bool isSole => true;
}

/// <summary>Reads the week again; a chain mission plays the chain's change, a clear-count reward rebuilds the tab.</summary>
public partial class WeeklyMissionReceiveUpdateState
{
    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send() =>
        request = WeeklyMissionRefresh.Request(
            parameter,
            () =>
            {
                var view = parameter.missionTopUIView.view;
                // Rows at positions 0 and 1 show the difference. When position 0 comes back
                // Cleared, its row plays the clear animation; if the row at position 1 is Opened
                // and now listed first, it moves up, and only the new second row fades in.
                // SetMainContainer would replace the rows without these moves.
                if (parameter.receiveType == WeeklyMissionReceiveStateParameter.ReceiveType.Mission)
                    view.ChangeWeeklyMission();
                else
                    view.SetMainContainer();
                ToTop();
            },
            Routes
        );
}

public partial class WeeklyMissionRetireStateMachine
{
    public const string ConfirmHeader = "確認";
    public const string ConfirmMessage =
        "このミッションをあきらめて次のミッションに進みますか？\n※このミッションは再チャレンジできません";

    public partial class ToStateTransition
    {
        public override WeeklyMissionRetireConfirmStateParameter OnTransite(WeeklyMissionRetireStateMachine from) =>
            new(from.parameter) { header = ConfirmHeader, message = ConfirmMessage };
    }
}

public partial class WeeklyMissionRetireConfirmState
{
    public override void OnOk() =>
        WeeklyMissionRetireEnforceStateTransition.Transite(new WeeklyMissionRetireEnforceStateParameter(parameter));

    /// <summary>
    /// Nothing has been sent yet, so the top returns with both flags false, where the warm-up
    /// passes true for both.
    /// </summary>
    public override void OnCancel() =>
        parameter.missionTopStateTransition.Transite(
            new MissionTopStateParameter(parameter, contentsIn: false, initialize: false)
        );
}

/// <summary>Gives the mission up, reads the week again, marks the mission failed at once and rebuilds the tab.</summary>
public partial class WeeklyMissionRetireEnforceState
{
    public IHttpRequest refreshRequest;

    protected override FatalErrorStateTransition FatalErrorEdge => FatalErrorStateTransition;

    protected override void Send()
    {
        var routes = Routes;
        var body = new WeeklyMissionRetireRequestPayload { master_weekly_mission_id = parameter.masterWeeklyMissionId };
        request = ServerUtils.RequestPostAPI<
            WeeklyMissionRetireRequestPayload,
            WeeklyMissionRetireSuccessResponsePayload
        >(
            ApiRoutes.WeeklyMissionRetire,
            body,
            _ =>
            {
                // WeeklyMissionRefresh is not used here because it would rebuild the model before
                // OnRefreshed has marked the mission as retired.
                refreshRequest = ServerUtils.RequestWeeklyMissionAPI(_ => OnRefreshed(), routes);
            },
            routes
        );
    }

    private void OnRefreshed()
    {
        // The mark goes onto the freshly read entry and must precede SetWeeklyMission, so that the
        // model is built with it. If the new list lacks the id, nothing is marked and the tab is
        // still rebuilt.
        if (GameData.instance.weeklyMissions.TryGetValue(parameter.masterWeeklyMissionId, out var retired))
            retired.server.is_retired = true;
        var view = parameter.missionTopUIView.view;
        view.viewModel.SetWeeklyMission();
        view.SetMainContainer();
        ToTop();
    }

    protected override void AbortFollowing() => ServerUtils.SafeAbort(ref refreshRequest);
}
