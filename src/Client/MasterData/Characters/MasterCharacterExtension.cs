/*
 * Reaches the Character table and offers its rows by condition, by Id or as a sequence. GetLoader
 * and GetInstance use the one delegate kept by Converter, and the row methods pass TableExtension
 * the caller's table, its row count and a row getter.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Character table.</summary>
public static partial class MasterCharacterExtension
{
    /// <summary>
    /// Shared by the whole class and created on demand, so read it through Converter, as it may
    /// still be null.
    /// </summary>
    private static Func<ByteBuffer, MasterCharacter> converter;

    internal static Func<ByteBuffer, MasterCharacter> Converter =>
        converter ??= MasterCharacter.GetRootAsMasterCharacter;

    public static MasterAssetLoader<MasterCharacter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacter GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterCharacterRow Find(this MasterCharacter instance, Func<MasterCharacterRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterRow> FindAll(
        this MasterCharacter instance,
        Func<MasterCharacterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// GetAll fills its list from this sequence. A null table is passed on with a row count of 0.
    /// </summary>
    public static IEnumerable<MasterCharacterRow> AsEnumerable(this MasterCharacter instance) =>
        TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i));

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterCharacterRow Find(this MasterCharacter instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
