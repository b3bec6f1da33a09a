using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// An owned character (or a supporter's or friend's) joined with its master rows: the parameter rows around its
    /// level for stats, its level rows for experience, its force ability, model, skills, dress and slots.
    /// </summary>
    public partial class Character
    {
        /// <summary>Levels added to the maximum level by each limit break.</summary>
        public const uint LEVEL_UPPER_INCREMENT_BY_LIMIT_BREAK = 5;

        public MasterCharacterRow masterCharacter { get; set; }
        public MasterCharacterRarityRow masterCharacterRarity { get; set; }
        public MasterCharacterParameterRow prevMasterCharacterParameter { get; set; }
        public MasterCharacterParameterRow nextMasterCharacterParameter { get; set; }

        /// <summary>Every parameter row of the character in table order: the points of its stat curve.</summary>
        public List<MasterCharacterParameterRow> masterCharacterParameters { get; set; }
        public MasterCharacterLevelRow masterCurrentCharacterLevel { get; set; }

        /// <summary>The row of the next level, or null at the maximum level.</summary>
        public MasterCharacterLevelRow masterNextCharacterLevel { get; set; }
        public MasterCharacterForceAbilityRow masterCharacterForceAbility { get; set; }
        public MasterPersonalSkillRow masterPersonalSkillNormal { get; set; }
        public MasterPersonalSkillRow masterPersonalSkillForEvent { get; set; }
        public CharacterVariation variation { get; set; }
        public MasterModelRow masterCharacterModel { get; set; }
        public CharacterStruct server { get; set; }
        public List<VEKSlotStruct> vekSlotStructs { get; set; }
        public List<GearSlotStruct> gearSlotStructs { get; set; }

        /// <summary>The joined record, or null (with the cause logged) when a master row is missing.</summary>
        public static Character CreateInstance(
            MasterCharacter masterCharacters,
            MasterCharacterRarity masterCharacterRarities,
            MasterCharacterParameter masterCharacterParameters,
            MasterCharacterLevel masterCharacterLevels,
            MasterCharacterForceAbility masterCharacterForceAbilities,
            MasterModel masterModels,
            MasterPersonalSkill masterPersonalSkills,
            CharacterVariation variation,
            CharacterStruct server,
            List<VEKSlotStruct> vekSlots,
            List<GearSlotStruct> gearSlots
        )
        {
            var masterId = server.master_character_id;
            var row = masterCharacters.Find(masterId);
            if (row == null)
                return Missing("[Character/id]{0} not found", masterId);
            var rarity = masterCharacterRarities.Find(row.MasterCharacterRarityId);
            if (rarity == null)
                return Missing("[masterCharacterRarityRow/id]{0} not found", row.MasterCharacterRarityId);
            var parameters = masterCharacterParameters.FindAll(masterId);
            var prev = parameters.FindPrev(server.level);
            if (prev == null)
                return Missing("[CharacterParameter/id:prevLevel]{0}:{1} not found", masterId, server.level);
            // At or past the curve's last point the next point is the curve's first, as the master rule gives it
            // (not the last point): the stat rules read that backward pair as the last point's values.
            var next = parameters.FindNext(server.level);
            if (next == null)
                return Missing("[CharacterParameter/id:nextLevel]{0}:{1} not found", masterId, server.level);
            var current = masterCharacterLevels.Find(rarity.MasterCharacterLevelId, (uint)server.level);
            if (current == null)
                return Missing("[CharacterLevel/id:level]{0}:{1} not found", masterId, server.level);
            var forceAbility = FindForceAbility(masterCharacterForceAbilities, server);
            if (forceAbility == null)
                return Missing(
                    "[CharacterForceAbility/master_character_id:limit_break_count]{0}:{1} not found",
                    masterId,
                    server.limit_break_count + 1
                );
            var model = masterModels.Find(row.MasterModelId);
            if (model == null)
                return Missing("[CharacterModel/id]{0} not found", row.MasterModelId);
            return new Character
            {
                masterCharacter = row,
                masterCharacterRarity = rarity,
                masterCharacterParameters = parameters,
                prevMasterCharacterParameter = prev,
                nextMasterCharacterParameter = next,
                masterCurrentCharacterLevel = current,
                masterNextCharacterLevel = NextLevel(masterCharacterLevels, rarity, server),
                masterCharacterForceAbility = forceAbility,
                masterCharacterModel = model,
                masterPersonalSkillNormal = masterPersonalSkills.Find(row.MasterPersonalSkillId),
                masterPersonalSkillForEvent = masterPersonalSkills.Find(row.OverwriteMasterPersonalSkillId),
                variation = variation,
                server = server,
                vekSlotStructs = vekSlots,
                gearSlotStructs = gearSlots,
            };
        }

        /// <summary>Takes the record after training; the character, rarity, model, skills and dress stay.</summary>
        public System.Exception Update(CharacterStruct newServer)
        {
            var levels = MasterCharacterLevelExtension.GetLoader().asset;
            if (levels == null)
                return Exception("MasterCharacterLevelが読み込まれていません");
            var forceAbilities = CharacterForceAbilityExtension.GetLoader().asset;
            if (forceAbilities == null)
                return Exception("MasterCharacterForceAbilityが読み込まれていません");
            var levelSetId = masterCharacterRarity.MasterCharacterLevelId;
            var current = levels.Find(levelSetId, (uint)newServer.level);
            if (current == null)
                return Exception(LevelNotFound("masterCharacterLevelRow", levelSetId, newServer.level));
            var prev = masterCharacterParameters.FindPrev(newServer.level);
            if (prev == null)
                return Exception("failed to FindPrevLevelRow():" + Text(newServer.level));
            var next = masterCharacterParameters.FindNext(newServer.level);
            if (next == null)
                return Exception("failed to FindNextLevelRow():" + Text(newServer.level));
            var forceAbility = FindForceAbility(forceAbilities, newServer);
            if (forceAbility == null)
                return Exception(
                    "masterCharacterForceAbilityRow not found:"
                        + Text(newServer.master_character_id)
                        + "/level="
                        + Text(newServer.limit_break_count + 1)
                );
            prevMasterCharacterParameter = prev;
            nextMasterCharacterParameter = next;
            masterCharacterForceAbility = forceAbility;
            masterCurrentCharacterLevel = current;
            masterNextCharacterLevel = NextLevel(levels, masterCharacterRarity, newServer);
            server = newServer;
            return null;
        }

        /// <summary>Puts on an owned dress; 0 takes the dress off. An unknown dress keeps the current one.</summary>
        public System.Exception SetVariationId(uint variationId)
        {
            if (variationId == 0)
            {
                variation = null;
                return null;
            }
            if (!instance.characterVariations.TryGetValue(variationId, out var found))
                return Exception(
                    "failed to Character::SetVariationId() , character variation data not found:" + Text(variationId)
                );
            variation = found;
            return null;
        }

        public void SetVEKSlots(List<VEKSlotStruct> slots) => vekSlotStructs = slots;

        public void SetGearSlots(List<GearSlotStruct> slots) => gearSlotStructs = slots;

        // The force ability of the current limit-break count is the row one level above it.
        private static MasterCharacterForceAbilityRow FindForceAbility(
            MasterCharacterForceAbility table,
            CharacterStruct server
        )
        {
            var level = (uint)(server.limit_break_count + 1);
            return table.Find(r => r.MasterCharacterId == server.master_character_id && r.Level == level);
        }

        private static MasterCharacterLevelRow NextLevel(
            MasterCharacterLevel levels,
            MasterCharacterRarityRow rarity,
            CharacterStruct server
        ) =>
            server.level < GetMaxLevel(rarity, server)
                ? levels.Find(rarity.MasterCharacterLevelId, (uint)(server.level + 1))
                : null;

        private static Character Missing(string format, params object[] args)
        {
            Log.Error(Format(format, args));
            return null;
        }
    }
}
