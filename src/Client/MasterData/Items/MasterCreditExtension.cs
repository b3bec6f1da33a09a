/*
 * Gives access to the Credit table: its loader, its loaded root and predicate searches, on which
 * the finders by id and number are built.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Credit table.</summary>
public static partial class MasterCreditExtension
{
    /// <summary>
    /// Created on the first read of Converter, then reused.
    /// </summary>
    private static Func<ByteBuffer, MasterCredit> converter;

    internal static Func<ByteBuffer, MasterCredit> Converter => converter ??= MasterCredit.GetRootAsMasterCredit;

    public static MasterAssetLoader<MasterCredit> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCredit GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is searched with a length of 0.
    /// </summary>
    public static MasterCreditRow Find(this MasterCredit instance, Func<MasterCreditRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCreditRow> FindAll(this MasterCredit instance, Func<MasterCreditRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
