/*
 * Gives access to the GemCost table: the loader and the loaded instance both come from
 * TableExtension, keyed to one shared converter, and rows are picked by a caller's predicate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GemCost table.</summary>
public static partial class MasterGemCostExtension
{
    private static Func<ByteBuffer, MasterGemCost> converter;

    internal static Func<ByteBuffer, MasterGemCost> Converter => converter ??= MasterGemCost.GetRootAsMasterGemCost;

    public static MasterAssetLoader<MasterGemCost> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGemCost GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed on with a row count of 0; TryGetValueByType turns a null result into
    /// false.
    /// </summary>
    public static MasterGemCostRow Find(this MasterGemCost instance, Func<MasterGemCostRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGemCostRow> FindAll(this MasterGemCost instance, Func<MasterGemCostRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
