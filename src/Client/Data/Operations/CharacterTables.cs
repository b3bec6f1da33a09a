using Nemor;

public partial class GameData
{
    /// <summary>The tables a character record is joined from, taken from the loader caches in one go.</summary>
    private sealed record CharacterTables(
        MasterCharacter characters,
        MasterCharacterRarity rarities,
        MasterCharacterParameter parameters,
        MasterCharacterLevel levels,
        MasterCharacterForceAbility forceAbilities,
        MasterModel models,
        MasterPersonalSkill personalSkills
    )
    {
        /// <summary>
        /// The tables, or null with the not-loaded message of the first missing one. With
        /// <paramref name="rarityByLookup"/> the rarity table is asked of its lookup, which logs its own line when it
        /// is missing; it is asked only once the character table is there, as the tables are checked in turn.
        /// </summary>
        public static CharacterTables Take(out string missing, bool rarityByLookup = false)
        {
            missing = null;
            var characters = MasterCharacterExtension.GetLoader().asset;
            var rarities =
                rarityByLookup && characters != null
                    ? MasterCharacterRarityExtension.GetInstance()
                    : MasterCharacterRarityExtension.GetLoader().asset;
            var parameters = MasterCharacterParameterExtension.GetLoader().asset;
            var levels = MasterCharacterLevelExtension.GetLoader().asset;
            var forceAbilities = CharacterForceAbilityExtension.GetLoader().asset;
            var models = MasterModelExtension.GetLoader().asset;
            var variations = MasterCharacterVariationExtension.GetLoader().asset;
            var personalSkills = PersonalSkillExtension.GetLoader().asset;
            missing =
                characters == null ? "MasterCharacterが読み込まれていません"
                : rarities == null ? "masterCharacterRarityが読み込まれていません"
                : parameters == null ? "MasterCharacterParameterが読み込まれていません"
                : levels == null ? "MasterCharacterLevelが読み込まれていません"
                : forceAbilities == null ? "MasterCharacterForceAbilityが読み込まれていません"
                : models == null ? "MasterCharacterModelが読み込まれていません"
                // The dresses come from the store, but their table must be there.
                : variations == null ? "MasterCharacterVariationが読み込まれていません"
                : personalSkills == null ? "MasterPersonalSkillが読み込まれていません"
                : null;
            return missing != null
                ? null
                : new CharacterTables(characters, rarities, parameters, levels, forceAbilities, models, personalSkills);
        }

        public Character Create(
            CharacterVariation variation,
            CharacterStruct server,
            List<VEKSlotStruct> vekSlots,
            List<GearSlotStruct> gearSlots
        ) =>
            Character.CreateInstance(
                characters,
                rarities,
                parameters,
                levels,
                forceAbilities,
                models,
                personalSkills,
                variation,
                server,
                vekSlots,
                gearSlots
            );
    }
}
