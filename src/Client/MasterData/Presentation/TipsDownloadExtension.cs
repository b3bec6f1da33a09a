/*
 * Serves the download tips from the static field origin, which must be assigned before the tips
 * are read; no method here assigns it. GetLoader supplies a loader built on the cached root
 * reader, while GetInstance and GetActiveTips read origin.
 */
using Engine;
using Google.FlatBuffers;
using Nemor;

/// <summary>The download tips, taken from the table that the start-up warm-up loaded.</summary>
public static class TipsDownloadExtension
{
    private static Func<ByteBuffer, MasterTipsDownload> converter;

    public static MasterTipsDownload origin;

    internal static Func<ByteBuffer, MasterTipsDownload> Converter =>
        converter ??= MasterTipsDownload.GetRootAsMasterTipsDownload;

    public static MasterAssetLoader<MasterTipsDownload> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTipsDownload GetInstance()
    {
        // A missing table is logged but still returned as null, so callers must be ready for null.
        if (origin == null)
        {
            Log.Error(string.Format(TableExtension.NotLoadedFormat, nameof(MasterTipsDownload)));
        }

        return origin;
    }

    public static MasterTipsDownloadRow Find(
        this MasterTipsDownload instance,
        Func<MasterTipsDownloadRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTipsDownloadRow> FindAll(
        this MasterTipsDownload instance,
        Func<MasterTipsDownloadRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Reads origin directly instead of through GetInstance; a null origin enters FindAll with a
    /// row count of 0.
    /// </summary>
    public static List<MasterTipsDownloadRow> GetActiveTips(DateTime time) =>
        origin.FindAll(row => MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
