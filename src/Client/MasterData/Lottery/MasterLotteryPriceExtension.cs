/*
 * Gives access to the LotteryPrice table through TableExtension, with one converter shared by the
 * loader and the loaded instance. A row is found by predicate or by id; the argument's type
 * selects the overload, a lambda for the former and a uint for the latter.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LotteryPrice table.</summary>
public static partial class MasterLotteryPriceExtension
{
    private static Func<ByteBuffer, MasterLotteryPrice> converter;

    /// <summary>
    /// The delegate is made on first use and kept, so later calls hand TableExtension the same one.
    /// </summary>
    internal static Func<ByteBuffer, MasterLotteryPrice> Converter =>
        converter ??= MasterLotteryPrice.GetRootAsMasterLotteryPrice;

    public static MasterAssetLoader<MasterLotteryPrice> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLotteryPrice GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterLotteryPriceRow Find(
        this MasterLotteryPrice instance,
        Func<MasterLotteryPriceRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterLotteryPriceRow> FindAll(
        this MasterLotteryPrice instance,
        Func<MasterLotteryPriceRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterLotteryPriceRow Find(this MasterLotteryPrice instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
