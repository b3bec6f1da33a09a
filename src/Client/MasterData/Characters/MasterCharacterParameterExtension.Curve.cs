/*
 * Finds character parameter rows by exact level, or the neighbouring rows around a level. The
 * neighbour lookups first collect the character's rows with FindAll and then leave the choice to
 * the shared curve rule.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterCharacterParameterExtension
{
    public static MasterCharacterParameterRow Find(
        this MasterCharacterParameter instance,
        uint masterCharacterid,
        uint characterLevel
    ) => instance.Find(row => row.MasterCharacterId == masterCharacterid && row.CharacterLevel == characterLevel);

    /// <summary>
    /// This gathers the rows of one character at all levels, which is the input the curve lookups
    /// work on.
    /// </summary>
    public static List<MasterCharacterParameterRow> FindAll(
        this MasterCharacterParameter instance,
        uint masterCharacterId
    ) => instance.FindAll(row => row.MasterCharacterId == masterCharacterId);

    public static MasterCharacterParameterRow FindPrev(
        this MasterCharacterParameter instance,
        uint characterId,
        int level
    ) => CharacterCurve.FindPrev(instance.FindAll(characterId), level);

    /// <summary>
    /// This form takes rows already collected, so a caller asking for several levels of one
    /// character can avoid scanning the table each time.
    /// </summary>
    public static MasterCharacterParameterRow FindPrev(this List<MasterCharacterParameterRow> instance, int level) =>
        CharacterCurve.FindPrev(instance, level);

    public static MasterCharacterParameterRow FindNext(
        this MasterCharacterParameter instance,
        uint characterId,
        int level
    ) => CharacterCurve.FindNext(instance.FindAll(characterId), level);

    public static MasterCharacterParameterRow FindNext(this List<MasterCharacterParameterRow> instance, int level) =>
        CharacterCurve.FindNext(instance, level);
}
