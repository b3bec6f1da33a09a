/*
 * Gives access to the Mission table through the shared loader, with linear scans by predicate or
 * by id, each starting again from row 0.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Mission table.</summary>
public static partial class MasterMissionExtension
{
    private static Func<ByteBuffer, MasterMission> converter;

    internal static Func<ByteBuffer, MasterMission> Converter => converter ??= MasterMission.GetRootAsMasterMission;

    public static MasterAssetLoader<MasterMission> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Does not load the table: before that is done elsewhere, the result is null and an error is
    /// logged.
    /// </summary>
    public static MasterMission GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The predicate is not called at all when the table is null or empty.
    /// </summary>
    public static MasterMissionRow Find(this MasterMission instance, Func<MasterMissionRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterMissionRow> FindAll(this MasterMission instance, Func<MasterMissionRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterMissionRow Find(this MasterMission instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
