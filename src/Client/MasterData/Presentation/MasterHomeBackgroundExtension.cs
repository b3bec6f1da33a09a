/*
 * Gives access to the HomeBackground table through TableExtension, with one converter shared by
 * the loader and the loaded instance. FindOpening of this class passes its period check to the
 * predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the HomeBackground table.</summary>
public static partial class MasterHomeBackgroundExtension
{
    private static Func<ByteBuffer, MasterHomeBackground> converter;

    internal static Func<ByteBuffer, MasterHomeBackground> Converter =>
        converter ??= MasterHomeBackground.GetRootAsMasterHomeBackground;

    public static MasterAssetLoader<MasterHomeBackground> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterHomeBackground GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Where several rows satisfy the predicate, one is returned, so overlapping background periods
    /// are settled by row order; a null table counts as 0 rows.
    /// </summary>
    public static MasterHomeBackgroundRow Find(
        this MasterHomeBackground instance,
        Func<MasterHomeBackgroundRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterHomeBackgroundRow> FindAll(
        this MasterHomeBackground instance,
        Func<MasterHomeBackgroundRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
