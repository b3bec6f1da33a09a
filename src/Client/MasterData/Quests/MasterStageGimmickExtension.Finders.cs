/*
 * Selects stage gimmicks by quest level, or more narrowly by encounter group, with one table scan
 * per call.
 */
using Nemor;

public static partial class MasterStageGimmickExtension
{
    public static List<MasterStageGimmickRow> FindAllByMasterQuestIdAndQuestLevel(
        this MasterStageGimmick instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.FindAll(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);

    /// <summary>
    /// All four keys must match: group 1 of stage 10 leaves out group 1 of stage 11, even in the
    /// same quest level.
    /// </summary>
    public static List<MasterStageGimmickRow> FindAllByEncounterGroup(
        this MasterStageGimmick instance,
        uint masterQuestId,
        uint masterQuestLevel,
        uint masterStageId,
        uint encounterGroup
    ) =>
        instance.FindAll(row =>
            row.MasterQuestId == masterQuestId
            && row.QuestLevel == masterQuestLevel
            && row.MasterStageId == masterStageId
            && row.EncounterGroup == encounterGroup
        );
}
