/*
 * Fills a character model for one result of a lottery draw, including what a duplicate copy earns.
 * InitializeForLotteryResult gets its tables from RewardTables, resolves the rows, works out the
 * plus rank before and after this copy, and passes the result to FillRates. DuplicateReward
 * supplies the icon and amount when the rank was already at its maximum. If one of those tables or
 * rows is missing, the method returns before it touches the model.
 */
using Engine;
using Nemor;
using Character = Nemor.ViewModel.Character;
using ViewModelBase = Nemor.ViewModel.ViewModel;

public static partial class CharacterViewModelExtension
{
    /// <summary>
    /// One drawn character in rate mode at level 1. <paramref name="count"/> is how many copies of it came earlier
    /// in the same draw; a copy the player already had counts too. Plus ranks above the maximum turn into the
    /// rarity's duplicate reward.
    /// </summary>
    public static void InitializeForLotteryResult(
        this Character model,
        LotteryItemStruct lotteryItem,
        MasterLotteryItemRow masterLotteryItem,
        IReadOnlyDictionary<uint, GameData.Character> characters,
        int count
    )
    {
        var masterCharacterId = masterLotteryItem.Value;
        var level = (int)masterLotteryItem.Level;
        var tables = RewardTables();
        if (tables == null)
            return;
        var rows = CharacterRows.Find(tables.characters, tables.rarities, tables.parameters, masterCharacterId, level);
        if (rows == null)
            return;
        var modelRow = tables.models.Find(rows.row.MasterModelId);
        if (modelRow == null)
        {
            Log.Error("[CharacterModel/id]" + rows.row.MasterModelId + " not found");
            return;
        }
        // Level 1 matches the fill's limitBreakCount, which is left at 0.
        var forceAbility = tables.forceAbilities.FindLevel(masterCharacterId, 1);
        if (forceAbility == null)
            return;
        var gain = (int)rows.rarity.GainAddRank;
        var maxPlus = (int)rows.rarity.MaxAddRank;
        var owned = characters.Values.FirstOrDefault(c => c.server.master_character_id == masterCharacterId);
        var startPlus = 0;
        if (owned != null)
        {
            startPlus = owned.server.plus;
            // From here count is the number of copies before this one, the owned one included, so
            // 0 means a first copy.
            count++;
        }
        // Both ranks are capped, so getPlus is only the part that this copy really added. With
        // start 3, gain 2, maximum 10 and count 2, before is 5 and plus is 7. At count 0 the Max
        // keeps before at the start rank; without it a first copy would report a gain.
        var before = Math.Min(startPlus + gain * Math.Max(count - 1, 0), maxPlus);
        var plus = Math.Min(startPlus + gain * count, maxPlus);
        var overItem = "";
        var overAmount = 0;
        // Only a rank already full before this copy earns the reward. With before at 4, gain 2 and
        // maximum 5, the copy adds one rank and the spare one brings nothing.
        if (before >= maxPlus)
            (overItem, overAmount) = DuplicateReward(rows.rarity);
        var fill = new CharacterFill
        {
            row = rows.row,
            rarityRow = rows.rarity,
            characterId = ViewModelBase.INVALID_CHARACTER_ID,
            rarity = (int)rows.rarity.Rarity,
            imageName = rows.row.ImageName,
            modelName = modelRow.ModelName,
            forceAbilityName = forceAbility.Name,
            forceAbilityInfo = forceAbility.Description,
            level = level,
            plus = plus,
            maxPlusNum = maxPlus,
            maxLevel = (int)rows.rarity.MaxCharacterLevel,
            flags = CharacterFlags.Default with { isNew = lotteryItem.is_new },
            getPlus = plus - before,
            classOverItemAssetString = overItem,
            classOverItemAmount = overAmount,
            getTip = count >= 1 ? (int)rows.rarity.GainTip : 0,
        };
        FillRates(model, fill, rows.prev, rows.next);
    }

    private static (string assetString, int amount) DuplicateReward(MasterCharacterRarityRow rarity)
    {
        // This table is not part of RewardTables, so its absence costs only the duplicate reward
        // and not the whole fill.
        var rewards = MasterCommonRewardExtension.GetLoader().asset;
        // A reward table not loaded holds no such reward; the duplicate then shows none.
        var reward = rewards?.Find(row => row.Id == rarity.DuplicateMasterRewardId);
        if (reward == null)
            return ("", 0);
        GameFlowUtils.GetRewardIconAssetString(
            GameFlowUtils.IconType.Img3,
            reward.Type,
            reward.Value,
            out _,
            out _,
            out var assetString
        );
        return (assetString, (int)reward.Amount);
    }

    private sealed record RewardTableSet(
        MasterCharacter characters,
        MasterCharacterRarity rarities,
        MasterCharacterForceAbility forceAbilities,
        MasterModel models,
        MasterCharacterParameter parameters
    );

    /// <summary>The tables that reward fills read, or null when one is not loaded.</summary>
    private static RewardTableSet RewardTables()
    {
        var set = new RewardTableSet(
            MasterCharacterExtension.GetLoader().asset,
            MasterCharacterRarityExtension.GetLoader().asset,
            CharacterForceAbilityExtension.GetLoader().asset,
            MasterModelExtension.GetLoader().asset,
            MasterCharacterParameterExtension.GetLoader().asset
        );
        // All or nothing, so the caller needs a single null test before it uses the tables.
        return
            set.characters == null
            || set.rarities == null
            || set.forceAbilities == null
            || set.models == null
            || set.parameters == null
            ? null
            : set;
    }
}
