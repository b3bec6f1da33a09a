/*
 * Gives access to the rarity table and finds its rows by predicate or by id. The root reader is
 * created once and shared by the loader and the instance. The VEK rules use the id lookup to turn
 * a final form's rarity id into its rarity value.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEKRarity table.</summary>
public static partial class VEKRarityExtension
{
    private static Func<ByteBuffer, MasterVEKRarity> converter;

    /// <summary>
    /// Internal rather than private because the VEK debug build passes it to LoadMaster directly.
    /// </summary>
    internal static Func<ByteBuffer, MasterVEKRarity> Converter =>
        converter ??= MasterVEKRarity.GetRootAsMasterVEKRarity;

    public static MasterAssetLoader<MasterVEKRarity> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterVEKRarity GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The general search; the overload taking an id supplies its own test to the same scan.
    /// </summary>
    public static MasterVEKRarityRow Find(this MasterVEKRarity instance, Func<MasterVEKRarityRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterVEKRarityRow> FindAll(
        this MasterVEKRarity instance,
        Func<MasterVEKRarityRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterVEKRarityRow Find(this MasterVEKRarity instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
