/*
 * Works out a character's stats at a level from the curve rows before and after it. The methods
 * ending in Base read one column and go through CharacterCurve.Value; their counterparts without
 * the suffix go through CharacterCurve.Rate, which also takes the plus argument and the matching
 * AddRank column. Each method only picks the columns, so the arithmetic is shared and a change to
 * it belongs in CharacterCurve or StatCurve.
 */
using Contracts.Rules;
using Nemor;

/// <summary>A character's base stats and stat rates at a level, from the two curve points around it.</summary>
public static class CharacterParameterRowExtension
{
    /// <summary>
    /// Takes plain numbers instead of rows. The four bounds are all uint, so swapping values with
    /// levels would still compile; the order is both values, then both levels.
    /// </summary>
    public static int CalcStatusValue(uint minValue, uint maxValue, uint minLevel, uint maxLevel, int level) =>
        StatCurve.Interpolate(minValue, maxValue, minLevel, maxLevel, level);

    /// <summary>
    /// The earlier row comes first and the later one second. Both have the same type, so the
    /// compiler cannot catch a swap.
    /// </summary>
    public static int HPBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.HpBase);

    public static int MPBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.MpBase);

    public static int ATPBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.AttackBase);

    public static int DFPBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.DefenseBase);

    public static int MGRBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.MagicResistBase);

    public static int SORBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.SorceryBase);

    public static int LCKBase(MasterCharacterParameterRow prevRow, MasterCharacterParameterRow nextRow, int level) =>
        CharacterCurve.Value(prevRow, nextRow, level, static r => r.LuckBase);

    /// <summary>
    /// The two selectors must name the same stat, the value column first and its AddRank column
    /// second, as with Hp and HpAddRank.
    /// </summary>
    public static int HP(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Hp, static r => r.HpAddRank);

    public static int MP(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Mp, static r => r.MpAddRank);

    public static int ATP(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Attack, static r => r.AttackAddRank);

    /// <summary>
    /// DFP reads the Defense columns, while MGR below reads the MagicResist ones.
    /// </summary>
    public static int DFP(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Defense, static r => r.DefenseAddRank);

    public static int MGR(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) =>
        CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.MagicResist, static r => r.MagicResistAddRank);

    public static int SOR(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Sorcery, static r => r.SorceryAddRank);

    /// <summary>
    /// Like the other rates, this reads Luck and not LuckBase, so it does not replace LCKBase.
    /// </summary>
    public static int LCK(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    ) => CharacterCurve.Rate(prevRow, nextRow, level, plus, static r => r.Luck, static r => r.LuckAddRank);
}
