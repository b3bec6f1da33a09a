/*
 * Connects the MasterGearReinforcePrice table to TableExtension. Converter serves loading and
 * instance access, and the predicate search also carries the price lookup by rarity and level.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GearReinforcePrice table.</summary>
public static partial class MasterGearReinforcePriceExtension
{
    /// <summary>
    /// Filled by Converter on first use and not reset in this class, so the delegate lives as long
    /// as the program does.
    /// </summary>
    private static Func<ByteBuffer, MasterGearReinforcePrice> converter;

    internal static Func<ByteBuffer, MasterGearReinforcePrice> Converter =>
        converter ??= MasterGearReinforcePrice.GetRootAsMasterGearReinforcePrice;

    public static MasterAssetLoader<MasterGearReinforcePrice> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGearReinforcePrice GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterGearReinforcePriceRow Find(
        this MasterGearReinforcePrice instance,
        Func<MasterGearReinforcePriceRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearReinforcePriceRow> FindAll(
        this MasterGearReinforcePrice instance,
        Func<MasterGearReinforcePriceRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
