/*
 * Looks up one event point row; event id and quest id must both match.
 */
using Nemor;

public static partial class MasterEventPointExtension
{
    public static MasterEventPointRow Find(this MasterEventPoint instance, uint masterEventId, uint masterQuestId) =>
        instance.Find(row => row.MasterEventId == masterEventId && row.MasterQuestId == masterQuestId);
}
