/*
 * Connects the Tutorial table to TableExtension, using a cached root reader for the loader and the
 * instance. The id lookup and GetActives both run through the predicate searches here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Tutorial table.</summary>
public static partial class MasterTutorialExtension
{
    private static Func<ByteBuffer, MasterTutorial> converter;

    internal static Func<ByteBuffer, MasterTutorial> Converter => converter ??= MasterTutorial.GetRootAsMasterTutorial;

    public static MasterAssetLoader<MasterTutorial> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTutorial GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table yields a row count of 0, so a search on it reaches TableExtension without a
    /// throw here.
    /// </summary>
    public static MasterTutorialRow Find(this MasterTutorial instance, Func<MasterTutorialRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTutorialRow> FindAll(
        this MasterTutorial instance,
        Func<MasterTutorialRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
