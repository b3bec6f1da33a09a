/*
 * Looks up one system message by id through the predicate Find.
 */
using Nemor;

public static partial class MasterSystemMessageExtension
{
    public static MasterSystemMessageRow Find(this MasterSystemMessage instance, SystemMessageId id) =>
        instance.Find(row => row.Id == id);
}
