using Nemor;
using Item = Nemor.ViewModel.Item;
using QuestMission = Nemor.ViewModel.QuestMission;

/// <summary>Fills a quest mission for display from its master row and the server's record of it.</summary>
public static class QuestMissionViewModelExtension
{
    /// <summary>
    /// Name, state and reward: the reward's amount, and the item's own picture for an item reward, else the
    /// picture of the reward's kind. A row without reward leaves the reward as it was.
    /// </summary>
    public static void Update(
        this QuestMission mission,
        MasterQuestMissionRow masterQuestMission,
        QuestMissionStruct questMissionStruct
    )
    {
        mission.masterId = questMissionStruct.master_quest_mission_id;
        mission.isCleared = questMissionStruct.is_complete;
        mission.isAchieved = !questMissionStruct.is_cleared_this_time;
        if (masterQuestMission == null)
            return;
        mission.name = masterQuestMission.DisplayText ?? "";
        var reward = MasterQuestMissionRewardExtension
            .GetLoader()
            .asset?.FirstById(masterQuestMission.MasterQuestMissionRewardId);
        if (reward == null)
            return;
        mission.itemAmount = (int)reward.Amount;
        var icon = new Item();
        if (reward.Type == RewardType.ITEM)
            icon.UpdateByMasterId(reward.Value);
        else
            icon.UpdateByRewardType(reward.Type);
        mission.assetString = icon.assetString;
    }
}
