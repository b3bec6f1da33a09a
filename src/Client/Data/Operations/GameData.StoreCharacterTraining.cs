using Nemor;
using MissionType = MissionToastManager.MissionType;

public partial class GameData
{
    public System.Exception StoreCharacterReinforceSuccessResponsePayload(
        CharacterReinforceSuccessResponsePayload response
    )
    {
        var data = response.data;
        var error = UpdateTrainedCharacter(data.character) ?? UpdateSpentItems(data.items);
        if (error != null)
            return error;
        RequestCompleteMissions(
            Report(
                (MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionType.Daily, data.complete_master_daily_mission_ids)
            )
        );
        ShowMissionToast();
        return null;
    }

    /// <summary>The character's maximum level grows with the break; the spent piece is updated.</summary>
    public System.Exception StoreCharacterLimitBreakSuccessResponsePayload(
        CharacterLimitBreakSuccessResponsePayload response
    )
    {
        var data = response.data;
        var error = UpdateTrainedCharacter(data.character) ?? UpdateSpentItems([data.item]);
        if (error != null)
            return error;
        RequestCompleteMissions(Report((MissionType.Cumulative, data.complete_master_mission_ids)));
        ShowMissionToast();
        return null;
    }

    public System.Exception StoreCharacterInitLevelPostSuccessResponsePayload(
        CharacterInitLevelPostSuccessResponsePayload response
    ) => StoreReset(response.data.character, ItemCategory.CHARACTER_EXP_RESET, "expResetItemMaster not found");

    public System.Exception StoreCharacterInitLimitPostSuccessResponsePayload(
        CharacterInitLimitPostSuccessResponsePayload response
    ) =>
        StoreReset(
            response.data.character,
            ItemCategory.CHARACTER_LIMIT_BREAK_RESET,
            "limitBreakResetItemMaster not found"
        );

    /// <summary>Puts the requested dress on the character (0 takes it off).</summary>
    public System.Exception StoreCharacterVariationPostSuccessResponsePayload(
        CharacterVariationPostRequestPayload request,
        CharacterVariationPostSuccessResponsePayload response
    )
    {
        if (!characters.TryGetValue(request.character_id, out var character))
            return Exception("character data not found:" + Text(request.character_id));
        var error = character.SetVariationId(request.character_variation_id);
        if (error != null)
            return error;
        RequestCompleteMissions(Report((MissionType.Cumulative, response.data.complete_master_mission_ids)));
        ShowMissionToast();
        return null;
    }

    private System.Exception UpdateTrainedCharacter(CharacterStruct server)
    {
        if (!characters.TryGetValue(server.id, out var character))
            return Exception("character data not found:" + Text(server.id));
        return character.Update(server);
    }

    // Each spent item takes its new record; a stack left at 0 or below goes.
    private System.Exception UpdateSpentItems(ItemStruct[] spent)
    {
        foreach (var server in spent)
        {
            if (!items.TryGetValue(server.id, out var item))
                return Exception("item data not found:" + Text(server.id));
            item.Update(server);
            GameDataUtils.ConsumeItem(item, 0);
        }
        return null;
    }

    /// <summary>
    /// A level or limit reset: the character takes its reset record and one reset item is used up. The reset also
    /// refunds the spent materials as items, which this answer does not list, so the item list is marked stale.
    /// Its errors are plain records, not logged.
    /// </summary>
    private System.Exception StoreReset(CharacterStruct server, ItemCategory resetItemCategory, string noResetItem)
    {
        if (!characters.TryGetValue(server.id, out var character))
            return new GameDataException("character not found:" + Text(server.id));
        character.Update(server);
        isStoredAllItems = false;
        var resetItem = MasterItemExtension.GetLoader().asset.FindByCategory(resetItemCategory);
        if (resetItem == null)
            return new GameDataException(noResetItem);
        var owned = GameDataUtils.GetItemDataByMasterItemId(resetItem.Id);
        if (owned != null)
            GameDataUtils.ConsumeItem(owned, 1);
        return null;
    }
}
