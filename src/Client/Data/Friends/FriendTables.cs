/*
 * Collects the loaded master tables that another player's weapons, gear and characters are joined
 * from. Take reads the asset of each loader, finds the first one that is null, and returns either
 * a complete bundle or null with a message naming that table.
 * StorePlayerGetByIdSuccessResponsePayload calls it before reading the answer, turns the message
 * into its error, and otherwise builds units through the Create methods of the three groups.
 */
using Nemor;

public partial class GameData
{
    /// <summary>The tables another player's units are joined from, with the messages of the friend answers.</summary>
    private sealed record FriendTables(VEKTables veks, GearTables gears, CharacterTables characters)
    {
        /// <summary>
        /// Exactly one of the result and missing is null, so a caller may test either. Nothing is
        /// kept between calls: the loaders are read again each time.
        /// </summary>
        public static FriendTables Take(out string missing)
        {
            var vekTable = VEKExtension.GetLoader().asset;
            var vekRarity = VEKRarityExtension.GetLoader().asset;
            var vekLevel = MasterVEKLevelExtension.GetLoader().asset;
            var gear = MasterGearExtension.GetLoader().asset;
            var gearRarity = MasterGearRarityExtension.GetLoader().asset;
            var gearLevel = MasterGearLevelExtension.GetLoader().asset;
            var personalSkill = PersonalSkillExtension.GetLoader().asset;
            var addLevel = MasterPersonalSkillAddLevelExtension.GetLoader().asset;
            var skillOption = SkillOptionExtension.GetLoader().asset;
            var character = MasterCharacterExtension.GetLoader().asset;
            // The tables are checked in turn: the rarity table is asked of its lookup, which logs its own line when
            // it is missing, only once every table before it is there.
            object[] before = [vekTable, vekRarity, vekLevel, gear, gearRarity, gearLevel, personalSkill, addLevel];
            // In the second branch an earlier table is null, so missing names that table and the
            // value read here never reaches a bundle.
            var characterRarity =
                character != null && skillOption != null && before.All(table => table != null)
                    ? MasterCharacterRarityExtension.GetInstance()
                    : MasterCharacterRarityExtension.GetLoader().asset;
            var parameter = MasterCharacterParameterExtension.GetLoader().asset;
            var level = MasterCharacterLevelExtension.GetLoader().asset;
            var forceAbility = CharacterForceAbilityExtension.GetLoader().asset;
            var model = MasterModelExtension.GetLoader().asset;
            // The first null in this order is the one reported: with gear and level both absent,
            // only the gear message comes out. A table added to the bundle needs its own test
            // here, or a null could pass into the joins.
            missing =
                vekTable == null ? "MasterVEKが読み込まれていません"
                : vekRarity == null ? "masterVEKRarityが読み込まれていません"
                : vekLevel == null ? "MasterVEKLevelが読み込まれていません"
                : gear == null ? "masterGearが読み込まれていません"
                : gearRarity == null ? "masterGearRarityが読み込まれていません"
                : gearLevel == null ? "masterGearLevelが読み込まれていません"
                : personalSkill == null ? "masterPersonalSkillが読み込まれていません"
                : addLevel == null ? "masterPersonalSkillAddLevelが読み込まれていません"
                : skillOption == null ? "masterSkillOptionが読み込まれていません"
                : character == null ? "masterCharacterが読み込まれていません"
                : characterRarity == null ? "masterCharacterRarityが読み込まれていません"
                : parameter == null ? "masterCharacterParameterが読み込まれていません"
                : level == null ? "masterCharacterLevelが読み込まれていません"
                : forceAbility == null ? "masterCharacterForceAbilityが読み込まれていません"
                : model == null ? "masterCharacterModelが読み込まれていません"
                : null;
            // The gear and character groups share the same personalSkill table.
            return missing != null
                ? null
                : new FriendTables(
                    new VEKTables(vekTable, vekRarity, vekLevel),
                    new GearTables(gear, gearRarity, gearLevel, personalSkill, addLevel, skillOption),
                    new CharacterTables(
                        character,
                        characterRarity,
                        parameter,
                        level,
                        forceAbility,
                        model,
                        personalSkill
                    )
                );
        }
    }
}
