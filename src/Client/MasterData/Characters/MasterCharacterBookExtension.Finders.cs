/*
 * Finds a character book row by its character group id through the predicate Find.
 */
using Nemor;

public static partial class MasterCharacterBookExtension
{
    public static MasterCharacterBookRow FindByMasterCharacterGroupId(
        this MasterCharacterBook instance,
        uint masterCharacterGroupId
    ) => instance.Find(row => row.MasterCharacterGroupId == masterCharacterGroupId);
}
