/*
 * Connects the MasterGearRarity table to TableExtension and adds a search by id. That search calls
 * TableExtension directly instead of going through the predicate overload, so a change to the
 * overload does not reach it.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GearRarity table.</summary>
public static partial class MasterGearRarityExtension
{
    private static Func<ByteBuffer, MasterGearRarity> converter;

    internal static Func<ByteBuffer, MasterGearRarity> Converter =>
        converter ??= MasterGearRarity.GetRootAsMasterGearRarity;

    public static MasterAssetLoader<MasterGearRarity> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGearRarity GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Treats a null table as having zero rows, as the search by id does with its own copy of these
    /// arguments.
    /// </summary>
    public static MasterGearRarityRow Find(this MasterGearRarity instance, Func<MasterGearRarityRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearRarityRow> FindAll(
        this MasterGearRarity instance,
        Func<MasterGearRarityRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterGearRarityRow Find(this MasterGearRarity instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
