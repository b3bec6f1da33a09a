/*
 * Reaches the AttackData table and searches its rows. GetLoader and GetInstance go through
 * TableExtension with the one delegate that Converter holds, and the lookups take a table from the
 * caller and give TableExtension its row count and row getter.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the AttackData table.</summary>
public static partial class MasterAttackDataExtension
{
    /// <summary>
    /// Null until Converter is first read, then kept.
    /// </summary>
    private static Func<ByteBuffer, MasterAttackData> converter;

    internal static Func<ByteBuffer, MasterAttackData> Converter =>
        converter ??= MasterAttackData.GetRootAsMasterAttackData;

    public static MasterAssetLoader<MasterAttackData> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterAttackData GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed on with a row count of 0, because DataLength is read only when there
    /// is a table.
    /// </summary>
    public static MasterAttackDataRow Find(this MasterAttackData instance, Func<MasterAttackDataRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterAttackDataRow> FindAll(
        this MasterAttackData instance,
        Func<MasterAttackDataRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterAttackDataRow Find(this MasterAttackData instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
