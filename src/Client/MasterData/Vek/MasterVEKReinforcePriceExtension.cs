/*
 * Gives access to the reinforcement price table and searches its rows by predicate. The loader and
 * the instance are both obtained with the same cached root reader, and the price lookup by rarity
 * and level goes through Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEKReinforcePrice table.</summary>
public static partial class MasterVEKReinforcePriceExtension
{
    private static Func<ByteBuffer, MasterVEKReinforcePrice> converter;

    /// <summary>
    /// The method group is converted to a delegate once, on first access.
    /// </summary>
    internal static Func<ByteBuffer, MasterVEKReinforcePrice> Converter =>
        converter ??= MasterVEKReinforcePrice.GetRootAsMasterVEKReinforcePrice;

    public static MasterAssetLoader<MasterVEKReinforcePrice> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterVEKReinforcePrice GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// With a null table the length falls back to 0 rather than throwing here.
    /// </summary>
    public static MasterVEKReinforcePriceRow Find(
        this MasterVEKReinforcePrice instance,
        Func<MasterVEKReinforcePriceRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterVEKReinforcePriceRow> FindAll(
        this MasterVEKReinforcePrice instance,
        Func<MasterVEKReinforcePriceRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
