/*
 * Turns gear data into the fields of a gear view model. The row-based Initialize overloads funnel
 * into one another: the shortest adds id 0 and no badge, the next adds the default flags and no
 * probability, the third derives stats, level cap and personal skill from the master rows, and the
 * last writes the fields one by one. GetMasterGear and GetMasterGearRarity look up the rows those
 * overloads need and can return null, which the overloads do not check. UpdateEquipped runs on an
 * already filled model, since it finds the wearer by the model's id.
 */
using Engine;
using Nemor;
using Gear = Nemor.ViewModel.Gear;

/// <summary>Fills gear view models from owned gear and from master rows.</summary>
public static partial class GearViewModelExtension
{
    /// <summary>
    /// The id written by the overload that takes none, for gear shown from its master rows alone.
    /// </summary>
    public const uint DEFAULT_GEAR_ID = 0;
    public const int DEFAULT_EXP = 0;
    public const int DEFAULT_CURRENT_EXP = 0;
    public const int DEFAULT_NEXT_EXP = 0;
    public const int DEFAULT_ADDITIONAL_SKILL_LEVEL = 0;
    public const int DEFAULT_NUM_GET = 0;
    public const int DEFAULT_NUM_SELL = 0;
    public const int DEFAULT_NUM_USE = 0;
    /// <summary>
    /// Means no badge; the overload without a gearNumType parameter passes it on.
    /// </summary>
    public const Gear.GearNumType DEFAULT_GEAR_NUM_TYPE = Gear.GearNumType.None;
    /// <summary>
    /// With DEFAULT_NUM_PROBABILITY, fills the probability arguments for the overloads that have no
    /// such parameters.
    /// </summary>
    public const bool DEFAULT_USE_PROBABILITY = false;
    public const int DEFAULT_NUM_PROBABILITY = 0;
    /// <summary>
    /// Also what UpdateEquipped writes when nobody wears the gear, so the name becomes an empty
    /// string and not null.
    /// </summary>
    public const string DEFAULT_EQUIPPED_CHARACTER_NAME = "";
    public const bool DEFAULT_IS_EQUIPPED = false;
    public const bool DEFAULT_IS_SELECTED = false;
    public const bool DEFAULT_IS_EDITED = false;
    /// <summary>
    /// The one flag here that defaults to true: gear filled through the shorter overloads stays
    /// usable unless the caller changes the model afterwards.
    /// </summary>
    public const bool DEFAULT_IS_USE_ENABLED = true;
    public const bool DEFAULT_IS_NEW = false;
    public const bool DEFAULT_IS_LOCKED = false;

    /// <summary>Writes every field; experience inside the level is shown only below the maximum level.</summary>
    public static void Initialize(
        this Gear model,
        uint id,
        uint masterId,
        int level,
        int levelMaxNum,
        int rarity,
        string name,
        string assetString,
        Gear.GearCategory category,
        int hp,
        int mp,
        int atp,
        int dfp,
        int sor,
        int mgr,
        int vit,
        int lck,
        int numGet,
        int numSell,
        int numUse,
        Gear.GearNumType gearNumType,
        string equippedCharacterName,
        bool useProbability,
        int numProbability,
        bool usePersonalSkill,
        int personalSkillLevel,
        int personalSkillLevelMaxNum,
        string personalSkillName,
        string personalSkillInfo,
        int exp,
        int currentExp,
        int nextExp,
        bool isEquipped,
        bool isSelected,
        bool isEdited,
        bool isUseEnabled,
        bool isNew,
        bool isLocked
    )
    {
        // Nothing below reads the model's earlier values, so a model can be filled again for
        // another gear without clearing it first.
        model.id = id;
        model.masterId = masterId;
        model.level = level;
        model.levelMaxNum = levelMaxNum;
        // Reaching the cap counts as maximum: level 20 of 20 gives true, 19 of 20 gives false.
        model.levelMax = level >= levelMaxNum;
        model.rarity = rarity;
        model.name = name;
        model.assetString = assetString;
        model.category = category;
        model.status.HP = hp;
        model.status.MP = mp;
        model.status.ATP = atp;
        model.status.DFP = dfp;
        model.status.SOR = sor;
        model.status.MGR = mgr;
        model.status.VIT = vit;
        model.status.LCK = lck;
        // No parameter feeds this, so refilling a model resets it to zero.
        model.needMp = 0;
        model.numGet = numGet;
        model.numSell = numSell;
        model.numUse = numUse;
        model.gearNumType = gearNumType;
        model.equippedCharacterName = equippedCharacterName;
        model.useProbability = useProbability;
        model.numProbability = numProbability;
        model.usePersonalSkill = usePersonalSkill;
        model.personalSkillLevel = personalSkillLevel;
        model.personalSkillLevelMaxNum = personalSkillLevelMaxNum;
        model.personalSkillLevelMax = personalSkillLevel >= personalSkillLevelMaxNum;
        // Counts the levels above the first: skill level 3 gives 2 and level 1 gives 0. The Max
        // keeps a level of 0 from giving -1.
        model.additionalPersonalSkillNum = Math.Max(personalSkillLevel - 1, 0);
        model.personalSkillName = personalSkillName;
        model.personalSkillInfo = personalSkillInfo;
        // The total is kept as passed even at the maximum level; only the two values below are
        // zeroed there.
        model.exp = exp;
        // Uses the same boundary as levelMax: at level 20 of 20 both values become 0, while at 19
        // of 20 they are passed through.
        model.currentExp = level < levelMaxNum ? currentExp : 0;
        model.nextExp = level < levelMaxNum ? nextExp : 0;
        model.isEquipped = isEquipped;
        model.isSelected = isSelected;
        model.isEdited = isEdited;
        model.isUseEnabled = isUseEnabled;
        model.isNew = isNew;
        model.isLocked = isLocked;
    }

    /// <summary>From the gear's rows: stats at the level and the personal skill at the added skill level.</summary>
    public static void Initialize(
        this Gear model,
        MasterGearRow masterGear,
        MasterGearRarityRow masterGearRarity,
        uint id,
        int level,
        int exp,
        int currentExp,
        int nextExp,
        int additionalSkillLevel,
        bool useProbability,
        int numProbability,
        int numGet,
        int numSell,
        int numUse,
        Gear.GearNumType gearNumType,
        string equippedCharacterName,
        bool isEquipped,
        bool isSelected,
        bool isEdited,
        bool isUseEnabled,
        bool isNew,
        bool isLocked
    )
    {
        // Both rows are dereferenced without a check, so a caller using the lookup methods below
        // must handle their null result before coming here.
        var skillId = masterGear.MasterPersonalSkillId;
        // Skill id 0 means the gear has no personal skill. With the skill table not loaded the
        // gear is treated the same way, which also keeps GetLevelMax from being asked.
        var usePersonalSkill = skillId != 0 && PersonalSkillExtension.GetLoader().asset != null;
        // Without a skill the cap is 1, so the level below comes out as 1 and the model reports a
        // maxed skill with no additional levels.
        var skillLevelMax = usePersonalSkill ? (int)PersonalSkillExtension.GetLevelMax(skillId) : 1;
        // The added level counts from zero and the shown level from one. With a cap of 5, an added
        // level of 2 shows 3, and an added level of 7 is held at 5.
        var skillLevel = Math.Min(skillLevelMax, additionalSkillLevel + 1);
        // Takes the zero-based added level, not the one-based skillLevel, and is called even when
        // the gear has no skill.
        UIUtils.GetPersonalSkillNameAndDescription(skillId, additionalSkillLevel, out var skillName, out var skillInfo);
        // The rarity sets the level cap, which also goes into each stat formula together with the
        // current level.
        var maxLevel = (int)masterGearRarity.MaxGearLevel;
        // The argument types select the field-writing overload. Many neighbouring arguments are
        // plain ints, so swapping two of them still compiles and only shows up as wrong values on
        // screen.
        model.Initialize(
            id,
            masterGear.Id,
            level,
            maxLevel,
            (int)masterGearRarity.Rarity,
            masterGear.Name,
            masterGear.ImageName,
            GameFlowUtils.GetViewGearCategory(masterGear.Category),
            masterGear.HP(level, maxLevel),
            masterGear.MP(level, maxLevel),
            masterGear.ATP(level, maxLevel),
            masterGear.DFP(level, maxLevel),
            masterGear.SOR(level, maxLevel),
            masterGear.MGR(level, maxLevel),
            masterGear.VIT(level, maxLevel),
            masterGear.LCK(level, maxLevel),
            numGet,
            numSell,
            numUse,
            gearNumType,
            equippedCharacterName,
            useProbability,
            numProbability,
            usePersonalSkill,
            skillLevel,
            skillLevelMax,
            skillName,
            skillInfo,
            exp,
            currentExp,
            nextExp,
            isEquipped,
            isSelected,
            isEdited,
            isUseEnabled,
            isNew,
            isLocked
        );
    }

    /// <summary>From rows with a badge, without a probability; usable and unmarked.</summary>
    public static void Initialize(
        this Gear model,
        MasterGearRow masterGear,
        MasterGearRarityRow masterGearRarity,
        uint id,
        int level,
        int exp,
        int currentExp,
        int nextExp,
        int additionalSkillLevel,
        Gear.GearNumType gearNumType,
        string equippedCharacterName,
        bool isLocked,
        int numGet,
        int numSell,
        int numUse
    ) =>
        model.Initialize(
            masterGear,
            masterGearRarity,
            id,
            level,
            exp,
            currentExp,
            nextExp,
            additionalSkillLevel,
            DEFAULT_USE_PROBABILITY,
            DEFAULT_NUM_PROBABILITY,
            numGet,
            numSell,
            numUse,
            gearNumType,
            equippedCharacterName,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            isLocked
        );

    /// <summary>From rows, with id 0 and no badge.</summary>
    public static void Initialize(
        this Gear model,
        MasterGearRow masterGear,
        MasterGearRarityRow masterGearRarity,
        int level,
        int exp,
        int currentExp,
        int nextExp,
        int additionalSkillLevel,
        string equippedCharacterName,
        bool isLocked,
        int numGet,
        int numSell,
        int numUse
    ) =>
        model.Initialize(
            masterGear,
            masterGearRarity,
            DEFAULT_GEAR_ID,
            level,
            exp,
            currentExp,
            nextExp,
            additionalSkillLevel,
            DEFAULT_GEAR_NUM_TYPE,
            equippedCharacterName,
            isLocked,
            numGet,
            numSell,
            numUse
        );

    /// <summary>
    /// Searches by predicate and hands back the matching row, or null after logging the id.
    /// </summary>
    public static MasterGearRow GetMasterGear(uint masterGearId)
    {
        // A table not loaded holds no such row either: the same log, and no row.
        var row = MasterGearExtension.GetLoader().asset?.Find(candidate => candidate.Id == masterGearId);
        // One check covers both cases, because the null-conditional call above gives null for a
        // missing table as well.
        if (row == null)
            Log.Error("masterGearRow not found:" + masterGearId);
        // May be null, and Initialize reads the row straight away, so check the result first.
        return row;
    }

    /// <summary>The rarity row; null without a log when the rarity table is not loaded.</summary>
    public static MasterGearRarityRow GetMasterGearRarity(uint masterGearRarityId)
    {
        // Held in a local so that a table not yet loaded, which is silent, can be told apart from
        // a missing row, which is logged.
        var rarities = MasterGearRarityExtension.GetLoader().asset;
        if (rarities == null)
            return null;
        // This table is searched by id directly, not with a predicate as in GetMasterGear.
        var row = rarities.Find(masterGearRarityId);
        if (row == null)
            Log.Error("masterGearRarityRow not found:" + masterGearRarityId);
        return row;
    }

    /// <summary>Whether a character wears the gear, and whose short name to show.</summary>
    public static void UpdateEquipped(this Gear model)
    {
        // Needs model.id to be set, so call this after Initialize. In the other order Initialize
        // would overwrite both results with its own arguments.
        var owner = GameDataUtils.GetOwnerByGearId(model.id);
        model.isEquipped = owner != null;
        // With no owner the whole chain stops at the null-conditional, so masterCharacter is not
        // touched. An owner whose short name is null also ends up with the empty default.
        model.equippedCharacterName = owner?.masterCharacter.ShortName ?? DEFAULT_EQUIPPED_CHARACTER_NAME;
    }
}
