/*
 * Reaches the AttackOptionType table and searches it by predicate. Loading uses the root reader
 * kept by Converter, and searching passes the row count and row getter to TableExtension; the
 * lookup by enum value in this class is built on the predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the AttackOptionType table.</summary>
public static partial class MasterAttackOptionTypeExtension
{
    private static Func<ByteBuffer, MasterAttackOptionType> converter;

    internal static Func<ByteBuffer, MasterAttackOptionType> Converter =>
        converter ??= MasterAttackOptionType.GetRootAsMasterAttackOptionType;

    public static MasterAssetLoader<MasterAttackOptionType> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterAttackOptionType GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is searched as one with 0 rows, which the lookup by enum value relies on too.
    /// </summary>
    public static MasterAttackOptionTypeRow Find(
        this MasterAttackOptionType instance,
        Func<MasterAttackOptionTypeRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterAttackOptionTypeRow> FindAll(
        this MasterAttackOptionType instance,
        Func<MasterAttackOptionTypeRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
