/*
 * Fills a weapon view model from master rows, for weapons described by the master tables and not
 * by the player's store. The overloads that take a master id lead to one method, which checks that
 * the weapon, rarity and level tables are loaded, finds the rows and works out the experience
 * gauge. That method, InitializeLevelMax and InitializeForLottery pass the rows to the row-based
 * Initialize, which computes the stats. The overload that is given whole tables skips that step
 * and writes level-1 defaults through the full-field Initialize. A completed fill sets the id to
 * DEFAULT_VEK_ID, so the model points to no owned weapon.
 */
using Engine;
using Nemor;
using VEK = Nemor.ViewModel.VEK;

public static partial class VEKViewModelExtension
{
    /// <summary>The weapon at the maximum level of its rarity.</summary>
    public static void InitializeLevelMax(this VEK model, MasterVEKRow masterVEK, MasterVEKRarityRow masterVEKRarity)
    {
        // The caller supplies both rows, but the tables are still needed, because GetMaxRarity
        // takes them to work out rarityMax.
        var weapons = VEKExtension.GetLoader().asset;
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (weapons == null || rarities == null)
        {
            Log.Error("masterVek not found.");
            return;
        }
        // The level and its limit both come from MaxVekLevel, so the model counts as levelMax and
        // gets the stats of its top level. With a MaxVekLevel of 50 it shows level 50 of 50.
        model.Initialize(
            masterVEK,
            masterVEKRarity,
            DEFAULT_VEK_ID,
            (int)masterVEKRarity.MaxVekLevel,
            (int)weapons.GetMaxRarity(rarities, masterVEK),
            VEK.VekNumType.None,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_EXP,
            DEFAULT_CURRENT_EXP,
            DEFAULT_NEXT_EXP,
            DEFAULT_IS_LOCKED,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>
    /// A weapon from its master id at a level. Experience below the level's threshold (a reward above level 1
    /// carries none) shows as an empty gauge, never as a negative amount.
    /// </summary>
    public static void Initialize(
        this VEK model,
        uint masterVEKId,
        int level,
        VEK.VekNumType vekNumType,
        string equippedCharacterName,
        int exp,
        bool isLocked,
        int numGet,
        int numSell,
        int numUse
    )
    {
        // Each table and each row has its own check and log text, so the log tells which one was
        // missing.
        var weapons = VEKExtension.GetLoader().asset;
        if (weapons == null)
        {
            Log.Error("masterVek not found");
            return;
        }
        var rarities = VEKRarityExtension.GetLoader().asset;
        if (rarities == null)
        {
            Log.Error("masterVekRarity not found");
            return;
        }
        var levels = MasterVEKLevelExtension.GetLoader().asset;
        if (levels == null)
        {
            Log.Error("masterVEKLevel not found.");
            return;
        }
        var row = weapons.Find(masterVEKId);
        if (row == null)
        {
            Log.Error("masterVekRow not found:" + masterVEKId);
            return;
        }
        // The weapon row names its rarity and its level group, so this lookup can only follow the
        // one above.
        var rarity = rarities.Find(row.MasterVekRarityId);
        if (rarity == null)
        {
            Log.Error("masterVekRarityRow not found:" + row.MasterVekRarityId);
            return;
        }
        // Level rows are found by level group and level together, and either lookup may give null.
        // At the last level of a group there is no next row, which GetNextExp turns into 0.
        var current = levels.Find(row.MasterVekLevelId, (uint)level);
        var next = levels.Find(row.MasterVekLevelId, (uint)level + 1);
        // A level that the weapon's level group has no row for shows an empty gauge.
        var currentExp = current == null ? 0 : Mathf.Max(GetCurrentExp(exp, current), 0);
        // The clamp covers experience already past the next threshold: with 700 and a next row
        // asking for 600, GetNextExp gives -100 and the model gets 0. For a level-5 reward with 0
        // experience, where level 5 asks for 400 and level 6 for 600, currentExp goes from -400 to
        // 0 and nextExp is 600.
        var nextExp = Mathf.Max(GetNextExp(current, next, exp), 0);
        model.Initialize(
            row,
            rarity,
            DEFAULT_VEK_ID,
            level,
            (int)weapons.GetMaxRarity(rarities, row),
            vekNumType,
            equippedCharacterName,
            exp,
            currentExp,
            nextExp,
            isLocked,
            numGet,
            numSell,
            numUse
        );
    }

    /// <summary>
    /// Experience is passed as 0 whatever the level is, so the gauge relies on the clamping in the
    /// called overload.
    /// </summary>
    public static void InitializeByMasterIdAndLevel(this VEK model, uint masterVekId, int level) =>
        model.Initialize(
            masterVekId,
            level,
            VEK.VekNumType.None,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_EXP,
            DEFAULT_IS_LOCKED,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );

    /// <summary>
    /// The favorite flag is passed on as isLocked, the same model field that an owned weapon's
    /// is_favorite sets. The type and order of the arguments alone tell this overload from its
    /// namesakes.
    /// </summary>
    public static void Initialize(
        this VEK model,
        uint masterVekId,
        int level,
        int exp,
        bool isFavorite,
        string equippedCharacterName
    ) =>
        model.Initialize(
            masterVekId,
            level,
            VEK.VekNumType.None,
            equippedCharacterName,
            exp,
            isFavorite,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );

    /// <summary>
    /// The amount is passed as numGet, while numSell and numUse stay 0. The caller picks
    /// vekNumType, and a call without an amount counts as one weapon.
    /// </summary>
    public static void UpdateForReward(
        this VEK model,
        uint masterVEKId,
        int level,
        VEK.VekNumType vekNumType,
        int amount = 1
    ) =>
        model.Initialize(
            masterVEKId,
            level,
            vekNumType,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_EXP,
            DEFAULT_IS_LOCKED,
            amount,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );

    /// <summary>
    /// The gift's value is used as the weapon's master id. No amount is passed, so numGet becomes 1
    /// through the default of UpdateForReward.
    /// </summary>
    public static void UpdateByGift(this VEK model, GameData.Gift gift) =>
        model.UpdateForReward(gift.server.value, gift.server.level, VEK.VekNumType.None);

    /// <summary>A weapon of a lottery list, at the maximum level of its rarity; anything missing ends it silently.</summary>
    public static void InitializeForLottery(this VEK model, uint masterVekId)
    {
        var weapons = VEKExtension.GetLoader().asset;
        var rarities = VEKRarityExtension.GetLoader().asset;
        // Tables not loaded hold no rows either; the model then stays as it was.
        var row = weapons?.Find(candidate => candidate.Id == masterVekId);
        // The null checks chain, so a missing table, weapon row or rarity row ends as a null
        // rarity and the one test below covers them. Past that test both tables are known to be
        // loaded, which GetMaxRarity relies on.
        var rarity = row == null ? null : rarities?.Find(row.MasterVekRarityId);
        if (rarity == null)
            return;
        model.Initialize(
            row,
            rarity,
            DEFAULT_VEK_ID,
            (int)rarity.MaxVekLevel,
            (int)weapons.GetMaxRarity(rarities, row),
            VEK.VekNumType.None,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_EXP,
            DEFAULT_CURRENT_EXP,
            DEFAULT_NEXT_EXP,
            DEFAULT_IS_LOCKED,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>The level-1 display from the given tables: no stats, no experience.</summary>
    public static void Initialize(
        this VEK model,
        MasterVEK masterVEKs,
        MasterVEKRarity masterVEKRarities,
        MasterVEKRow masterVEK,
        MasterVEKRarityRow masterVEKRarity
    )
    {
        // Nothing is checked here, so the caller must pass loaded tables and existing rows.
        UIUtils.GetVEKSkillDescription(masterVEK, out var description, out var shortDescription);
        // DEFAULT_LEVEL and DEFAULT_LEVEL_MEX_NUM are both 1, so the model counts as levelMax at
        // level 1 of 1. The rarity row's MaxVekLevel is not used.
        model.Initialize(
            DEFAULT_VEK_ID,
            masterVEK.Id,
            masterVEK.GroupId,
            DEFAULT_LEVEL,
            DEFAULT_LEVEL_MEX_NUM,
            (int)masterVEKRarity.Rarity,
            (int)masterVEKs.GetMaxRarity(masterVEKRarities, masterVEK),
            masterVEK.Name,
            masterVEK.ImageName,
            GameFlowUtils.GetViewVekType(masterVEK.Type),
            GameFlowUtils.GetViewAttackType(masterVEK.AttackCategory),
            GameFlowUtils.GetViewAttribute(masterVEK.Attributes),
            GameFlowUtils.GetViewVekCategory(masterVEK.Category),
            GameFlowUtils.GetViewVekRange(masterVEK.SkillAttackRange),
            masterVEK.Illustrator,
            masterVEK.Source,
            UIUtils.ConvertNewLineCode(masterVEK.Description),
            DEFAULT_HP,
            DEFAULT_MP,
            DEFAULT_ATP,
            DEFAULT_DFP,
            DEFAULT_SOR,
            DEFAULT_MGR,
            DEFAULT_VIT,
            DEFAULT_LCK,
            (int)masterVEK.SkillMpRequired,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE,
            DEFAULT_VEK_NUM_TYPE,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            masterVEK.SkillName,
            description,
            shortDescription,
            DEFAULT_EXP,
            DEFAULT_CURRENT_EXP,
            DEFAULT_NEXT_EXP,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            DEFAULT_IS_LOCKED,
            DEFAULT_IS_ATT_BONUS
        );
    }
}
