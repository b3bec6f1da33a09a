using Nemor;

public partial class GameData
{
    public System.Exception StoreShopStructs(ShopStruct[] records)
    {
        shops.Clear();
        foreach (var record in records)
            shops[record.master_shop_item_id] = record;
        return null;
    }

    public System.Exception StoreShopGetSuccessPayload(ShopGetSuccessResponsePayload response)
    {
        StoreShopStructs(response.data.shops);
        return null;
    }

    /// <summary>
    /// Takes a market purchase: player, held items and purchase counts. What the purchase gives may be units the
    /// answer does not list (new items, weapons, gear, characters), so the lists of the bought item's rewards are
    /// marked stale, as any other reward marks them.
    /// </summary>
    public System.Exception StoreShopBuyPostSuccessResponsePayload(
        ShopBuyPostRequestPayload request,
        ShopBuyPostSuccessResponsePayload response
    )
    {
        var data = response.data;
        StorePlayerStruct(data.player);
        StoreItemStructs(data.items);
        foreach (var record in data.shops)
            shops[record.master_shop_item_id] = record;
        MarkBoughtRewardsStale(request.master_shop_item_id);
        return null;
    }

    private void MarkBoughtRewardsStale(uint masterShopItemId)
    {
        var shopItem = MasterShopItemExtension.GetLoader().asset?.Find(masterShopItemId);
        var rewards = MasterShopItemRewardExtension.GetLoader().asset;
        if (shopItem == null || rewards == null)
        {
            // Without the rows, every list a purchase can change is fetched again.
            isStoredAllItems = isStoredAllVeks = isStoredAllGears = isStoredAllCharacters = false;
            return;
        }
        foreach (var reward in rewards.Find(shopItem.MasterShopItemRewardId))
            ReceiveReward(reward.Type, (int)reward.Amount);
    }

    /// <summary>Takes a box-capacity expansion; the spent expansion item goes when none is left.</summary>
    public void StorePlayerExpandSuccessPayload(PlayerExpandSuccessResponsePayload response)
    {
        var data = response.data;
        RequestCompleteMissions(Cumulative(data.complete_master_mission_ids));
        ShowMissionToast();
        player = data.player;
        if (data.item != null && items.TryGetValue(data.item.id, out var item))
        {
            item.Update(data.item);
            GameDataUtils.ConsumeItem(item, 0);
        }
    }

    /// <summary>Takes a weapon sale; an amount that does not match its stack is ignored.</summary>
    public void StoreVEKSellSuccessResponsePayload(VEKSellSuccessResponsePayload response)
    {
        var data = response.data;
        RequestCompleteMissions(Weekly(data.complete_master_weekly_mission_ids));
        ShowMissionToast();
        player = data.player;
        GameDataUtils.ConsumeVEK(data.sold_vek_ids, data.update_vek_amounts);
    }

    /// <summary>Takes a gear sale; an amount that does not match its stack is ignored.</summary>
    public void StoreGearSellSuccessResponsePayload(GearSellSuccessResponsePayload response)
    {
        var data = response.data;
        RequestCompleteMissions(Weekly(data.complete_master_weekly_mission_ids));
        ShowMissionToast();
        player = data.player;
        GameDataUtils.ConsumeGear(data.sold_gear_ids, data.update_gear_amounts);
    }

    /// <summary>Takes an item sale: the player's own sold stacks take their records and go when empty.</summary>
    public System.Exception StoreItemSellPostSuccessResponsePayload(ItemSellPostSuccessResponsePayload response)
    {
        var data = response.data;
        player = data.player;
        foreach (var server in data.items)
        {
            if (server.player_id != player.id || !items.TryGetValue(server.id, out var item))
                continue;
            item.Update(server);
            GameDataUtils.ConsumeItem(item, 0);
        }
        return null;
    }

    private static Dictionary<MissionToastManager.MissionType, uint[]> Weekly(uint[] ids) =>
        new() { [MissionToastManager.MissionType.Weekly] = ids };
}
