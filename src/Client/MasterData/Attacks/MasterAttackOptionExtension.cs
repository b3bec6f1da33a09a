/*
 * Opens the AttackOption table and finds its rows by condition or by Id. The loader and the
 * instance are both requested with the delegate from Converter, and the lookups run in
 * TableExtension over the table they are given. An Id can occur on several rows, so the Id lookup
 * here gives one row, while the FindAll by id in this class gives the set.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the AttackOption table.</summary>
public static partial class MasterAttackOptionExtension
{
    private static Func<ByteBuffer, MasterAttackOption> converter;

    internal static Func<ByteBuffer, MasterAttackOption> Converter =>
        converter ??= MasterAttackOption.GetRootAsMasterAttackOption;

    public static MasterAssetLoader<MasterAttackOption> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterAttackOption GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterAttackOptionRow Find(
        this MasterAttackOption instance,
        Func<MasterAttackOptionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The FindAll by id, and through it GroupById, gets its rows here.
    /// </summary>
    public static List<MasterAttackOptionRow> FindAll(
        this MasterAttackOption instance,
        Func<MasterAttackOptionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterAttackOptionRow Find(this MasterAttackOption instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
