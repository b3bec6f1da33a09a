/*
 * Fills a gear view model from an owned gear, a master id, a lottery, a reward or a gift. The
 * overload taking an owned id finds the store's record and passes it to the record overload; the
 * reward, gift and short master-id forms all go through InitiailzeByMasterIdAndLevel. Paths that
 * start from a master id first need both the gear row and its rarity row from TryRows. If either
 * is missing they return without touching the model, so a reused model keeps its earlier contents.
 */
using Nemor;
using Gear = Nemor.ViewModel.Gear;

public static partial class GearViewModelExtension
{
    /// <summary>An owned gear; an id the store does not hold only sets the model's id to 0.</summary>
    public static void Initialize(this Gear model, uint gearId)
    {
        if (!GameData.instance.gears.TryGetValue(gearId, out var gear))
        {
            // The remaining fields keep whatever the model held, so the id is the only sign that
            // the lookup failed.
            model.id = DEFAULT_GEAR_ID;
            return;
        }
        model.Initialize(gear);
    }

    /// <summary>A gear from the store's record; screens set the equipped mark afterwards.</summary>
    public static void Initialize(this Gear model, GameData.Gear gear)
    {
        var server = gear.server;
        // Normal gear is badged with its level, other categories with the amount owned, which is
        // passed below as the obtained count.
        var numType = gear.masterGear.Category == GearCategory.normal ? Gear.GearNumType.Lv : Gear.GearNumType.Get;
        // Experience is stored as a running total. With a total of 230, a current level that needs
        // 200 and a next one that needs 300, the model gets 30 gained within the level and 70
        // still to go.
        model.Initialize(
            gear.masterGear,
            gear.masterGearRarity,
            server.id,
            server.level,
            server.exp,
            server.exp - (int)gear.masterCurrentGearLevel.NecessaryExp,
            NextExp(gear.masterCurrentGearLevel, gear.masterNextGearLevel, server.exp),
            server.additional_skill_level,
            DEFAULT_USE_PROBABILITY,
            DEFAULT_NUM_PROBABILITY,
            server.amount,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE,
            numType,
            gear.GetOwner()?.masterCharacter.ShortName ?? DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            gear.isFavorite
        );
    }

    /// <summary>A gear from its master id at a level, with the experience it holds.</summary>
    public static void Initialize(
        this Gear model,
        uint masterGearId,
        uint level,
        int additionalSkillLevel,
        int exp,
        string equippedCharacterName,
        bool isLocked
    )
    {
        var levels = MasterGearLevelExtension.GetLoader().asset;
        // Without the level table or the master rows nothing is set, not even the id, unlike the
        // overload that takes an owned gear's id.
        if (levels == null || !TryRows(masterGearId, out var row, out var rarity))
            return;
        // A level with no row still fills the model; only the two experience figures that depend
        // on it fall back to their defaults.
        var current = levels.Find(row.MasterGearLevelId, level);
        // Past the end of the curve there is no next row, and NextExp then gives 0.
        var next = levels.Find(row.MasterGearLevelId, level + 1);
        // The gear is described by master data and belongs to no store record, hence the default
        // id.
        model.Initialize(
            row,
            rarity,
            DEFAULT_GEAR_ID,
            (int)level,
            exp,
            current == null ? DEFAULT_CURRENT_EXP : exp - (int)current.NecessaryExp,
            current == null ? DEFAULT_NEXT_EXP : NextExp(current, next, exp),
            additionalSkillLevel,
            DEFAULT_USE_PROBABILITY,
            DEFAULT_NUM_PROBABILITY,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE,
            DEFAULT_GEAR_NUM_TYPE,
            equippedCharacterName,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            isLocked
        );
    }

    /// <summary>A lottery's gear at the maximum level of its rarity.</summary>
    public static void InitializeForLottery(this Gear model, uint masterGearId)
    {
        if (!TryRows(masterGearId, out var row, out var rarity))
            return;
        // The level comes from the rarity row, while all three experience figures stay at their
        // defaults, so no progress is worked out for the maximum level.
        model.Initialize(
            row,
            rarity,
            (int)rarity.MaxGearLevel,
            DEFAULT_EXP,
            DEFAULT_CURRENT_EXP,
            DEFAULT_NEXT_EXP,
            DEFAULT_ADDITIONAL_SKILL_LEVEL,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_IS_LOCKED,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>A gear from its master id with a badge and an obtained count.</summary>
    public static void InitiailzeByMasterIdAndLevel(
        this Gear model,
        uint masterGearId,
        int level,
        int additionalSkillLevel,
        Gear.GearNumType gearNumType,
        int numGet
    )
    {
        // The common path for rewards, gifts and InitializeByMasterIdAndLevel; a change here
        // reaches all of them.
        if (!TryRows(masterGearId, out var row, out var rarity))
            return;
        // The level is used as given, without a check against the rarity's maximum, and no
        // experience is derived from it.
        model.Initialize(
            row,
            rarity,
            DEFAULT_GEAR_ID,
            level,
            DEFAULT_EXP,
            DEFAULT_CURRENT_EXP,
            DEFAULT_NEXT_EXP,
            additionalSkillLevel,
            gearNumType,
            DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_IS_LOCKED,
            numGet,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE
        );
    }

    /// <summary>
    /// Supplies the default badge and count. Its name differs from the method it calls only in
    /// spelling, so the two are separate methods and not overloads.
    /// </summary>
    public static void InitializeByMasterIdAndLevel(
        this Gear model,
        uint masterGearId,
        int level,
        int additionalSkillLevel = DEFAULT_ADDITIONAL_SKILL_LEVEL
    ) =>
        model.InitiailzeByMasterIdAndLevel(
            masterGearId,
            level,
            additionalSkillLevel,
            DEFAULT_GEAR_NUM_TYPE,
            DEFAULT_NUM_GET
        );

    /// <summary>
    /// The amount becomes the obtained count and the skill level stays at its default. The token
    /// shop calls this with GearNumType.None and its own amount.
    /// </summary>
    public static void InitializeForReward(
        this Gear model,
        uint masterGearId,
        int level,
        Gear.GearNumType gearNumType,
        int amount = 1
    ) => model.InitiailzeByMasterIdAndLevel(masterGearId, level, DEFAULT_ADDITIONAL_SKILL_LEVEL, gearNumType, amount);

    /// <summary>A gift's gear at the gift's level, counted once.</summary>
    public static void InitializeByGift(this Gear model, GameData.Gift gift) =>
        model.InitiailzeByMasterIdAndLevel(
            gift.server.value,
            gift.server.level,
            DEFAULT_ADDITIONAL_SKILL_LEVEL,
            DEFAULT_GEAR_NUM_TYPE,
            1
        );

    /// <summary>
    /// True only if both rows were found. On false the gear row may still be set while the rarity
    /// is null, so callers must not use either.
    /// </summary>
    private static bool TryRows(uint masterGearId, out MasterGearRow row, out MasterGearRarityRow rarity)
    {
        // Assigned first because the early return below would otherwise leave an out parameter
        // unset, which does not compile.
        rarity = null;
        row = GetMasterGear(masterGearId);
        if (row == null)
            return false;
        rarity = GetMasterGearRarity(row.MasterGearRarityId);
        return rarity != null;
    }

    /// <summary>Experience still needed for the next level; 0 without a next row or at the last level.</summary>
    private static int NextExp(MasterGearLevelRow current, MasterGearLevelRow next, int exp) =>
        next == null || next.GearLevel == current.GearLevel ? 0 : (int)next.NecessaryExp - exp;
}
