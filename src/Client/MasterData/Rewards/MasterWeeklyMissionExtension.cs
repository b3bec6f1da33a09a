/*
 * Gives access to the WeeklyMission table: one kept converter serves the loader and the root, and
 * the finds scan the rows from the start, by predicate or by id.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the WeeklyMission table.</summary>
public static partial class MasterWeeklyMissionExtension
{
    private static Func<ByteBuffer, MasterWeeklyMission> converter;

    internal static Func<ByteBuffer, MasterWeeklyMission> Converter =>
        converter ??= MasterWeeklyMission.GetRootAsMasterWeeklyMission;

    public static MasterAssetLoader<MasterWeeklyMission> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Takes the root from the loader as it stands now, so a result held over an unload is not
    /// refreshed.
    /// </summary>
    public static MasterWeeklyMission GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterWeeklyMissionRow Find(
        this MasterWeeklyMission instance,
        Func<MasterWeeklyMissionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Each match is added in table order; an unloaded table gives an empty list.
    /// </summary>
    public static List<MasterWeeklyMissionRow> FindAll(
        this MasterWeeklyMission instance,
        Func<MasterWeeklyMissionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterWeeklyMissionRow Find(this MasterWeeklyMission instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
