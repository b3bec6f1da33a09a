/*
 * Connects the TipsLoadingBundle table to TableExtension, passing a cached root reader for loading
 * and a row getter for searching. GetActiveTips filters through the predicate FindAll, so a change
 * there also affects which tips are shown as open.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the TipsLoadingBundle table.</summary>
public static partial class MasterTipsLoadingBundleExtension
{
    private static Func<ByteBuffer, MasterTipsLoadingBundle> converter;

    internal static Func<ByteBuffer, MasterTipsLoadingBundle> Converter =>
        converter ??= MasterTipsLoadingBundle.GetRootAsMasterTipsLoadingBundle;

    public static MasterAssetLoader<MasterTipsLoadingBundle> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTipsLoadingBundle GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterTipsLoadingBundleRow Find(
        this MasterTipsLoadingBundle instance,
        Func<MasterTipsLoadingBundleRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The count falls back to 0 for a null table, so reading DataLength does not throw.
    /// </summary>
    public static List<MasterTipsLoadingBundleRow> FindAll(
        this MasterTipsLoadingBundle instance,
        Func<MasterTipsLoadingBundleRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
