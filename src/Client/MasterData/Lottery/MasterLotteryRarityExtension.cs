/*
 * Gives access to the LotteryRarity table through TableExtension, with one converter shared by the
 * loader and the loaded instance. The group lookups of this class only supply predicates to the
 * two methods here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LotteryRarity table.</summary>
public static partial class MasterLotteryRarityExtension
{
    private static Func<ByteBuffer, MasterLotteryRarity> converter;

    internal static Func<ByteBuffer, MasterLotteryRarity> Converter =>
        converter ??= MasterLotteryRarity.GetRootAsMasterLotteryRarity;

    public static MasterAssetLoader<MasterLotteryRarity> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLotteryRarity GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// With a null table the count passed is 0, and the row reader is handed over without touching
    /// the table.
    /// </summary>
    public static MasterLotteryRarityRow Find(
        this MasterLotteryRarity instance,
        Func<MasterLotteryRarityRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterLotteryRarityRow> FindAll(
        this MasterLotteryRarity instance,
        Func<MasterLotteryRarityRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
