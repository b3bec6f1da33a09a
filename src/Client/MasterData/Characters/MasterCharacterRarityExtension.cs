/*
 * Gives typed access to the character rarity table through the shared table helpers. One converter
 * feeds both loading and instance access, and the searches describe the table by its row count and
 * an index accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterRarity table.</summary>
public static partial class MasterCharacterRarityExtension
{
    private static Func<ByteBuffer, MasterCharacterRarity> converter;

    /// <summary>
    /// The delegate is assigned on first use and reused from then on.
    /// </summary>
    internal static Func<ByteBuffer, MasterCharacterRarity> Converter =>
        converter ??= MasterCharacterRarity.GetRootAsMasterCharacterRarity;

    public static MasterAssetLoader<MasterCharacterRarity> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterRarity GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The null check covers the count alone: a null table is still passed on, paired with a count
    /// of 0 so that DataLength is not read from it.
    /// </summary>
    public static MasterCharacterRarityRow Find(
        this MasterCharacterRarity instance,
        Func<MasterCharacterRarityRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterRarityRow> FindAll(
        this MasterCharacterRarity instance,
        Func<MasterCharacterRarityRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterCharacterRarityRow Find(this MasterCharacterRarity instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
