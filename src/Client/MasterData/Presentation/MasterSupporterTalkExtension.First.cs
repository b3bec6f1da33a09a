/*
 * Returns the first talk row that passes a caller's test, counting a null table as having zero
 * rows.
 */
using Nemor;

public static partial class MasterSupporterTalkExtension
{
    public static MasterSupporterTalkRow FindFirst(
        this MasterSupporterTalk instance,
        Func<MasterSupporterTalkRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
