/*
 * Computes a character's level limits and its seven stats from master rows and the server record.
 * The instance properties take the character's two parameter rows, level and plus, and hand them
 * to static methods, which pass them on to CharacterParameterRowExtension, where the formulas are.
 * The static methods use only their arguments, so they also give values for a level, plus or limit
 * break count that no stored character has. No result is kept here: each read computes again from
 * the current record and rows.
 */
using Nemor;

public partial class GameData
{
    public partial class Character
    {
        /// <summary>
        /// Read from the rarity row, not from the server record.
        /// </summary>
        public uint rarity => masterCharacterRarity.Rarity;

        /// <summary>The rarity's maximum level, without limit breaks.</summary>
        public uint maxLevel => masterCharacterRarity.MaxCharacterLevel;

        /// <summary>The maximum level with the limit breaks counted in.</summary>
        public int MaxLevel => GetMaxLevel(masterCharacterRarity, server);

        /// <summary>
        /// The cast selects the uint overload below, which holds the formula, so the instance
        /// property and direct callers share one rule.
        /// </summary>
        public static int GetMaxLevel(MasterCharacterRarityRow rarityRow, CharacterStruct server) =>
            GetMaxLevel(rarityRow, (uint)server.limit_break_count);

        /// <summary>
        /// Each limit break adds the same constant: a count of 0 gives the rarity's own maximum,
        /// and a count of 3 adds the constant three times. The count is used as given, with no cap
        /// applied here.
        /// </summary>
        public static int GetMaxLevel(MasterCharacterRarityRow rarityRow, uint limitBreakCount) =>
            (int)(rarityRow.MaxCharacterLevel + limitBreakCount * LEVEL_UPPER_INCREMENT_BY_LIMIT_BREAK);

        /// <summary>
        /// The parameter rows and the level have to match, because every stat below is computed
        /// from both rows together with the level; after a level change, the rows must suit the new
        /// level too.
        /// </summary>
        private MasterCharacterParameterRow Prev => prevMasterCharacterParameter;
        private MasterCharacterParameterRow Next => nextMasterCharacterParameter;
        /// <summary>
        /// Read from the server record at each access, so a changed level or plus shows in the next
        /// stat read without any refresh.
        /// </summary>
        private int Level => server.level;
        private int Plus => server.plus;

        /// <summary>
        /// These seven include the plus value, and the total power is summed from them.
        /// </summary>
        public int HP => GetHP(Prev, Next, Level, Plus);
        public int MP => GetMP(Prev, Next, Level, Plus);
        public int ATP => GetATP(Prev, Next, Level, Plus);
        public int DFP => GetDFP(Prev, Next, Level, Plus);
        public int MGR => GetMGR(Prev, Next, Level, Plus);
        public int SOR => GetSOR(Prev, Next, Level, Plus);
        public int LCK => GetLCK(Prev, Next, Level, Plus);

        /// <summary>
        /// The same stats from the same rows and level, but with plus left out of the calculation.
        /// </summary>
        public int HPBase => GetHPBase(Prev, Next, Level);
        public int MPBase => GetMPBase(Prev, Next, Level);
        public int ATPBase => GetATPBase(Prev, Next, Level);
        public int DFPBase => GetDFPBase(Prev, Next, Level);
        public int MGRBase => GetMGRBase(Prev, Next, Level);
        public int SORBase => GetSORBase(Prev, Next, Level);
        public int LCKBase => GetLCKBase(Prev, Next, Level);

        /// <summary>The stats summed, without equipment.</summary>
        public int TotalPower => HP + MP + ATP + DFP + SOR + MGR + LCK;

        /// <summary>
        /// Rows, level and plus reach the formula unchecked, here and in the six methods that
        /// follow, so the caller must supply a matching set.
        /// </summary>
        public static int GetHP(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.HP(prev, next, level, plus);

        public static int GetMP(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.MP(prev, next, level, plus);

        public static int GetATP(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.ATP(prev, next, level, plus);

        public static int GetDFP(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.DFP(prev, next, level, plus);

        public static int GetMGR(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.MGR(prev, next, level, plus);

        public static int GetSOR(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.SOR(prev, next, level, plus);

        public static int GetLCK(
            MasterCharacterParameterRow prev,
            MasterCharacterParameterRow next,
            int level,
            int plus
        ) => CharacterParameterRowExtension.LCK(prev, next, level, plus);

        /// <summary>
        /// Takes no plus, so two characters with equal rows and level get equal base values
        /// whatever their plus.
        /// </summary>
        public static int GetHPBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.HPBase(prev, next, level);

        public static int GetMPBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.MPBase(prev, next, level);

        public static int GetATPBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.ATPBase(prev, next, level);

        public static int GetDFPBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.DFPBase(prev, next, level);

        public static int GetMGRBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.MGRBase(prev, next, level);

        public static int GetSORBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.SORBase(prev, next, level);

        public static int GetLCKBase(MasterCharacterParameterRow prev, MasterCharacterParameterRow next, int level) =>
            CharacterParameterRowExtension.LCKBase(prev, next, level);

        /// <summary>
        /// Together with the next method, supplies the pair of rows that the stat methods expect;
        /// call both with the same list and level.
        /// </summary>
        public static MasterCharacterParameterRow FindPrevLevelRow(List<MasterCharacterParameterRow> rows, int level) =>
            rows.FindPrev(level);

        public static MasterCharacterParameterRow FindNextLevelRow(List<MasterCharacterParameterRow> rows, int level) =>
            rows.FindNext(level);
    }
}
