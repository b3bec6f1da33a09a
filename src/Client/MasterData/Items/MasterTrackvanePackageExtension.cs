/*
 * Gives access to the TrackvanePackage table, whose rows are the conditions a product must meet
 * before an event token is reported. The finders by token id are built on the predicate searches
 * here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the TrackvanePackage table.</summary>
public static partial class MasterTrackvanePackageExtension
{
    /// <summary>
    /// Created on the first read of Converter, then reused.
    /// </summary>
    private static Func<ByteBuffer, MasterTrackvanePackage> converter;

    internal static Func<ByteBuffer, MasterTrackvanePackage> Converter =>
        converter ??= MasterTrackvanePackage.GetRootAsMasterTrackvanePackage;

    public static MasterAssetLoader<MasterTrackvanePackage> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTrackvanePackage GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterTrackvanePackageRow Find(
        this MasterTrackvanePackage instance,
        Func<MasterTrackvanePackageRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// No match has to give an empty list, as SatisfyConditions reads its Count.
    /// </summary>
    public static List<MasterTrackvanePackageRow> FindAll(
        this MasterTrackvanePackage instance,
        Func<MasterTrackvanePackageRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
