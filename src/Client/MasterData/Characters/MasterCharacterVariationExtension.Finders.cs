/*
 * Collects the variations that belong to one character, matching on the character id, not the
 * row's own Id.
 */
using Nemor;

public static partial class MasterCharacterVariationExtension
{
    public static List<MasterCharacterVariationRow> FindAllByMasterCharacterId(
        this MasterCharacterVariation instance,
        uint masterCharacterId
    ) => instance.FindAll(row => row.MasterCharacterId == masterCharacterId);
}
