using System.Globalization;
using Nemor;

public partial class GameData
{
    // The server grants a level's first-clear reward when the clear count becomes 1.
    private const int FirstClearCount = 1;

    /// <summary>
    /// Stores the result of a finished battle: the player, the characters that played, the lists the drops and a
    /// first-clear reward change (marked stale), the completed missions and the items the entry conditions spent.
    /// </summary>
    public System.Exception StoreQuestEndSuccessResponsePayload(
        QuestEndSuccessResponsePayload response,
        List<MasterQuestConditionRow> questConditions
    )
    {
        var data = response.data;
        var result = data.result;
        player = result.player;
        foreach (var server in result.characters)
        {
            if (!characters.TryGetValue(server.id, out var character))
                return Exception("character data not found" + server.id.ToString(CultureInfo.InvariantCulture));
            var error = character.Update(server);
            if (error != null)
                return error;
        }

        var drops = MasterDropRewardExtension.GetLoader().asset;
        if (drops == null)
            return Exception("masterDrowRewardが読み込まれていません");
        foreach (var id in result.master_drop_reward_ids)
        foreach (var row in drops.FindAll(id))
            ReceiveReward(row.Type, (int)row.Amount);
        if (result.clear_count == FirstClearCount)
            ReceiveFirstClearReward(data.master_quest_id, data.level);

        RequestCompleteMissions(
            new Dictionary<MissionToastManager.MissionType, uint[]>
            {
                [MissionToastManager.MissionType.Cumulative] = result.complete_master_mission_ids,
                [MissionToastManager.MissionType.Daily] = result.complete_master_daily_mission_ids,
                [MissionToastManager.MissionType.Weekly] = result.complete_master_weekly_mission_ids,
            }
        );
        SpendEntryItems(questConditions);
        return null;
    }

    /// <summary>The end of a story scene: the player, the party-in characters and dresses marked stale, and the
    /// missions it completed, shown at once.</summary>
    public System.Exception StoreQuestSceneEndSuccessResponsePayload(QuestSceneEndSuccessResponsePayload response)
    {
        var data = response.data;
        StorePlayerStruct(data.player);
        // An answer that leaves the party-in list out has no party-in characters, as an empty list.
        if (data.character_data is { Length: > 0 })
            isStoredAllCharacters = false;
        isStoredAllCharacterVariations = false;
        RequestCompleteMissions(
            new Dictionary<MissionToastManager.MissionType, uint[]>
            {
                [MissionToastManager.MissionType.Cumulative] = data.complete_master_mission_ids,
            }
        );
        ShowMissionToast();
        return null;
    }

    /// <summary>A battle continued with an item uses one of it; a continue paid with gems is settled by the caller
    /// through the payment balance.</summary>
    public System.Exception StoreQuestContinueSuccessResponcePayload(
        QuestContinueRequestPayload request,
        QuestContinueSuccessResponsePayload response
    )
    {
        if (request.type == QUEST_CONTINUE_ITEM_TYPE_USE_ITEM)
            GameDataUtils.ConsumeItemByMasterItemId(request.master_item_id, 1);
        return null;
    }

    // Marking only the listed drops would keep a first clear's reward (a character, say) out of the store until a
    // later full fetch: this server grants it without listing it, so its kinds are read from the level's reward rows.
    // Without the tables the kinds are unknown and every list a reward can change is marked stale.
    internal void ReceiveFirstClearReward(uint masterQuestId, int level)
    {
        var levels = MasterQuestLevelExtension.GetLoader().asset;
        var rewards = MasterCommonRewardExtension.GetLoader().asset;
        var levelRow = levels?.Find(masterQuestId, (uint)level);
        if (rewards == null || levelRow == null)
        {
            MarkAllRewardListsStale();
            return;
        }
        foreach (var row in rewards.FindAll(levelRow.FirstClearMasterCommonRewardId))
            ReceiveReward(row.Type, (int)row.Amount);
    }

    private void MarkAllRewardListsStale()
    {
        ReceiveReward(RewardType.EVENT_POINT, 0);
        isStoredAllCharacters = false;
    }

    // An item spent on entry stays in the store even at 0 or below; the next item list replaces it.
    private void SpendEntryItems(List<MasterQuestConditionRow> questConditions)
    {
        foreach (var condition in questConditions)
        {
            if (condition.Type != QuestConditionType.ITEM)
                continue;
            var item = GameDataUtils.GetItemDataByMasterItemId(condition.Value);
            if (item != null)
                item.server.amount -= (int)condition.Amount;
        }
    }
}
