using Nemor;
using QuestMission = Nemor.ViewModel.QuestMission;

/// <summary>Fills a quest mission for display from its master row and the server's record of it.</summary>
public static class QuestMissionViewModelExtension
{
    /// <summary>
    /// Name, state and reward: the reward's amount, and the item's own picture for an item reward, else the
    /// picture of the reward's kind. Without the mission's reward row, or without the table of the kinds' pictures,
    /// the reward is left as it was; so is a picture whose row is missing.
    /// </summary>
    public static void Update(
        this QuestMission mission,
        MasterQuestMissionRow masterQuestMission,
        QuestMissionStruct questMissionStruct
    )
    {
        // Leaving the whole mission untouched when its reward is missing would blank, on the battle result, a mission
        // whose name and state the sortie and the pause show (their scene builder fills both whatever the reward), so
        // only the reward waits for its rows.
        mission.masterId = masterQuestMission.Id;
        mission.isCleared = questMissionStruct.is_complete;
        mission.isAchieved = !questMissionStruct.is_cleared_this_time;
        // A mission row may leave its text out; the row then shows none.
        mission.name = masterQuestMission.DisplayText ?? "";
        var reward = MasterQuestMissionRewardExtension
            .GetLoader()
            .asset?.FirstById(masterQuestMission.MasterQuestMissionRewardId);
        var kinds = MasterRewardExtension.GetLoader().asset;
        if (reward == null || kinds == null)
            return;
        mission.itemAmount = (int)reward.Amount;
        var picture =
            reward.Type == RewardType.ITEM
                ? MasterItemExtension.GetLoader().asset?.Find(row => row.Id == reward.Value)?.ImageName
                : kinds.Find(reward.Type)?.ImageName;
        if (picture != null)
            mission.assetString = picture;
    }
}
