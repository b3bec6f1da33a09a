/*
 * Reaches the CharacterBook table and searches it by predicate. Loading goes through
 * TableExtension with the delegate from Converter, and the lookup by character group id in this
 * class is built on the predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterBook table.</summary>
public static partial class MasterCharacterBookExtension
{
    private static Func<ByteBuffer, MasterCharacterBook> converter;

    internal static Func<ByteBuffer, MasterCharacterBook> Converter =>
        converter ??= MasterCharacterBook.GetRootAsMasterCharacterBook;

    public static MasterAssetLoader<MasterCharacterBook> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterBook GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// For a null table the row count falls back to 0, so DataLength is not read from it.
    /// </summary>
    public static MasterCharacterBookRow Find(
        this MasterCharacterBook instance,
        Func<MasterCharacterBookRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterBookRow> FindAll(
        this MasterCharacterBook instance,
        Func<MasterCharacterBookRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
