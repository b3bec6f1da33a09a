/*
 * Gives access to the LotteryItem table through TableExtension, with one converter shared by the
 * loader and the loaded instance. The group lookups of this class are built on the two predicate
 * methods.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LotteryItem table.</summary>
public static partial class MasterLotteryItemExtension
{
    private static Func<ByteBuffer, MasterLotteryItem> converter;

    internal static Func<ByteBuffer, MasterLotteryItem> Converter =>
        converter ??= MasterLotteryItem.GetRootAsMasterLotteryItem;

    public static MasterAssetLoader<MasterLotteryItem> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLotteryItem GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterLotteryItemRow Find(
        this MasterLotteryItem instance,
        Func<MasterLotteryItemRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The static lambda captures nothing; the table reaches it as t, and a null table is passed
    /// with a count of 0.
    /// </summary>
    public static List<MasterLotteryItemRow> FindAll(
        this MasterLotteryItem instance,
        Func<MasterLotteryItemRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
