/*
 * Decides whether an event is open at a given time and groups or finds its time windows by id.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterEventTimeExtention
{
    /// <summary>
    /// The time must be in UTC; EventCalendar decides how the window's two ends are treated.
    /// </summary>
    public static bool IsOpen(DateTime utcTime, MasterEventTimeRow row) =>
        EventCalendar.WithinWindow(row.StartTime, row.EndTime, utcTime);

    /// <summary>
    /// One open window is enough, and an empty list counts as closed.
    /// </summary>
    public static bool IsOpen(DateTime utcTime, List<MasterEventTimeRow> rows) => rows.Any(row => IsOpen(utcTime, row));

    public static Dictionary<uint, List<MasterEventTimeRow>> GroupById(this MasterEventTime instance) =>
        EventGroups.ById(
            TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i)),
            static row => row.Id,
            static row => row.Number
        );

    public static MasterEventTimeRow Find(this MasterEventTime instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterEventTimeRow> FindAll(this MasterEventTime instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
