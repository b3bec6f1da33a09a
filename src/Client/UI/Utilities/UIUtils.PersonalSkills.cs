/*
 * Looks up a skill, then the option its row points to, works out the option's value at the given
 * level and puts it in place of the {value1} mark in both texts. A missing table or row logs a
 * warning that tells which lookup failed, and ends the method.
 */
using System.Globalization;
using Engine;

namespace Nemor;

public static partial class UIUtils
{
    private const string PersonalSkillValueKey = "{value1}";
    private const string NoPersonalSkill = "---";

    /// <summary>
    /// A personal skill's name and description with its first option's value at <paramref name="addLevel"/> filled
    /// in; both are "---" for skill 0 and empty when a table or row is missing.
    /// </summary>
    public static void GetPersonalSkillNameAndDescription(
        uint masterPersonalSkillId,
        int addLevel,
        out string name,
        out string description
    )
    {
        // Set first, so that each early return below leaves both texts empty.
        name = "";
        description = "";
        // Tested before the tables are read, so "---" appears even when they are not loaded.
        if (masterPersonalSkillId == 0)
        {
            name = NoPersonalSkill;
            description = NoPersonalSkill;
            return;
        }
        var skills = PersonalSkillExtension.GetLoader().asset;
        if (skills == null)
        {
            Log.Warning("masterPersonalSkill not found");
            return;
        }
        var skill = skills.Find(masterPersonalSkillId);
        if (skill == null)
        {
            Log.Warning("masterPersonalSkillRow not found :" + masterPersonalSkillId);
            return;
        }
        var options = SkillOptionExtension.GetLoader().asset;
        if (options == null)
        {
            Log.Warning("masterSkillOption not found");
            return;
        }
        var option = options.Find(row => row.Id == skill.MasterSkillOptionId);
        if (option == null)
        {
            Log.Warning("masterSkillOptionList not found :" + skill.MasterSkillOptionId);
            return;
        }
        var value = skill.CalcEffectValue(option, addLevel);
        // Below 1, EffectivePercentage marks a plain amount, rounded down: 12.7 shows as 12. From
        // 1 on, the value keeps its decimals and gains a percent sign: 12.5 shows as 12.5% where
        // the culture writes a decimal point.
        var text =
            option.EffectivePercentage < 1
                ? ((int)MathF.Floor(value)).ToString(CultureInfo.CurrentCulture)
                : string.Format(CultureInfo.CurrentCulture, "{0}%", value);
        name = ConvertNewLineCode(skill.Name).Replace(PersonalSkillValueKey, text);
        description = ConvertNewLineCode(skill.Description).Replace(PersonalSkillValueKey, text);
    }
}
