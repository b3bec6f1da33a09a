/*
 * Gives access to the LotteryStep table through TableExtension, with one converter shared by the
 * loader and the loaded instance. The lookup by lottery, price and step ends in the predicate Find
 * here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LotteryStep table.</summary>
public static partial class MasterLotteryStepExtension
{
    private static Func<ByteBuffer, MasterLotteryStep> converter;

    internal static Func<ByteBuffer, MasterLotteryStep> Converter =>
        converter ??= MasterLotteryStep.GetRootAsMasterLotteryStep;

    public static MasterAssetLoader<MasterLotteryStep> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLotteryStep GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table counts as 0 rows here, which also covers the three-key lookups that call this
    /// without a check.
    /// </summary>
    public static MasterLotteryStepRow Find(
        this MasterLotteryStep instance,
        Func<MasterLotteryStepRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterLotteryStepRow> FindAll(
        this MasterLotteryStep instance,
        Func<MasterLotteryStepRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
