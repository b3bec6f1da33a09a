using Nemor;

public partial class GameData
{
    private const int NewCharacterSlots = 3;

    /// <summary>
    /// Takes a draw: what it cost, the characters and tips it gave, the drawn price's new counts and the missions it
    /// completed. Weapons, gear and items it gave are fetched again: their lists are marked stale at once.
    /// </summary>
    public System.Exception StoreLotteryDrawSuccessResponcePayload(
        LotteryDrawRequestPayload request,
        LotteryDrawSuccessResponsePayload response
    )
    {
        isStoredAllVeks = isStoredAllGears = isStoredAllItems = false;
        if (!lotteries.TryGetValue(request.master_lottery_id, out var list))
            return new GameDataException(Format("不正な master_lottery_id です : {0}", request.master_lottery_id));
        var entry = list.FirstOrDefault(p => p.originMasterLotteryPrice.Id == request.master_lottery_price_id);
        if (entry == null)
            return new GameDataException(
                Format("不正な master_lottery_price_id です : {0}", request.master_lottery_price_id)
            );
        var data = response.data;
        ApplyDrawCost(entry.masterLotteryPrice, request.master_item_id, data);

        if (data.character_rewards is { Length: > 0 } rewards)
        {
            var error = StoreWonCharacters(rewards);
            if (error != null)
                return error;
            GainTips(rewards.Sum(r => r.tips));
        }

        // The server has already taken the cost and handed over the characters, so they are kept before the price
        // tables are looked at: refusing them over a local table would show gems unspent and characters not won.
        var prices = MasterLotteryPriceExtension.GetLoader().asset;
        if (prices == null)
            return Exception("MasterLotteryPriceが読み込まれていません");
        var steps = MasterLotteryStepExtension.GetLoader().asset;
        if (steps == null)
            return Exception("MasterLotteryStepが読み込まれていません");
        var updateError = entry.Update(prices, steps, data.lottery_price);
        if (updateError != null)
            return updateError;

        // The lottery result state shows the toasts.
        RequestCompleteMissions(
            Report(
                (MissionToastManager.MissionType.Cumulative, data.complete_master_mission_ids),
                (MissionToastManager.MissionType.Weekly, data.complete_master_weekly_mission_ids)
            )
        );
        return null;
    }

    /// <summary>
    /// An item price (or any draw naming an item) sets that item's count; a free price sets the Crenn the server
    /// reports; every other price sets the gem balance, and a Crenn price the Crenn too.
    /// </summary>
    private void ApplyDrawCost(MasterLotteryPriceRow price, uint requestItemId, LotteryDrawDataStruct data)
    {
        if (price.ConsumeType == LotteryConsumeType.ITEM || requestItemId != 0)
        {
            var itemId = price.ConsumeType == LotteryConsumeType.ITEM ? price.MasterItemId : requestItemId;
            var item = items.Values.ToList().FirstOrDefault(i => i.masterItem.Id == itemId);
            if (item != null)
                item.server.amount = data.item_amount;
            return;
        }
        if (price.ConsumeType == LotteryConsumeType.FREE)
        {
            SetCrenn(data.crenn);
            return;
        }
        // A Crenn price spends Crenn, so besides the gem balance it takes the server's Crenn: the gem fields alone
        // would leave the Crenn shown as it was before the draw.
        if (price.ConsumeType == LotteryConsumeType.CRENN)
            SetCrenn(data.crenn);
        balance.Update((int)data.charge_gem, (int)data.free_gem);
    }

    // A character already owned keeps its dress and slots; a new one gets three empty slots of each kind.
    private System.Exception StoreWonCharacters(CharacterRewardStruct[] rewards)
    {
        var tables = CharacterTables.Take(out var missing, rarityByLookup: true);
        if (tables == null)
            return Exception(missing);
        foreach (var reward in rewards)
        {
            var server = reward.character;
            var owned = GameDataUtils.GetCharacterByMasterCharacterId(server.master_character_id);
            var character = tables.Create(
                owned?.variation,
                server,
                owned?.vekSlotStructs ?? EmptyVEKSlots(server.id),
                owned?.gearSlotStructs ?? EmptyGearSlots(server.id)
            );
            if (character == null)
                return Exception("failed to create character data.");
            characters[server.id] = character;
        }
        return null;
    }

    private List<VEKSlotStruct> EmptyVEKSlots(uint characterId) =>
        Enumerable
            .Range(1, NewCharacterSlots)
            .Select(slot => new VEKSlotStruct
            {
                character_id = characterId,
                slot_id = (uint)slot,
                player_id = player.id,
            })
            .ToList();

    private List<GearSlotStruct> EmptyGearSlots(uint characterId) =>
        Enumerable
            .Range(1, NewCharacterSlots)
            .Select(slot => new GearSlotStruct
            {
                character_id = characterId,
                slot_id = (uint)slot,
                player_id = player.id,
            })
            .ToList();
}
