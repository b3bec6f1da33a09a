/*
 * Writes a prepared CharacterFill into the character model, as the last step of the builders in
 * this class. Rate-mode builders call FillRates, which computes the rates, base stats and skill
 * values and hands them to FillComputed. Builders with displayed stats compute their own Status,
 * take the skill from OwnedSkill and call FillComputed directly. Both paths end in the one
 * model.Initialize call there, so a new model value has to be passed in that place.
 */
using Nemor;
using Character = Nemor.ViewModel.Character;
using Status = Nemor.ViewModel.Status;

public static partial class CharacterViewModelExtension
{
    /// <summary>Rate mode: status holds the level-bonus rates at the level and plus rank.</summary>
    private static void FillRates(
        Character model,
        CharacterFill fill,
        MasterCharacterParameterRow prev,
        MasterCharacterParameterRow next
    )
    {
        // The lookup takes the server time, so its result may depend on when the fill runs.
        // Without a skill the texts stay empty and both levels stay 0.
        var skill = GameFlowUtils.GetCharacterPersonalSkill(fill.row, ServerTime.serverTime);
        var skillLevelMax = 0;
        var skillLevel = 0;
        var skillName = "";
        var skillInfo = "";
        if (skill != null)
        {
            // The top level is one below what GetLevelMax returns, and the plus rank is capped to
            // it before the text lookup. With GetLevelMax at 6 the top is 5, so plus 3 gives level
            // 3 and plus 8 gives level 5.
            skillLevelMax = (int)PersonalSkillExtension.GetLevelMax(skill.Id) - 1;
            skillLevel = Math.Min(fill.plus, skillLevelMax);
            UIUtils.GetPersonalSkillNameAndDescription(skill.Id, skillLevel, out skillName, out skillInfo);
        }
        var rates = new Status
        {
            HP = CharacterParameterRowExtension.HP(prev, next, fill.level, fill.plus),
            MP = CharacterParameterRowExtension.MP(prev, next, fill.level, fill.plus),
            ATP = CharacterParameterRowExtension.ATP(prev, next, fill.level, fill.plus),
            DFP = CharacterParameterRowExtension.DFP(prev, next, fill.level, fill.plus),
            SOR = CharacterParameterRowExtension.SOR(prev, next, fill.level, fill.plus),
            MGR = CharacterParameterRowExtension.MGR(prev, next, fill.level, fill.plus),
            LCK = CharacterParameterRowExtension.LCK(prev, next, fill.level, fill.plus),
        };
        var baseStats = new Status();
        // Base stats take the level but no plus rank, unlike the rates above.
        baseStats.SetBaseStatus(prev, next, fill.level);
        var personal = new PersonalSkillFill(
            skill != null,
            fill.hasSpecialAttack,
            skillName,
            skillInfo,
            skillLevel,
            skillLevelMax
        );
        FillComputed(model, fill, rates, baseStats, personal);
    }

    /// <summary>Writes the row's fields, the rarity's limit-break values and the given stats.</summary>
    private static void FillComputed(
        Character model,
        CharacterFill fill,
        Status status,
        Status statusBase,
        PersonalSkillFill skill
    )
    {
        var row = fill.row;
        var limitBreaks = fill.rarityRow.LimitBreakCount;
        // The arguments are positional with long runs of the same type, so a swapped pair would
        // still compile and show wrong values. The limit-break count and its maximum are both
        // raised by one: count 0 of 4 goes out as 1 of 5, and count 4 as 5 of 5 with the reached
        // flag set. The level flag also uses >=, so a level above the maximum still counts as
        // reached.
        model.Initialize(
            fill.characterId,
            row.Id,
            GetCharacterFullName(row.ShortName, row.SecondName),
            row.ShortName,
            row.SecondName,
            fill.rarity,
            GameFlowUtils.GetViewCharacterGender(row.Gender),
            GameFlowUtils.GetViewAttackType(row.AttackCategory),
            GameFlowUtils.GetViewAttackType(row.ChargeAttackCategory),
            GameFlowUtils.GetViewClassType(row.CharacterClass),
            VekTypes(row),
            row.BattleStyle,
            fill.forceAbilityName,
            fill.imageName,
            fill.modelName,
            fill.level,
            fill.maxLevel,
            fill.level >= fill.maxLevel,
            fill.exp,
            fill.currentExp,
            fill.nextExp,
            (int)fill.limitBreakCount + 1,
            (int)limitBreaks + 1,
            fill.limitBreakCount >= limitBreaks,
            fill.forceAbilityInfo,
            fill.plus,
            fill.maxPlusNum,
            status.HP,
            status.MP,
            status.ATP,
            status.DFP,
            status.SOR,
            status.MGR,
            status.LCK,
            statusBase.HP,
            statusBase.MP,
            statusBase.ATP,
            statusBase.DFP,
            statusBase.SOR,
            statusBase.MGR,
            statusBase.LCK,
            fill.flags.isUseEnabled,
            fill.flags.isEquipped,
            fill.flags.isSelected,
            fill.flags.isNew,
            // This game's characters leave the voice bank column empty and name theirs in the overwrite column.
            SoundBankOverwriteAssetLoader.BankNameOf(row.VoiceBankName, row.VoiceBankNameOverwrite),
            fill.getPlus,
            fill.classOverItemAssetString,
            fill.classOverItemAmount,
            fill.getTip,
            skill.hasPersonalSkill,
            skill.hasEventSkill,
            skill.name,
            skill.description,
            skill.level,
            skill.levelMax
        );
    }

    /// <summary>An owned character's skill as the computed fills show it: the server plus rank as its level.</summary>
    private static PersonalSkillFill OwnedSkill(MasterCharacterRow row, int plus)
    {
        var skill = GameFlowUtils.GetCharacterPersonalSkill(row, ServerTime.serverTime);
        if (skill == null)
            return PersonalSkillFill.None;
        // The plus rank is passed uncapped and the maximum as GetLevelMax returns it, whereas
        // FillRates caps the rank and lowers the maximum by one. The second value is true when the
        // skill is the one named in the row's overwrite column.
        return new PersonalSkillFill(
            true,
            skill.Id == row.OverwriteMasterPersonalSkillId,
            skill.Name,
            skill.Description,
            plus,
            (int)PersonalSkillExtension.GetLevelMax(skill.Id)
        );
    }
}
