/*
 * Picks the base ratio row that matches both a gear rarity and a personal skill level, by way of
 * the predicate finder.
 */
using Nemor;

public static partial class MasterGearSkillLevelUpRatioBaseExtension
{
    public static MasterGearSkillLevelUpRatioBaseRow Find(
        this MasterGearSkillLevelUpRatioBase instance,
        uint masterGearRarityId,
        uint personalSkillLevel
    ) =>
        instance.Find(row =>
            row.MasterGearRarityId == masterGearRarityId && row.PersonalSkillLevel == personalSkillLevel
        );
}
