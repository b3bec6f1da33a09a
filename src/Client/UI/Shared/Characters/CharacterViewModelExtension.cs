/*
 * Fills Character view models in two ways: SetMasterCharacter writes the few fields a master row
 * supplies, while Initialize takes a full set of plain values. Both hand the weapon types to
 * CopyVekTypes, which writes into the model's own array. Initialize keeps the seven stats in two
 * forms, as raw integers in status and statusBase and as percents on the model itself. Clone reads
 * a source model back into Initialize's parameters, so a value added to Initialize has to be
 * passed on in Clone as well, or the copy silently gets the parameter's default.
 */
using Nemor.ViewModel;
using Character = Nemor.ViewModel.Character;
using ViewModelBase = Nemor.ViewModel.ViewModel;

/// <summary>
/// Fills character view models from owned characters, master ids and rewards. Builders write into the model they
/// are given and keep its status records and weapon-type list.
/// </summary>
public static partial class CharacterViewModelExtension
{
    /// <summary>
    /// Both fills write this to battleStyleType whatever battleStyle holds, so the two fields are
    /// independent.
    /// </summary>
    private const string ChargeBattleStyle = "チャージ";
    /// <summary>
    /// Dividing a 1/10000 rate by this gives tenths of a percent, the unit in which ToPercentParam
    /// rounds.
    /// </summary>
    private const int RateToPercentStep = 10;
    /// <summary>
    /// Turns tenths of a percent into percent after the rounding.
    /// </summary>
    private const float PercentStep = 10f;

    /// <summary>Writes only the fields that come from the character row.</summary>
    public static void SetMasterCharacter(this Character model, Nemor.MasterCharacterRow row)
    {
        // The fields not listed here, among them id, name, level and the stats, keep what the
        // model held before, so a reused model still carries its old values there.
        model.shortName = row.ShortName;
        model.subName = row.SecondName;
        model.masterId = row.Id;
        model.attackType = GameFlowUtils.GetViewAttackType(row.AttackCategory);
        model.gender = GameFlowUtils.GetViewCharacterGender(row.Gender);
        // The row's three types fill slots 0 to 2 in the order of its InstallVekType columns.
        CopyVekTypes(model, VekTypes(row));
        model.battleStyle = row.BattleStyle;
        model.battleStyleType = ChargeBattleStyle;
        model.classType = GameFlowUtils.GetViewClassType(row.CharacterClass);
    }

    /// <summary>The name shown for a character: its short name with its second name in brackets.</summary>
    public static string GetCharacterFullName(string shortName, string secondName) =>
        shortName + "[" + secondName + "]";

    /// <summary>A rate in 1/10000 as a percent, rounded down to one decimal.</summary>
    public static float ToPercentParam(int value)
    {
        // The cast keeps the fraction for Floor to remove: 1234 becomes 123.4, then 123, and 12.3
        // is returned. Without it, integer division would cut towards zero, while Floor goes down:
        // -15 becomes -1.5, then -2, and gives -0.2 rather than -0.1.
        float tenths = MathF.Floor(value / (float)RateToPercentStep);
        return tenths / PercentStep;
    }

    /// <summary>Writes every field of the model; VIT of both status records is left alone.</summary>
    // A parameter may have a default only when every one after it has one: the flags, which the voice bank follows,
    // take none here, and the personal-skill values after the reward values default to no skill.
    public static void Initialize(
        this Character model,
        uint characterId,
        uint masterCharacterId,
        string name,
        string shortName,
        string subName,
        int rarity,
        Character.Gender gender,
        ViewModelBase.AttackType attackType,
        ViewModelBase.AttackType chargeAttackType,
        ViewModelBase.ClassType classType,
        ViewModelBase.VekType[] vekTypes,
        string battleStyle,
        string forceAbilityName,
        string assetString,
        string modelName,
        int level,
        int levelMaxNum,
        bool levelMax,
        int totalExp,
        int expFromCurrentLevel,
        int requiredExpForNextLevel,
        int forceAbilityLevel,
        int forceAbilityLevelMaxNum,
        bool forceAbilityLevelMax,
        string forceAbilityInfo,
        int plus,
        int maxPlusNum,
        int hp,
        int mp,
        int atp,
        int dfp,
        int sor,
        int mgr,
        int lck,
        int hpBase,
        int mpBase,
        int atpBase,
        int dfpBase,
        int sorBase,
        int mgrBase,
        int lckBase,
        bool isUseEnabled,
        bool isEquipped,
        bool isSelected,
        bool isNew,
        string voiceBankName,
        int getPlus = 0,
        string classOverItemAssetString = "",
        int classOverItemAmount = 0,
        int getTip = 0,
        bool hasPersonalSkill = false,
        bool hasEventSkill = false,
        string personalSkillName = "",
        string personalSkillDescription = "",
        int personalSkillLevel = 0,
        int personalSkillLevelMax = 0
    )
    {
        model.id = characterId;
        model.masterId = masterCharacterId;
        model.name = name;
        model.shortName = shortName;
        model.subName = subName;
        model.rarity = rarity;
        model.gender = gender;
        model.attackType = attackType;
        model.chargeAttackType = chargeAttackType;
        model.classType = classType;
        // Only the elements are taken over, so the caller may change or reuse its array afterwards
        // without affecting the model.
        CopyVekTypes(model, vekTypes);
        model.battleStyle = battleStyle;
        model.battleStyleType = ChargeBattleStyle;
        model.forceAbilityName = forceAbilityName;
        model.forceAbilityInfo = forceAbilityInfo;
        model.assetString = assetString;
        model.modelName = modelName;
        model.level = level;
        model.levelMaxNum = levelMaxNum;
        model.levelMax = levelMax;
        model.exp = totalExp;
        model.currentExp = expFromCurrentLevel;
        model.nextExp = requiredExpForNextLevel;
        model.forceAbilityLevel = forceAbilityLevel;
        model.forceAbilityLevelMaxNum = forceAbilityLevelMaxNum;
        model.forceAbilityLevelMax = forceAbilityLevelMax;
        model.classNumber = plus;
        model.classNumberGet = getPlus;
        model.classNumberMax = maxPlusNum;
        // Derived here and not passed in, so it can't disagree with the two numbers: plus 4 of 5
        // is false, 5 of 5 is true, and a plus above the maximum still counts as reached.
        model.isClassMax = plus >= maxPlusNum;
        model.classOverItemAssetString = classOverItemAssetString;
        model.classOverItemAmount = classOverItemAmount;
        model.numGetTip = getTip;
        model.isUseEnabled = isUseEnabled;
        model.isEquipped = isEquipped;
        model.isSelected = isSelected;
        model.isNew = isNew;
        model.voiceBankName = voiceBankName;
        model.hasPersonalSkill = hasPersonalSkill;
        model.hasSpAttack = hasEventSkill;
        model.personalSkillName = personalSkillName;
        model.personalSkillInfo = personalSkillDescription;
        model.personalSkillNum = personalSkillLevel;
        model.personalSkillNumMax = personalSkillLevelMax;
        // The two status records are written in place, so the model must already have both. The
        // raw integers stay here unrounded, which lets Clone pass them on without loss.
        SetSeven(model.status, hp, mp, atp, dfp, sor, mgr, lck);
        SetSeven(model.statusBase, hpBase, mpBase, atpBase, dfpBase, sorBase, mgrBase, lckBase);
        // The percents are worked out from the status values, not from the base values: an hp of
        // 250 gives an HP of 2.5. Changing status later does not update them; they are computed
        // only in this method.
        model.HP = ToPercentParam(hp);
        model.MP = ToPercentParam(mp);
        model.ATP = ToPercentParam(atp);
        model.DFP = ToPercentParam(dfp);
        model.SOR = ToPercentParam(sor);
        model.MGR = ToPercentParam(mgr);
        model.LCK = ToPercentParam(lck);
    }

    /// <summary>A new model with the same values; the need points, strength, promotion mark and VIT are not copied.</summary>
    public static Character Clone(this Character source)
    {
        // The copy has its own status records and weapon-type array from its constructor; what
        // Initialize does not write stays at the constructor's values.
        var copy = new Character();
        var s = source.status;
        var b = source.statusBase;
        // The arguments are matched by position, and long runs of them share a type, so two
        // swapped stats or flags would still compile. Keep the order equal to the parameter list.
        // The percents and isClassMax are not passed, because Initialize derives them again from
        // status and the class numbers. vekTypeList must not be null, since Clone is called on it.
        copy.Initialize(
            source.id,
            source.masterId,
            source.name,
            source.shortName,
            source.subName,
            source.rarity,
            source.gender,
            source.attackType,
            source.chargeAttackType,
            source.classType,
            (ViewModelBase.VekType[])source.vekTypeList.Clone(),
            source.battleStyle,
            source.forceAbilityName,
            source.assetString,
            source.modelName,
            source.level,
            source.levelMaxNum,
            source.levelMax,
            source.exp,
            source.currentExp,
            source.nextExp,
            source.forceAbilityLevel,
            source.forceAbilityLevelMaxNum,
            source.forceAbilityLevelMax,
            source.forceAbilityInfo,
            source.classNumber,
            source.classNumberMax,
            s.HP,
            s.MP,
            s.ATP,
            s.DFP,
            s.SOR,
            s.MGR,
            s.LCK,
            b.HP,
            b.MP,
            b.ATP,
            b.DFP,
            b.SOR,
            b.MGR,
            b.LCK,
            source.isUseEnabled,
            source.isEquipped,
            source.isSelected,
            source.isNew,
            source.voiceBankName,
            source.classNumberGet,
            source.classOverItemAssetString,
            source.classOverItemAmount,
            source.numGetTip,
            source.hasPersonalSkill,
            source.hasSpAttack,
            source.personalSkillName,
            source.personalSkillInfo,
            source.personalSkillNum,
            source.personalSkillNumMax
        );
        return copy;
    }

    /// <summary>
    /// Builds a new array on each call, so the result can be handed on without sharing state with
    /// the row.
    /// </summary>
    private static ViewModelBase.VekType[] VekTypes(Nemor.MasterCharacterRow row) =>
        [
            GameFlowUtils.GetViewVekType(row.InstallVekType1),
            GameFlowUtils.GetViewVekType(row.InstallVekType2),
            GameFlowUtils.GetViewVekType(row.InstallVekType3),
        ];

    // The model keeps its own three-slot list; a fill writes into it.
    private static void CopyVekTypes(Character model, ViewModelBase.VekType[] types)
    {
        // Stops at the shorter of the two arrays. Extra types are dropped, and with fewer types
        // the remaining slots keep their old contents: two types given to a three-slot list leave
        // slot 2 as it was.
        for (var slot = 0; slot < types.Length && slot < model.vekTypeList.Length; slot++)
            model.vekTypeList[slot] = types[slot];
    }

    /// <summary>
    /// Writes one record in the same stat order as Initialize's parameters. All seven are integers,
    /// so only the position tells them apart.
    /// </summary>
    private static void SetSeven(Status status, int hp, int mp, int atp, int dfp, int sor, int mgr, int lck)
    {
        status.HP = hp;
        status.MP = mp;
        status.ATP = atp;
        status.DFP = dfp;
        status.SOR = sor;
        status.MGR = mgr;
        status.LCK = lck;
    }
}
