/*
 * Gives access to the Lottery table: one lazily made converter serves both the loader and the
 * loaded instance, and lookups go through TableExtension by predicate or by id. IsOpen of this
 * class chains GetInstance and the id lookup, then checks the row's period.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Lottery table.</summary>
public static partial class MasterLotteryExtension
{
    private static Func<ByteBuffer, MasterLottery> converter;

    internal static Func<ByteBuffer, MasterLottery> Converter => converter ??= MasterLottery.GetRootAsMasterLottery;

    public static MasterAssetLoader<MasterLottery> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLottery GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// IsOpen does not check the table for null before its lookup, so the fallback to 0 rows has to
    /// stay.
    /// </summary>
    public static MasterLotteryRow Find(this MasterLottery instance, Func<MasterLotteryRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterLotteryRow> FindAll(this MasterLottery instance, Func<MasterLotteryRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterLotteryRow Find(this MasterLottery instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
