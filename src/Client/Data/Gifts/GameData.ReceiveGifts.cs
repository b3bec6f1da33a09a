using Nemor;

public partial class GameData
{
    /// <summary>
    /// Takes the answer to receiving chosen gifts: received gifts leave the box and mark their lists stale. A
    /// received gift that is not in the box is an error; what was applied before it stays.
    /// </summary>
    public System.Exception StoreGiftPostSuccessResponsePayload(
        GiftPostSuccessResponsePayload response,
        out List<GiftResult> results,
        out List<CharacterPartyInStruct> characters
    )
    {
        var data = response.data;
        StorePlayerStruct(data.player);
        results = [];
        characters = [];
        var error = ReceiveGiftResults(data.gift_results, results, giftMustBeHeld: true);
        if (error != null)
            return error;
        FinishGiftReceipt(data.character_data, data.gem, data.complete_master_mission_ids, characters);
        return null;
    }

    /// <summary>
    /// Takes the answer to receiving every gift. The server's bulk receipt takes the gifts open when it runs, and a
    /// gift that has opened or arrived since the box was fetched is among them: it is credited and the receipt goes
    /// on, where an error would send the player to the error screen for a gift that the server has already given.
    /// </summary>
    public System.Exception StoreGiftBulkPostSuccessResponsePayload(
        GiftBulkPostSuccessResponsePayload response,
        out List<GiftResult> results,
        out List<CharacterPartyInStruct> characters
    )
    {
        var data = response.data;
        StorePlayerStruct(data.player);
        results = [];
        characters = [];
        ReceiveGiftResults(data.gift_results, results, giftMustBeHeld: false);
        FinishGiftReceipt(data.character_data, data.gem, data.complete_master_mission_ids, characters);
        return null;
    }

    // Succeeded gifts leave the box and mark what they gave as stale; the others stay in the box.
    private System.Exception ReceiveGiftResults(
        GiftResultStruct[] giftResults,
        List<GiftResult> results,
        bool giftMustBeHeld
    )
    {
        foreach (var result in giftResults)
        {
            results.Add(GiftResult.CreateInstance(result));
            if (result.status != (int)GiftReceiveStatus.SUCCESS)
                continue;
            if (!gifts.Remove(result.id) && giftMustBeHeld)
                return Exception("invalid gift result id:" + Text(result.id));
            ReceiveReward((RewardType)result.type, result.amount);
        }
        return null;
    }

    private void FinishGiftReceipt(
        CharacterPartyInStruct[] characterData,
        GemStruct gem,
        uint[] completedMissionIds,
        List<CharacterPartyInStruct> characters
    )
    {
        characters.AddRange(characterData);
        if (gem != null && gem.total >= 1)
            balance.Update(gem);
        giftBadgeNum = gifts.Count;
        RequestCompleteMissions(
            new Dictionary<MissionToastManager.MissionType, uint[]>
            {
                [MissionToastManager.MissionType.Cumulative] = completedMissionIds,
            }
        );
        ShowMissionToast();
    }
}
