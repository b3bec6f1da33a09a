/*
 * Finds the first stage of a quest with the given map number, or null.
 */
using Nemor;

public static partial class MasterStageExtension
{
    public static MasterStageRow FindByMasterQuestIdAndMapNumber(
        this MasterStage instance,
        uint masterQuestId,
        uint mapNumber
    ) => instance.Find(row => row.MasterQuestId == masterQuestId && row.MapNumber == mapNumber);
}
