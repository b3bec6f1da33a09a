/*
 * Connects the Title table to TableExtension, which receives a cached root reader for loading and
 * a row getter for searching. Callers can search with their own test or by id; the id overload
 * calls TableExtension directly and does not pass through the predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Title table.</summary>
public static partial class MasterTitleExtension
{
    private static Func<ByteBuffer, MasterTitle> converter;

    /// <summary>
    /// Assigned on first access; GetLoader and GetInstance then hand over the same delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterTitle> Converter => converter ??= MasterTitle.GetRootAsMasterTitle;

    public static MasterAssetLoader<MasterTitle> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTitle GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterTitleRow Find(this MasterTitle instance, Func<MasterTitleRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTitleRow> FindAll(this MasterTitle instance, Func<MasterTitleRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterTitleRow Find(this MasterTitle instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
