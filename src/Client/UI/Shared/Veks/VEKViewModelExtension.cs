/*
 * Turns weapon data into the fields of a view model in layers. The outer overloads find rows and
 * experience, the row-based Initialize computes stats, texts and mapped kinds, and the full-field
 * Initialize does the writing. That last one derives levelMax itself and clears the gauge by it,
 * so callers need not handle the maximum level. Set and Clone copy a model through the same
 * writer, and UpdateEquipped refreshes just the owner's fields. A fill also resets the selection,
 * edit, new and bonus flags, so a screen must set its own marks after filling.
 */
using Nemor;
using VEK = Nemor.ViewModel.VEK;
using ViewModelBase = Nemor.ViewModel.ViewModel;

/// <summary>
/// Fills weapon view models from owned weapons or from master rows. Every check of a table or row runs before the
/// first field is written, so a failed fill leaves the model as it was.
/// </summary>
public static partial class VEKViewModelExtension
{
    /// <summary>
    /// An id of 0 means that the model is tied to no owned weapon. Fills from master rows use it,
    /// and so do the lookups by id when the store has no such weapon.
    /// </summary>
    public const uint DEFAULT_VEK_ID = 0;
    public const int DEFAULT_LEVEL = 1;
    /// <summary>
    /// It equals DEFAULT_LEVEL, so a model filled with both defaults counts as being at its maximum
    /// level.
    /// </summary>
    public const int DEFAULT_LEVEL_MEX_NUM = 1;
    public const int DEFAULT_HP = 0;
    public const int DEFAULT_MP = 0;
    public const int DEFAULT_ATP = 0;
    public const int DEFAULT_DFP = 0;
    public const int DEFAULT_SOR = 0;
    public const int DEFAULT_MGR = 0;
    public const int DEFAULT_VIT = 0;
    public const int DEFAULT_LCK = 0;
    public const int DEFAULT_NUM_GET = 0;
    public const int DEFAULT_NUM_SELL = 0;
    public const int DEFAULT_NUM_USE = 0;
    public const VEK.VekNumType DEFAULT_VEK_NUM_TYPE = VEK.VekNumType.None;
    public const string DEFAULT_EQUIPPED_CHARACTER_NAME = "";
    public const int DEFAULT_EXP = 0;
    public const int DEFAULT_CURRENT_EXP = 0;
    public const int DEFAULT_NEXT_EXP = 0;
    public const bool DEFAULT_IS_EQUIPPED = false;
    public const bool DEFAULT_IS_SELECTED = false;
    public const bool DEFAULT_IS_EDITED = false;
    /// <summary>
    /// This is the one flag that defaults to true: a freshly filled weapon can be used until a
    /// screen turns it off.
    /// </summary>
    public const bool DEFAULT_IS_USE_ENABLED = true;
    public const bool DEFAULT_IS_NEW = false;
    public const bool DEFAULT_IS_LOCKED = false;
    public const bool DEFAULT_IS_ATT_BONUS = false;

    /// <summary>Every field; the experience inside the level is kept only below the maximum level.</summary>
    public static void Initialize(
        this VEK model,
        uint id,
        uint masterId,
        uint groupId,
        int level,
        int levelMaxNum,
        int rarity,
        int rarityMax,
        string name,
        string assetString,
        ViewModelBase.VekType vekType,
        ViewModelBase.AttackType attackType,
        ViewModelBase.AttributesType attributesType,
        VEK.VekCategory category,
        VEK.Range range,
        string creatorName,
        string appearance,
        string appearanceStory,
        int hp,
        int mp,
        int atp,
        int dfp,
        int sor,
        int mgr,
        int vit,
        int lck,
        int needMp,
        int numGet,
        int numSell,
        int numUse,
        VEK.VekNumType vekNumType,
        string equippedCharacterName,
        string activeSkillName,
        string activeSkillDescription,
        string activeSkillDescriptionShort,
        int exp,
        int currentExp,
        int nextExp,
        bool isEquipped,
        bool isSelected,
        bool isEdited,
        bool isUseEnabled,
        bool isNew,
        bool isLocked,
        bool isAttBonus
    )
    {
        // Callers pass these values by position, and many neighbours share a type. Swapping hp and
        // mp in a call would still compile, so a new or moved parameter must be matched in each
        // call.
        model.id = id;
        model.masterId = masterId;
        model.groupId = groupId;
        model.level = level;
        model.levelMaxNum = levelMaxNum;
        // A level above the limit counts as the maximum too: 49 of 50 gives false, 50 of 50 and 51
        // of 50 give true.
        model.levelMax = level >= levelMaxNum;
        model.rarity = rarity;
        model.rarityMax = rarityMax;
        model.name = name;
        model.assetString = assetString;
        model.vekType = vekType;
        model.attackType = attackType;
        model.attributesType = attributesType;
        model.category = category;
        model.range = range;
        model.creatorName = creatorName;
        model.appearance = appearance;
        model.appearanceStory = appearanceStory;
        // The stats go into the status object that the model already holds. It is not created
        // here, so it must exist before a fill.
        var status = model.status;
        status.HP = hp;
        status.MP = mp;
        status.ATP = atp;
        status.DFP = dfp;
        status.SOR = sor;
        status.MGR = mgr;
        status.VIT = vit;
        status.LCK = lck;
        model.needMp = needMp;
        model.numGet = numGet;
        model.numSell = numSell;
        model.numUse = numUse;
        model.vekNumType = vekNumType;
        model.equippedCharacterName = equippedCharacterName;
        model.activeSkillName = activeSkillName;
        model.activeSkillDescription = activeSkillDescription;
        model.activeSkillDescriptionShort = activeSkillDescriptionShort;
        model.exp = exp;
        // This reads the levelMax written above, so that assignment has to stay earlier. At level
        // 50 of 50 a passed currentExp of 120 is stored as 0, while the total in exp keeps its
        // value.
        model.currentExp = model.levelMax ? 0 : currentExp;
        model.nextExp = model.levelMax ? 0 : nextExp;
        model.isEquipped = isEquipped;
        model.isSelected = isSelected;
        model.isEdited = isEdited;
        model.isUseEnabled = isUseEnabled;
        model.isNew = isNew;
        model.isLocked = isLocked;
        model.isAttBonus = isAttBonus;
    }

    /// <summary>From the weapon's rows at a level: stats, skill texts and mapped kinds.</summary>
    public static void Initialize(
        this VEK model,
        MasterVEKRow masterVEK,
        MasterVEKRarityRow masterVEKRarity,
        uint id,
        int level,
        int rarityMax,
        VEK.VekNumType vekNumType,
        string equippedCharacterName,
        int exp,
        int currentExp,
        int nextExp,
        bool isLocked,
        int numGet,
        int numSell,
        int numUse
    )
    {
        // The rarity row sets the level limit. The same number goes to the stat methods together
        // with the level, so stats and the levelMax flag rest on one limit.
        var levelMaxNum = (int)masterVEKRarity.MaxVekLevel;
        UIUtils.GetVEKSkillDescription(masterVEK, out var description, out var shortDescription);
        // Both rows must exist, since neither is checked here. The equipped flag is reset to false
        // even when an owner's name is passed, so name and flag agree only after UpdateEquipped or
        // a screen has set the flag. Filling a model again likewise drops its selected, edited,
        // new and bonus flags and makes it usable.
        model.Initialize(
            id,
            masterVEK.Id,
            masterVEK.GroupId,
            level,
            levelMaxNum,
            (int)masterVEKRarity.Rarity,
            rarityMax,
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
            masterVEK.HP(level, levelMaxNum),
            masterVEK.MP(level, levelMaxNum),
            masterVEK.ATP(level, levelMaxNum),
            masterVEK.DFP(level, levelMaxNum),
            masterVEK.SOR(level, levelMaxNum),
            masterVEK.MGR(level, levelMaxNum),
            masterVEK.VIT(level, levelMaxNum),
            masterVEK.LCK(level, levelMaxNum),
            (int)masterVEK.SkillMpRequired,
            numGet,
            numSell,
            numUse,
            vekNumType,
            equippedCharacterName,
            masterVEK.SkillName,
            description,
            shortDescription,
            exp,
            currentExp,
            nextExp,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            isLocked,
            DEFAULT_IS_ATT_BONUS
        );
    }

    /// <summary>
    /// Finds the owner through model.id, so the model must first be filled from an owned weapon.
    /// The flag and the name are written from the same lookup and cannot disagree; stats, gauge and
    /// other marks stay untouched.
    /// </summary>
    public static void UpdateEquipped(this VEK model)
    {
        var owner = GameDataUtils.GetOwnerByVEKId(model.id);
        model.isEquipped = owner != null;
        model.equippedCharacterName = owner?.masterCharacter.ShortName ?? DEFAULT_EQUIPPED_CHARACTER_NAME;
    }

    /// <summary>Copies what this builder fills; the party editor's and the lottery's own marks are not copied.</summary>
    public static void Set(this VEK model, VEK source)
    {
        // The stats are handed over one by one as numbers, so the target keeps its own status
        // object and later changes to one model's stats do not reach the other.
        var s = source.status;
        // Going through the writer means that levelMax is worked out again from level and
        // levelMaxNum instead of being copied. A source at its maximum level therefore yields an
        // empty gauge, even if its currentExp had been changed by hand. The flags are passed from
        // the source here, so unlike a fill from rows this keeps equipped, selected and new.
        model.Initialize(
            source.id,
            source.masterId,
            source.groupId,
            source.level,
            source.levelMaxNum,
            source.rarity,
            source.rarityMax,
            source.name,
            source.assetString,
            source.vekType,
            source.attackType,
            source.attributesType,
            source.category,
            source.range,
            source.creatorName,
            source.appearance,
            source.appearanceStory,
            s.HP,
            s.MP,
            s.ATP,
            s.DFP,
            s.SOR,
            s.MGR,
            s.VIT,
            s.LCK,
            source.needMp,
            source.numGet,
            source.numSell,
            source.numUse,
            source.vekNumType,
            source.equippedCharacterName,
            source.activeSkillName,
            source.activeSkillDescription,
            source.activeSkillDescriptionShort,
            source.exp,
            source.currentExp,
            source.nextExp,
            source.isEquipped,
            source.isSelected,
            source.isEdited,
            source.isUseEnabled,
            source.isNew,
            source.isLocked,
            source.isAttBonus
        );
    }

    /// <summary>
    /// Null gives null, so a caller can clone an empty slot without a check. Otherwise the result
    /// is a new model that can be changed without touching the one it came from.
    /// </summary>
    public static VEK Clone(this VEK model)
    {
        if (model == null)
            return null;
        var copy = new VEK();
        copy.Set(model);
        return copy;
    }

    /// <summary>Experience gained inside the level of <paramref name="row"/>.</summary>
    public static int GetCurrentExp(int exp, MasterVEKLevelRow row) => exp - (int)row.NecessaryExp;

    /// <summary>Experience still needed for the next level; 0 at the end of the level group.</summary>
    // A weapon shown from its master id at a level its group has no row for has no current row; the next row alone
    // then tells what is still needed.
    public static int GetNextExp(MasterVEKLevelRow current, MasterVEKLevelRow next, int exp) =>
        next == null || (current != null && next.VekLevel == current.VekLevel) ? 0 : (int)next.NecessaryExp - exp;
}
