/*
 * Finds a tutorial by id, or lists those open at a given time as MasterUtils.IsOpen decides.
 */
using Nemor;

public static partial class MasterTutorialExtension
{
    public static MasterTutorialRow Find(this MasterTutorial instance, TutorialId id) =>
        instance.Find(row => row.Id == id);

    public static List<MasterTutorialRow> GetActives(this MasterTutorial instance, DateTime time) =>
        instance.FindAll(row => MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
