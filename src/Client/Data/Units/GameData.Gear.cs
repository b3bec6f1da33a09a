/*
 * Joins one owned gear stack to its master rows and keeps the two in step as the server record
 * changes. CreateInstance finds the gear row first, because its ids lead to the rarity, level and
 * skill rows. The reinforcing Update replaces the level rows and the record, while the amount
 * Update changes only the count inside the held record. Stats, price and flags are worked out on
 * each read, so they follow an update without a refresh.
 */
using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>An owned gear stack joined with its master rows and, when it has one, its personal skill.</summary>
    public partial class Gear
    {
        public MasterGearRow masterGear { get; set; }
        public MasterGearRarityRow masterGearRarity { get; set; }
        public MasterGearLevelRow masterCurrentGearLevel { get; set; }

        /// <summary>The row of the next level, or null at the rarity's maximum.</summary>
        public MasterGearLevelRow masterNextGearLevel { get; set; }

        // The personal skill and what depends on it; all null when the gear has none.
        public MasterPersonalSkillRow masterPersonalSkill { get; set; }
        public MasterPersonalSkillAddLevelRow masterPersonalSkillAddLevel { get; set; }
        public List<MasterSkillOptionRow> masterSkillOption { get; set; }
        public GearStruct server { get; set; }

        /// <summary>The joined record, or null (with the cause logged) when a master row is missing.</summary>
        public static Gear CreateInstance(
            MasterGear masterGears,
            MasterGearRarity masterGearRarities,
            MasterGearLevel masterGearLevels,
            MasterPersonalSkill masterPersonalSkills,
            MasterPersonalSkillAddLevel masterPersonalSkillAddLevels,
            MasterSkillOption masterSkillOptions,
            GearStruct server
        )
        {
            var row = masterGears.Find(server.master_gear_id);
            if (row == null)
                return Missing("[Gear/id]{0} not found", server.master_gear_id);
            var rarity = masterGearRarities.Find(row.MasterGearRarityId);
            if (rarity == null)
                return Missing("[GearRarity/id]{0} not found", row.MasterGearRarityId);
            // The level set comes from the gear row but the maximum level from the rarity, which
            // is why NextLevel below needs both rows.
            var current = masterGearLevels.Find(row.MasterGearLevelId, (uint)server.level);
            if (current == null)
                return Missing("[GearLevel/id:level]{0}:{1} not found", row.MasterGearLevelId, server.level);
            MasterPersonalSkillRow skill = null;
            MasterPersonalSkillAddLevelRow addLevel = null;
            List<MasterSkillOptionRow> options = null;
            // A skill id of 0 means no skill, and the three locals stay null. With any other id a
            // missing skill row fails the whole join, while a missing add-level row is let through
            // and stays null on the record.
            if (row.MasterPersonalSkillId != 0)
            {
                skill = masterPersonalSkills.Find(row.MasterPersonalSkillId);
                if (skill == null)
                    return Missing("[PersonalSkill/id:level]{0} not found", row.MasterPersonalSkillId);
                addLevel = masterPersonalSkillAddLevels.Find(
                    skill.MasterPersonalSkillAddLevelId,
                    server.additional_skill_level
                );
                options = masterSkillOptions.FindAll(skill.MasterSkillOptionId);
            }
            return new Gear
            {
                masterGear = row,
                masterGearRarity = rarity,
                masterCurrentGearLevel = current,
                masterNextGearLevel = NextLevel(masterGearLevels, row, rarity, server.level),
                masterPersonalSkill = skill,
                masterPersonalSkillAddLevel = addLevel,
                masterSkillOption = options,
                server = server,
            };
        }

        /// <summary>
        /// Takes a reinforced record. The add-level row is looked up again only when a table is given and the gear
        /// already had one: a gear created without it keeps none.
        /// </summary>
        public System.Exception Update(
            MasterGearLevel masterGearLevels,
            MasterPersonalSkillAddLevel masterPersonalSkillAddLevels,
            GearStruct newServer
        )
        {
            // Looked up before anything is assigned, so an unknown level returns the error with
            // the old rows and record still in place.
            var current = masterGearLevels.Find(masterGear.MasterGearLevelId, (uint)newServer.level);
            if (current == null)
                return Exception(LevelNotFound("masterGearLevelRow", masterGear.MasterGearLevelId, newServer.level));
            masterCurrentGearLevel = current;
            // Reuses the gear row and rarity already held, so the new record must be of the same
            // master gear; its master_gear_id is not read here.
            masterNextGearLevel = NextLevel(masterGearLevels, masterGear, masterGearRarity, newServer.level);
            // CreateInstance finds the add-level row through the skill, so when that row is
            // present the skill is too, and it can be read without a check of its own.
            if (masterPersonalSkillAddLevels != null && masterPersonalSkillAddLevel != null)
                masterPersonalSkillAddLevel = masterPersonalSkillAddLevels.Find(
                    masterPersonalSkill.MasterPersonalSkillAddLevelId,
                    newServer.additional_skill_level
                );
            server = newServer;
            return null;
        }

        /// <summary>Takes the stack's new amount; removing an emptied stack is the caller's.</summary>
        public System.Exception Update(GearAmountStruct amount)
        {
            // Keeps an amount meant for one stack from being written to another; on a mismatch
            // nothing changes.
            if (server == null || server.id != amount.gear_id)
                return Exception("invalid server data. gear_id=" + Text(amount.gear_id));
            // Written into the held record, not a new one, so whatever else refers to the same
            // GearStruct sees the new amount.
            server.amount = amount.amount;
            return null;
        }

        /// <summary>
        /// Cast once here for the eight stat properties, which each pass it along with the current
        /// level.
        /// </summary>
        private int MaxLevel => (int)masterGearRarity.MaxGearLevel;

        public int HP => masterGear.HP(server.level, MaxLevel);
        public int MP => masterGear.MP(server.level, MaxLevel);
        public int ATP => masterGear.ATP(server.level, MaxLevel);
        public int DFP => masterGear.DFP(server.level, MaxLevel);
        public int MGR => masterGear.MGR(server.level, MaxLevel);
        public int SOR => masterGear.SOR(server.level, MaxLevel);
        public int VIT => masterGear.VIT(server.level, MaxLevel);
        public int LCK => masterGear.LCK(server.level, MaxLevel);

        /// <summary>The stats summed without endurance (VIT).</summary>
        public int TotalPower => GameDataUtils.GetGearTotalPower(this);

        /// <summary>
        /// The rarity gives one part and the current level row the other, so the price can change
        /// with the level: 100 and 20 would give 120. The stack's amount is not multiplied in.
        /// </summary>
        public int sellGainCrenn => (int)(masterGearRarity.SellGainCrenn + masterCurrentGearLevel.SellGainCrenn);

        public bool isFavorite => server.is_favorite != 0;

        /// <summary>
        /// Asks for the owner on each read instead of keeping a flag, so nothing here needs
        /// resetting when a slot changes.
        /// </summary>
        public bool isEquipped => GetOwner() != null;

        /// <summary>
        /// A favorite mark or an owner is enough on its own to block this, and canSell follows the
        /// same rule.
        /// </summary>
        public bool isConsumable => !isFavorite && !isEquipped;

        public bool canSell => isConsumable;

        public bool hasPersonalSkill => masterGear.HasPersonalSkill();

        /// <summary>
        /// Compares owned ids, not master gear ids, so two stacks of the same master gear are told
        /// apart.
        /// </summary>
        public bool IsSelf(Gear other) => server.id == other.server.id;

        /// <summary>The owned character that holds this gear in a slot, or null.</summary>
        public Character GetOwner() => GameDataUtils.GetOwnerByGearId(server.id);

        /// <summary>
        /// The comparison is strict: with a maximum of 50, level 49 looks up row 50, and level 50
        /// gives null without a lookup.
        /// </summary>
        private static MasterGearLevelRow NextLevel(
            MasterGearLevel levels,
            MasterGearRow row,
            MasterGearRarityRow rarity,
            int level
        ) => level < rarity.MaxGearLevel ? levels.Find(row.MasterGearLevelId, (uint)(level + 1)) : null;

        private static Gear Missing(string format, params object[] args)
        {
            Log.Error(Format(format, args));
            return null;
        }
    }
}
