/*
 * Gives access to the evolution price table and searches its rows. GetLoader and GetInstance hand
 * TableExtension one shared FlatBuffers root reader, while the searches hand it a row count and an
 * index accessor. The lookup by id is the same scan with a fixed test on the rarity id.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEKEvolutionPrice table.</summary>
public static partial class MasterVEKEvolutionPriceExtension
{
    private static Func<ByteBuffer, MasterVEKEvolutionPrice> converter;

    /// <summary>
    /// Made on first use and kept, so later calls pass the same delegate instead of allocating
    /// another.
    /// </summary>
    internal static Func<ByteBuffer, MasterVEKEvolutionPrice> Converter =>
        converter ??= MasterVEKEvolutionPrice.GetRootAsMasterVEKEvolutionPrice;

    public static MasterAssetLoader<MasterVEKEvolutionPrice> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterVEKEvolutionPrice GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterVEKEvolutionPriceRow Find(
        this MasterVEKEvolutionPrice instance,
        Func<MasterVEKEvolutionPriceRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Collects the matches where Find yields a single row; a null table is given a length of 0.
    /// </summary>
    public static List<MasterVEKEvolutionPriceRow> FindAll(
        this MasterVEKEvolutionPrice instance,
        Func<MasterVEKEvolutionPriceRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose MasterVekRarityId equals the argument.</summary>
    public static MasterVEKEvolutionPriceRow Find(this MasterVEKEvolutionPrice instance, uint id) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.MasterVekRarityId == id
        );
}
