/*
 * Looks up the master rows that a character fill needs and turns a missing one into a logged error
 * and a null result. Find goes from the character row to its rarity and then picks the parameter
 * rows around the level; FindModel resolves the model row separately, because that depends on the
 * dress. Callers pass in loaded tables and must test the result for null before they use it.
 */
using Engine;
using Nemor;

/// <summary>A character row with its rarity row and the parameter rows around one level.</summary>
internal sealed record CharacterRows(
    MasterCharacterRow row,
    MasterCharacterRarityRow rarity,
    MasterCharacterParameterRow prev,
    MasterCharacterParameterRow next
)
{
    /// <summary>The rows of a character at a level, or null with the missing row logged.</summary>
    public static CharacterRows Find(
        MasterCharacter characters,
        MasterCharacterRarity rarities,
        MasterCharacterParameter parameters,
        uint masterCharacterId,
        int level
    )
    {
        var row = characters.Find(masterCharacterId);
        if (row == null)
            return Missing("[Character/id]{0} not found", masterCharacterId);
        // The rarity id comes from the character row, so this lookup has to follow the null check
        // above.
        var rarity = rarities.Find(row.MasterCharacterRarityId);
        if (rarity == null)
            return Missing("[masterCharacterRarity/id]{0} not found", row.MasterCharacterRarityId);
        var all = parameters.FindAll(masterCharacterId);
        // Kept apart from the neighbour checks below, so that the log shows whether the character
        // has no parameters at all or only none for this level.
        if (all.Count == 0)
            return Missing("[CharacterParameter/master_character_id]{0} not found", masterCharacterId);
        var prev = all.FindPrev(level);
        if (prev == null)
            return Missing(
                "[CharacterParameter/master_character_id:level]{0}:{1} not found prev param",
                masterCharacterId,
                level
            );
        var next = all.FindNext(level);
        if (next == null)
            return Missing(
                "[CharacterParameter/master_character_id:level]{0}:{1} not found next param",
                masterCharacterId,
                level
            );
        return new CharacterRows(row, rarity, prev, next);
    }

    /// <summary>The dress's model when a dress is given, else the character's own; null with the miss logged.</summary>
    public static MasterModelRow FindModel(
        MasterModel models,
        MasterCharacterVariation variations,
        MasterCharacterRow row,
        uint masterCharacterVariationId
    )
    {
        var modelId = row.MasterModelId;
        // An id of 0 means no dress, and the character row's own model id stands. A given dress
        // that is missing ends in null and does not fall back to that id.
        if (masterCharacterVariationId != 0)
        {
            var variation = variations.Find(masterCharacterVariationId);
            if (variation == null)
                return Missing<MasterModelRow>("[CharacterVariation/id]{0} not found", masterCharacterVariationId);
            modelId = variation.MasterModelId;
        }
        var model = models.Find(modelId);
        return model ?? Missing<MasterModelRow>("[CharacterModel/id]{0} not found", modelId);
    }

    /// <summary>
    /// Lets Find leave out the type argument, which C# cannot infer from a return type.
    /// </summary>
    private static CharacterRows Missing(string format, params object[] args) => Missing<CharacterRows>(format, args);

    private static T Missing<T>(string format, params object[] args)
        where T : class
    {
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        return null;
    }
}
