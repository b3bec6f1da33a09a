/*
 * Gives typed access to the knockback table through the shared table helpers. The same converter
 * goes to the loader and the instance getter, and the searches run over a row count and an index
 * accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Knockback table.</summary>
public static partial class MasterKnockbackExtension
{
    private static Func<ByteBuffer, MasterKnockback> converter;

    /// <summary>
    /// The static field starts out null and is filled by the first read of this property.
    /// </summary>
    internal static Func<ByteBuffer, MasterKnockback> Converter =>
        converter ??= MasterKnockback.GetRootAsMasterKnockback;

    public static MasterAssetLoader<MasterKnockback> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterKnockback GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is handed on with a count of 0 so that DataLength is not read from it.
    /// </summary>
    public static MasterKnockbackRow Find(this MasterKnockback instance, Func<MasterKnockbackRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterKnockbackRow> FindAll(
        this MasterKnockback instance,
        Func<MasterKnockbackRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterKnockbackRow Find(this MasterKnockback instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
