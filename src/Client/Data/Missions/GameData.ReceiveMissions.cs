using Nemor;

public partial class GameData
{
    public System.Exception StoreMissionReceiveSuccessResponsePayload(MissionReceiveSuccessResponsePayload response)
    {
        var table = MasterMissionExtension.GetInstance();
        if (table == null)
            return Exception("MasterMissionが読み込まれていません");
        var rewards = MasterMissionRewardExtension.GetInstance();
        if (rewards == null)
            return Exception("MasterMissionRewardが読み込まれていません");
        var data = response.data;
        player = data.player;
        foreach (var id in data.success_master_mission_ids)
            missions.Remove(id);
        var error = ReceiveMissionRewards(
            GameDataUtils.GetRewardMasterMissionIds(data.success_master_mission_ids, data.gift_master_mission_ids),
            id => table.Find(id)?.MasterMissionRewardId,
            "masterMissionRow not found:",
            rewards
        );
        if (error != null)
            return error;

        var completed = new List<uint>();
        foreach (var server in data.new_mission_progresses)
        {
            var mission = Mission.CreateInstance(table, rewards, server);
            if (mission == null)
                return Exception("failed to create mission data.");
            if (!missions.TryAdd(mission.masterMission.Id, mission))
                continue;
            if (mission.isComplete)
                completed.Add(mission.masterMission.Id);
        }
        UpdateBalanceFrom(data.gem);
        RequestCompleteMissions(Cumulative(completed.ToArray()));
        ShowMissionToast();
        return null;
    }

    /// <summary>Applies the rewards taken directly; the mission screen fetches the daily list again.</summary>
    public System.Exception StoreDailyMissionReceiveSuccessResponsePayload(
        DailyMissionReceiveSuccessResponsePayload response
    )
    {
        var table = MasterDailyMissionExtension.GetInstance();
        var data = response.data;
        return StoreDirectReceipt(
            "MasterDailyMission",
            table == null ? null : id => table.Find(id)?.MasterMissionRewardId,
            "masterDailyMissionRow not found:",
            data.player,
            data.gem,
            data.success_master_daily_mission_ids,
            data.gift_master_daily_mission_ids
        );
    }

    /// <summary>Applies the rewards taken directly; the mission screen fetches the weekly list again.</summary>
    public System.Exception StoreWeeklyMissionReceiveSuccessResponsePayload(
        WeeklyMissionReceiveSuccessResponsePayload response
    )
    {
        var table = MasterWeeklyMissionExtension.GetInstance();
        var data = response.data;
        return StoreDirectReceipt(
            "MasterWeeklyMission",
            table == null ? null : id => table.Find(id)?.MasterMissionRewardId,
            "masterWeeklyMissionRow not found:",
            data.player,
            data.gem,
            data.success_master_weekly_mission_ids,
            data.gift_master_weekly_mission_ids
        );
    }

    // A daily or weekly receipt: the player as the answer has it, the rewards taken directly, then the balance.
    // Without the mission table (no reward lookup) nothing is stored.
    private System.Exception StoreDirectReceipt(
        string tableName,
        Func<uint, uint?> rewardIdOf,
        string rowNotFound,
        PlayerStruct received,
        GemStruct gem,
        uint[] succeeded,
        uint[] gifted
    )
    {
        if (rewardIdOf == null)
            return Exception(tableName + "が読み込まれていません");
        var rewards = MasterMissionRewardExtension.GetInstance();
        if (rewards == null)
            return Exception("MasterMissionRewardが読み込まれていません");
        player = received;
        var error = ReceiveMissionRewards(
            GameDataUtils.GetRewardMasterMissionIds(succeeded, gifted),
            rewardIdOf,
            rowNotFound,
            rewards
        );
        if (error != null)
            return error;
        UpdateBalanceFrom(gem);
        return null;
    }

    /// <summary>
    /// Marks stale what each directly received mission gave. A reward id groups several rows and the server grants
    /// every one of them, so every row is applied here: marking only the first would leave the lists of the other
    /// rows showing what the player had before the receipt.
    /// </summary>
    private System.Exception ReceiveMissionRewards(
        uint[] missionIds,
        Func<uint, uint?> rewardIdOf,
        string missionNotFound,
        MasterMissionReward rewards
    )
    {
        foreach (var id in missionIds)
        {
            var rewardId = rewardIdOf(id);
            if (rewardId == null)
                return Exception(missionNotFound + Text(id));
            var rows = rewards.FindAll(rewardId.Value);
            if (rows.Count == 0)
                return Exception("masterMissionRewardRow not found:" + Text(rewardId.Value));
            foreach (var row in rows)
                ReceiveReward(row.Type, (int)row.Amount);
        }
        return null;
    }

    private void UpdateBalanceFrom(GemStruct gem)
    {
        if (gem != null && gem.total > 0)
            balance.Update(gem);
    }
}
