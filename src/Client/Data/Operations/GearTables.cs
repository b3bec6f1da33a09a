/*
 * Collects the six master tables needed to build a gear and hands them to the gear factory
 * together. StoreGearStruct calls Take once per answer, stops with the returned message if the
 * result is null, and otherwise calls Create for each record. Nothing is kept between calls, so
 * each Take reads the loaders again.
 */
using Nemor;

public partial class GameData
{
    /// <summary>The tables a gear record is joined from, taken from the loader caches in one go.</summary>
    private sealed record GearTables(
        MasterGear gears,
        MasterGearRarity rarities,
        MasterGearLevel levels,
        MasterPersonalSkill personalSkills,
        MasterPersonalSkillAddLevel addLevels,
        MasterSkillOption skillOptions
    )
    {
        /// <summary>The tables, or null with the not-loaded message of the first missing one.</summary>
        public static GearTables Take(out string missing)
        {
            var gears = MasterGearExtension.GetLoader().asset;
            var rarities = MasterGearRarityExtension.GetLoader().asset;
            var levels = MasterGearLevelExtension.GetLoader().asset;
            var personalSkills = PersonalSkillExtension.GetLoader().asset;
            var addLevels = MasterPersonalSkillAddLevelExtension.GetLoader().asset;
            var skillOptions = SkillOptionExtension.GetLoader().asset;
            // The order of the tests decides the message: with rarities and levels both null, only
            // MasterGearRarity is named. A null message means all six tables are present.
            missing =
                gears == null ? "MasterGearが読み込まれていません"
                : rarities == null ? "MasterGearRarityが読み込まれていません"
                : levels == null ? "MasterGearLevelが読み込まれていません"
                : personalSkills == null ? "masterPersonalSkillが読み込まれていません"
                : addLevels == null ? "masterPersonalSkillAddLevelが読み込まれていません"
                : skillOptions == null ? "masterSkillOptionが読み込まれていません"
                : null;
            return missing != null
                ? null
                : new GearTables(gears, rarities, levels, personalSkills, addLevels, skillOptions);
        }

        /// <summary>
        /// StoreGearStruct takes a null result as a failed record and stops there.
        /// </summary>
        public Gear Create(GearStruct server) =>
            Gear.CreateInstance(gears, rarities, levels, personalSkills, addLevels, skillOptions, server);
    }
}
