/*
 * Gives access to the DailyMission table: the converter turns the asset's bytes into a FlatBuffers
 * root, the shared loader keeps it, and the finds scan its rows in table order.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the DailyMission table.</summary>
public static partial class MasterDailyMissionExtension
{
    private static Func<ByteBuffer, MasterDailyMission> converter;

    internal static Func<ByteBuffer, MasterDailyMission> Converter =>
        converter ??= MasterDailyMission.GetRootAsMasterDailyMission;

    public static MasterAssetLoader<MasterDailyMission> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// A caller may pass the result straight to a find: a missing table has then been logged, and
    /// the find returns no row.
    /// </summary>
    public static MasterDailyMission GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterDailyMissionRow Find(
        this MasterDailyMission instance,
        Func<MasterDailyMissionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Visits every row, while Find ends at its first match.
    /// </summary>
    public static List<MasterDailyMissionRow> FindAll(
        this MasterDailyMission instance,
        Func<MasterDailyMissionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterDailyMissionRow Find(this MasterDailyMission instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
