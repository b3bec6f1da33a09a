/*
 * Finds a skill option type's row by enum value through the predicate Find.
 */
using Nemor;

public static partial class MasterSkillOptionTypeExtension
{
    public static MasterSkillOptionTypeRow Find(this MasterSkillOptionType instance, SkillOptionType type) =>
        instance.Find(row => row.SkillOptionType == type);
}
