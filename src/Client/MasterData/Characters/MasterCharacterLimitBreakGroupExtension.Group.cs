/*
 * Finds a limit break group row by character group and rarity together, through the predicate
 * search of this class; both ids must match.
 */
using Nemor;

public static partial class MasterCharacterLimitBreakGroupExtension
{
    public static MasterCharacterLimitBreakGroupRow FindByMasterCharacterGroupIdAndRarity(
        this MasterCharacterLimitBreakGroup instance,
        uint masterCharacterGroupId,
        uint masterCharacterRarityId
    ) =>
        instance.Find(row =>
            row.MasterCharacterGroupId == masterCharacterGroupId
            && row.MasterCharacterRarityId == masterCharacterRarityId
        );
}
