/*
 * Reaches the Model table and finds its rows by condition or by Id. Converter keeps the
 * FlatBuffers root reader that loading needs, and the lookups leave the search to TableExtension,
 * giving it a row count and a row getter.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Model table.</summary>
public static partial class MasterModelExtension
{
    private static Func<ByteBuffer, MasterModel> converter;

    internal static Func<ByteBuffer, MasterModel> Converter => converter ??= MasterModel.GetRootAsMasterModel;

    public static MasterAssetLoader<MasterModel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterModel GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// FindByModelName also searches through this overload, so a null table gives it a row count of
    /// 0 as well.
    /// </summary>
    public static MasterModelRow Find(this MasterModel instance, Func<MasterModelRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterModelRow> FindAll(this MasterModel instance, Func<MasterModelRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterModelRow Find(this MasterModel instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
