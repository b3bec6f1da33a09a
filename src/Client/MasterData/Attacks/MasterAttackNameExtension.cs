/*
 * Connects the AttackName table to the shared code in TableExtension. Converter supplies the
 * FlatBuffers root reader for loading, and the lookups supply a row count and an index-based row
 * getter, so what is specific to this table is its types and its Id column.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the AttackName table.</summary>
public static partial class MasterAttackNameExtension
{
    private static Func<ByteBuffer, MasterAttackName> converter;

    /// <summary>
    /// The delegate is made on the first read and the same one is returned afterwards.
    /// </summary>
    internal static Func<ByteBuffer, MasterAttackName> Converter =>
        converter ??= MasterAttackName.GetRootAsMasterAttackName;

    public static MasterAssetLoader<MasterAttackName> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterAttackName GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterAttackNameRow Find(this MasterAttackName instance, Func<MasterAttackNameRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// As in Find, a null table counts as having 0 rows instead of failing on DataLength.
    /// </summary>
    public static List<MasterAttackNameRow> FindAll(
        this MasterAttackName instance,
        Func<MasterAttackNameRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterAttackNameRow Find(this MasterAttackName instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
