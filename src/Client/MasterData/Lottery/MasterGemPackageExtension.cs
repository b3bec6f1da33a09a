/*
 * Gives access to the GemPackage table through TableExtension, which receives the same converter
 * for the loader and for the loaded instance. The product id lookup of this class runs on the
 * predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GemPackage table.</summary>
public static partial class MasterGemPackageExtension
{
    private static Func<ByteBuffer, MasterGemPackage> converter;

    internal static Func<ByteBuffer, MasterGemPackage> Converter =>
        converter ??= MasterGemPackage.GetRootAsMasterGemPackage;

    public static MasterAssetLoader<MasterGemPackage> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGemPackage GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The row count falls back to 0 for a null table, so the lookup can be called on an instance
    /// that is not loaded.
    /// </summary>
    public static MasterGemPackageRow Find(this MasterGemPackage instance, Func<MasterGemPackageRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGemPackageRow> FindAll(
        this MasterGemPackage instance,
        Func<MasterGemPackageRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
