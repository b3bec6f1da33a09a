/*
 * Fills item view models so that owned items, master rows, rewards and gifts can be shown through
 * the same model. UpdateByGift leads into UpdateForReward, which picks a filler by reward type and
 * then sets the quantity, flags and id itself. The fillers that read master tables look the row up
 * first and write only once it is found. FindReward serves both the generic rewards and the icon
 * shared by titles.
 */
using Engine;
using Nemor;
using Item = Nemor.ViewModel.Item;

/// <summary>Fills item models from owned items, master rows and rewards. A missing table or row is logged and
/// leaves the model as it was.</summary>
public static class ItemViewModelExtension
{
    /// <summary>
    /// Expects both the server record and the master row to be present; neither is checked. The
    /// isNew and isSelected flags are left alone.
    /// </summary>
    public static void Update(this Item model, GameData.Item item, bool showQuantity)
    {
        model.id = item.server.id;
        model.masterId = item.masterItem.Id;
        model.assetString = item.masterItem.ImageName;
        model.name = item.masterItem.Name;
        model.description = item.masterItem.Description;
        // Written even when showQuantity is false; that flag only decides isUseNum.
        model.number = item.server.amount;
        model.isUseNum = showQuantity;
    }

    /// <summary>
    /// Sets identity, icon and texts only; id, quantity and flags keep their values, so
    /// UpdateForReward can set them afterwards.
    /// </summary>
    public static void UpdateByMasterId(this Item model, uint masterItemId)
    {
        var items = MasterItemExtension.GetLoader().asset;
        if (items == null)
        {
            Log.Error("masterItem not found");
            return;
        }
        var row = items.Find(r => r.Id == masterItemId);
        if (row == null)
        {
            Log.Error("masterItemRow not found:" + masterItemId);
            return;
        }
        model.masterId = row.Id;
        model.assetString = row.ImageName;
        model.name = row.Name;
        // Line-break codes in the master text are converted before the model gets it.
        model.description = UIUtils.ConvertNewLineCode(row.Description);
    }

    /// <summary>A dress, shown by its character-variation row.</summary>
    public static void UpdateByMasterCharacterVariationId(this Item model, uint id)
    {
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        if (variations == null)
        {
            Log.Error("masterCharacterVariation not found");
            return;
        }
        var row = variations.Find(r => r.Id == id);
        if (row == null)
        {
            Log.Error("masterCharacterVariationRow not found:" + id);
            return;
        }
        // The variation's id goes into masterId, so that number alone does not tell a dress from
        // an item.
        model.masterId = id;
        model.name = row.Name;
        model.assetString = row.ImageName;
        model.description = row.Description;
    }

    /// <summary>A title: its own name and text, with the one icon that every title shares.</summary>
    public static void UpdateByMasterTitleId(this Item model, uint titleId)
    {
        var titles = MasterTitleExtension.GetLoader().asset;
        if (titles == null)
        {
            Log.Error("masterTitle not found");
            return;
        }
        var title = titles.Find(titleId);
        if (title == null)
        {
            Log.Error("masterTitleRow not found:" + titleId);
            return;
        }
        // Name and text are written before the icon lookup, so they stand even if that lookup
        // finds nothing.
        model.masterId = titleId;
        model.name = title.Name;
        model.description = title.Description;
        // Without the titles' reward row only the shared icon is missing.
        if (FindReward(RewardType.TITLE) is { } reward)
            model.assetString = reward.ImageName;
    }

    /// <summary>
    /// For rewards described by their type alone. No masterId is written, as there is no single
    /// master row to point to.
    /// </summary>
    public static void UpdateByRewardType(this Item model, RewardType rewardType)
    {
        var reward = FindReward(rewardType);
        if (reward == null)
            return;
        model.assetString = reward.ImageName;
        model.name = reward.Name;
        model.description = reward.Description;
    }

    /// <summary>
    /// For ITEM, TITLE and CHARACTER_VARIATION, value is the id of the row to show; for other types
    /// it is not used.
    /// </summary>
    public static void UpdateForReward(this Item model, RewardType rewardType, uint value, int amount = 0)
    {
        switch (rewardType)
        {
            case RewardType.CHARACTER_VARIATION:
                model.UpdateByMasterCharacterVariationId(value);
                break;
            case RewardType.TITLE:
                model.UpdateByMasterTitleId(value);
                break;
            case RewardType.ITEM:
                model.UpdateByMasterId(value);
                break;
            // Also takes a number that matches no named type; FindReward then logs it if the table
            // has no such row.
            default:
                model.UpdateByRewardType(rewardType);
                break;
        }
        // Runs after any branch, even when the lookup failed: the texts then stay as they were,
        // but quantity, flags and id are still reset.
        model.isNew = false;
        model.isSelected = false;
        // An amount of 3 shows the quantity 3; the default 0 hides it.
        model.isUseNum = amount > 0;
        model.number = amount;
        // A reward is not an owned item here, so an id left from an earlier Update is cleared.
        model.id = 0;
    }

    /// <summary>
    /// Passes no amount, so the model ends with number 0 and its quantity hidden.
    /// </summary>
    public static void UpdateByGift(this Item model, GameData.Gift gift) =>
        model.UpdateForReward((RewardType)gift.server.reward_type, gift.server.value);

    /// <summary>A copy of everything but the rarity, which only the lottery presentation sets.</summary>
    public static Item Clone(this Item model) =>
        new()
        {
            id = model.id,
            masterId = model.masterId,
            assetString = model.assetString,
            name = model.name,
            number = model.number,
            description = model.description,
            isUseNum = model.isUseNum,
            isSelected = model.isSelected,
            isNew = model.isNew,
            numSell = model.numSell,
        };

    /// <summary>
    /// Logs a missing table or row itself, so callers only need to test for null.
    /// </summary>
    private static MasterRewardRow FindReward(RewardType rewardType)
    {
        var rewards = MasterRewardExtension.GetLoader().asset;
        if (rewards == null)
        {
            Log.Error("masterRewrad not found");
            return null;
        }
        var row = rewards.Find(rewardType);
        if (row == null)
            Log.Error("masterRewardRow not found:" + rewardType);
        return row;
    }
}
