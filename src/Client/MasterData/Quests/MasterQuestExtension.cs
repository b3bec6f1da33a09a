/*
 * Connects the Quest table to TableExtension: the loader and the instance use a cached root
 * reader, and the searches hand over a row count, a row getter and a test. The lookup by id goes
 * straight to TableExtension, beside the predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Quest table.</summary>
public static partial class MasterQuestExtension
{
    private static Func<ByteBuffer, MasterQuest> converter;

    internal static Func<ByteBuffer, MasterQuest> Converter => converter ??= MasterQuest.GetRootAsMasterQuest;

    public static MasterAssetLoader<MasterQuest> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuest GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A lambda argument selects this overload and a uint selects the one by id.
    /// </summary>
    public static MasterQuestRow Find(this MasterQuest instance, Func<MasterQuestRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestRow> FindAll(this MasterQuest instance, Func<MasterQuestRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterQuestRow Find(this MasterQuest instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
