/*
 * Binds the ServerResponseDownload table to the generic TableExtension helpers. Loader and
 * instance access both pass one cached delegate that reads the table root from a ByteBuffer. The
 * searches pass the table, its row count, a row getter and a test, so the scan itself is left to
 * TableExtension.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ServerResponseDownload table.</summary>
public static partial class MasterServerResponseDownloadExtension
{
    private static Func<ByteBuffer, MasterServerResponseDownload> converter;

    /// <summary>
    /// Built on first access and kept in converter, so later calls reuse the delegate instead of
    /// allocating a new one.
    /// </summary>
    internal static Func<ByteBuffer, MasterServerResponseDownload> Converter =>
        converter ??= MasterServerResponseDownload.GetRootAsMasterServerResponseDownload;

    public static MasterAssetLoader<MasterServerResponseDownload> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterServerResponseDownload GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed on with a row count of 0, since the null-conditional read does not
    /// throw.
    /// </summary>
    public static MasterServerResponseDownloadRow Find(
        this MasterServerResponseDownload instance,
        Func<MasterServerResponseDownloadRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterServerResponseDownloadRow> FindAll(
        this MasterServerResponseDownload instance,
        Func<MasterServerResponseDownloadRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Code equals the argument.</summary>
    public static MasterServerResponseDownloadRow Find(this MasterServerResponseDownload instance, uint code) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Code == code
        );
}
