/*
 * Gives access to the Emblem table through TableExtension, with one converter shared by the loader
 * and the loaded instance. Rows are found by a caller's predicate or by id, and both ways read the
 * table by index.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Emblem table.</summary>
public static partial class MasterEmblemExtension
{
    private static Func<ByteBuffer, MasterEmblem> converter;

    internal static Func<ByteBuffer, MasterEmblem> Converter => converter ??= MasterEmblem.GetRootAsMasterEmblem;

    public static MasterAssetLoader<MasterEmblem> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEmblem GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed with a count of 0, so callers may chain this onto GetInstance without
    /// a check.
    /// </summary>
    public static MasterEmblemRow Find(this MasterEmblem instance, Func<MasterEmblemRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEmblemRow> FindAll(this MasterEmblem instance, Func<MasterEmblemRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterEmblemRow Find(this MasterEmblem instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
