/*
 * Builds character models from master ids instead of owned characters: quest supporters, gifts,
 * mission rewards, featured lottery characters and plain id-and-level requests.
 * InitializeForQuestSupporter produces displayed stats with weapons and gear and ends in
 * FillComputed; the other builds end in FillRates, through InitializeByMasterCharacterIdAndLevel
 * or FillReward. Each build loads its tables, resolves rows with CharacterRows and starts from
 * MasterFill. Some values are read from the model before it is rewritten, such as its experience,
 * so what it held earlier can affect the result. A missing table or row ends the call with the
 * model unchanged.
 */
using Engine;
using Nemor;
using Character = Nemor.ViewModel.Character;
using Status = Nemor.ViewModel.Status;
using ViewModelBase = Nemor.ViewModel.ViewModel;

public static partial class CharacterViewModelExtension
{
    private const int VekPairCount = 3;

    /// <summary>A quest's supporter as its row describes it, in displayed stats.</summary>
    public static void InitializeByMasterQuestSupporter(
        this Character model,
        MasterQuestSupporterRow row,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    ) =>
        model.InitializeForQuestSupporter(
            row.MasterCharacterId,
            row.MasterCharacterVariationId,
            (int)row.CharacterLevel,
            0,
            row.MasterVekId1,
            (int)row.VekLevel1,
            row.MasterVekId2,
            (int)row.VekLevel2,
            row.MasterVekId3,
            (int)row.VekLevel3,
            row.MasterGearId1,
            (int)row.GearLevel1,
            row.MasterGearId2,
            (int)row.GearLevel2,
            row.MasterGearId3,
            (int)row.GearLevel3,
            isUseEnabled,
            isEquipped,
            isSelected,
            isNew
        );

    /// <summary>A character from master ids with the given weapons and gear, in displayed stats.</summary>
    public static void InitializeForQuestSupporter(
        this Character model,
        uint masterCharacterId,
        uint masterCharacterVariationId,
        int level,
        int plus,
        uint masterVekId1,
        int vekLevel1,
        uint masterVekId2,
        int vekLevel2,
        uint masterVekId3,
        int vekLevel3,
        uint masterGearId1,
        int gearLevel1,
        uint masterGearId2,
        int gearLevel2,
        uint masterGearId3,
        int gearLevel3,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        var rarities = MasterCharacterRarityExtension.GetLoader().asset;
        var parameters = MasterCharacterParameterExtension.GetLoader().asset;
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        // A table that is not loaded ends the call without a log entry, while a missing row is
        // logged by CharacterRows.
        if (characters == null || rarities == null || parameters == null || variations == null || models == null)
            return;
        var rows = CharacterRows.Find(characters, rarities, parameters, masterCharacterId, level);
        if (rows == null)
            return;
        var modelRow = CharacterRows.FindModel(models, variations, rows.row, masterCharacterVariationId);
        if (modelRow == null)
            return;
        // An id of 0 marks an empty slot and is dropped with its level, so the list can be shorter
        // than three and keeps the order of the rest. Ids 12, 0, 7 with levels 5, 9, 3 give (12,
        // 5) and (7, 3).
        List<VEKStruct> weapons =
        [
            .. new[] { (masterVekId1, vekLevel1), (masterVekId2, vekLevel2), (masterVekId3, vekLevel3) }
                .Where(pair => pair.Item1 != 0)
                .Select(pair => new VEKStruct { master_vek_id = pair.Item1, level = pair.Item2 }),
        ];
        // Gear follows the same rule; with no slot filled the list is empty, not null.
        List<GearStruct> gear =
        [
            .. new[] { (masterGearId1, gearLevel1), (masterGearId2, gearLevel2), (masterGearId3, gearLevel3) }
                .Where(pair => pair.Item1 != 0)
                .Select(pair => new GearStruct { master_gear_id = pair.Item1, level = pair.Item2 }),
        ];
        var status = new Status();
        // CalcStatus gets equipment, level and plus rank for the shown stats; the base stats below
        // get only the parameter rows and the level.
        status.CalcStatus(weapons, gear, rows.prev, rows.next, level, plus);
        var statusBase = new Status();
        statusBase.SetBaseStatus(rows.prev, rows.next, level);
        // MasterFill copies the model's current experience, so it must run before FillComputed
        // rewrites the model. The limit-break count is likewise taken back from the model: ability
        // level 3 gives 2, and ability level 0 is held at 0, since -1 does not fit the unsigned
        // count. The image follows the dress only when one is given.
        var fill = MasterFill(model, rows, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew)) with
        {
            imageName = masterCharacterVariationId != 0 ? modelRow.ImageName : rows.row.ImageName,
            modelName = modelRow.ModelName,
            level = level,
            plus = plus,
            limitBreakCount = (uint)Math.Max(model.forceAbilityLevel - 1, 0),
        };
        FillComputed(model, fill, status, statusBase, OwnedSkill(rows.row, plus));
    }

    /// <summary>Rate mode from master ids; experience stays as the model held it.</summary>
    public static void InitializeByMasterCharacterIdAndLevel(
        this Character model,
        uint masterCharacterId,
        uint masterCharacterVariationId,
        int level,
        int plus,
        uint limitBreakCount,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        var parameters = MasterCharacterParameterExtension.GetLoader().asset;
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        var rarities = MasterCharacterRarityExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        var forceAbilities = CharacterForceAbilityExtension.GetLoader().asset;
        if (characters == null || parameters == null || variations == null || rarities == null)
            return;
        if (models == null || forceAbilities == null)
            return;
        var rows = CharacterRows.Find(characters, rarities, parameters, masterCharacterId, level);
        if (rows == null)
            return;
        var modelRow = CharacterRows.FindModel(models, variations, rows.row, masterCharacterVariationId);
        if (modelRow == null)
            return;
        // Ability levels start at 1 while limit breaks start at 0, so count 0 looks up level 1 and
        // count 3 looks up level 4.
        var forceAbility = forceAbilities.FindLevel(masterCharacterId, limitBreakCount + 1);
        if (forceAbility == null)
        {
            // CharacterRows logs its own misses, but this lookup is made outside it, so the miss
            // has to be logged here.
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "[CharacterForceAbility/master_character_id:level]{0}:{1} not found",
                    masterCharacterId,
                    limitBreakCount + 1
                )
            );
            return;
        }
        // The with-expression replaces only what the caller or the lookups decide. Experience is
        // what the model held before this call, and the character id stays the master row's id.
        var fill = MasterFill(model, rows, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew)) with
        {
            modelName = modelRow.ModelName,
            forceAbilityName = forceAbility.Name,
            forceAbilityInfo = forceAbility.Description,
            level = level,
            plus = plus,
            limitBreakCount = limitBreakCount,
        };
        FillRates(model, fill, rows.prev, rows.next);
    }

    /// <summary>A gift of a character, in rate mode; gifts of anything else are left alone.</summary>
    public static void InitializeForGift(this Character model, GameData.Gift gift)
    {
        var server = gift.server;
        // The stored type is a number, so the enum member is cast for the comparison. FillReward
        // reads the value as a master character id, which makes sense for this reward type alone.
        if (server.reward_type != (int)RewardType.CHARACTER)
            return;
        model.FillReward(server.value, server.level);
    }

    /// <summary>A mission reward of a character, in rate mode; rewards of anything else are left alone.</summary>
    public static void InitializeForMission(this Character model, MasterMissionRewardRow reward)
    {
        // This test has to come before FillReward, which does not look at the reward type itself.
        if (reward.Type != RewardType.CHARACTER)
            return;
        model.FillReward(reward.Value, (int)reward.Level);
    }

    /// <summary>Rate mode at the rarity's maximum level, for the characters a lottery features.</summary>
    public static void InitializeForLotteryPickup(this Character model, MasterLotteryItemRow lotteryItem)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        var rarities = MasterCharacterRarityExtension.GetLoader().asset;
        if (characters == null || rarities == null)
            return;
        var row = characters.Find(lotteryItem.Value);
        if (row == null)
        {
            Log.Error("[Character/id]" + lotteryItem.Value + " not found");
            return;
        }
        // The rarity is needed here only for its maximum level; the call below looks up both rows
        // again.
        var rarity = rarities.Find(row.MasterCharacterRarityId);
        if (rarity == null)
        {
            Log.Error("[masterCharacterRarity/id]" + row.MasterCharacterRarityId + " not found");
            return;
        }
        // Passes no dress, plus rank 0 and no limit breaks. MasterFill takes the same
        // MaxCharacterLevel as the maximum, so the model is flagged as being at its top level,
        // with the ability texts of level 1.
        model.InitializeByMasterCharacterIdAndLevel(row.Id, 0, (int)rarity.MaxCharacterLevel, 0, 0);
    }

    private static void FillReward(this Character model, uint masterCharacterId, int level)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        var rarities = MasterCharacterRarityExtension.GetLoader().asset;
        var forceAbilities = CharacterForceAbilityExtension.GetLoader().asset;
        var models = MasterModelExtension.GetLoader().asset;
        var parameters = MasterCharacterParameterExtension.GetLoader().asset;
        if (characters == null || rarities == null || forceAbilities == null || models == null || parameters == null)
            return;
        var rows = CharacterRows.Find(characters, rarities, parameters, masterCharacterId, level);
        if (rows == null)
            return;
        // No dress id reaches this method, so the character's own model is looked up directly,
        // without FindModel.
        var modelRow = models.Find(rows.row.MasterModelId);
        if (modelRow == null)
        {
            Log.Error("[CharacterModel/id]" + rows.row.MasterModelId + " not found");
            return;
        }
        // Read from the model before the fill replaces it, and held at 0 or more so that the value
        // fits an unsigned number. Ability level 0 or 1 gives 0 here and looks up level 1 below;
        // ability level 3 gives 2 and looks up level 3.
        var limitBreaks = (uint)Math.Max(model.forceAbilityLevel - 1, 0);
        var forceAbility = forceAbilities.FindLevel(masterCharacterId, limitBreaks + 1);
        if (forceAbility == null)
            return;
        // Unlike the other uses of MasterFill, a reward clears the experience copied from the
        // model and replaces the master id with the invalid id. The plus rank is not set and stays
        // 0.
        var fill = MasterFill(model, rows, CharacterFlags.Default) with
        {
            characterId = ViewModelBase.INVALID_CHARACTER_ID,
            modelName = modelRow.ModelName,
            forceAbilityName = forceAbility.Name,
            forceAbilityInfo = forceAbility.Description,
            exp = 0,
            currentExp = 0,
            nextExp = 0,
            level = level,
            limitBreakCount = limitBreaks,
        };
        FillRates(model, fill, rows.prev, rows.next);
    }

    /// <summary>The values of a build from master rows; experience is the model's own.</summary>
    private static CharacterFill MasterFill(Character model, CharacterRows rows, CharacterFlags flags) =>
        new()
        {
            row = rows.row,
            rarityRow = rows.rarity,
            characterId = rows.row.Id,
            rarity = (int)rows.rarity.Rarity,
            imageName = rows.row.ImageName,
            exp = model.exp,
            currentExp = model.currentExp,
            nextExp = model.nextExp,
            maxPlusNum = (int)rows.rarity.MaxAddRank,
            maxLevel = (int)rows.rarity.MaxCharacterLevel,
            flags = flags,
        };
}
