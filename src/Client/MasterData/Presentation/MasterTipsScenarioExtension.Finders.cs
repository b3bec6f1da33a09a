/*
 * Finds scenario tips by id, narrowed either by number to one row or by opening window to a list.
 */
using Nemor;

public static partial class MasterTipsScenarioExtension
{
    public static MasterTipsScenarioRow Find(this MasterTipsScenario instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    /// <summary>
    /// A row must match the id before its window is tested.
    /// </summary>
    public static List<MasterTipsScenarioRow> FindAll(this MasterTipsScenario instance, uint id, DateTime time) =>
        instance.FindAll(row => row.Id == id && MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
