/*
 * Serves the built-in loading tips from the static field origin, which has to be filled before the
 * tips are requested; no method here fills it. Searches go through TableExtension with a row count
 * and a row getter, and GetActiveTips adds the opening window test on top.
 */
using Engine;
using Google.FlatBuffers;
using Nemor;

/// <summary>The built-in loading tips, taken from the table that the start-up warm-up loaded.</summary>
public static class TipsLoadingBuildinExtension
{
    private static Func<ByteBuffer, MasterTipsLoadingBuildin> converter;

    public static MasterTipsLoadingBuildin origin;

    internal static Func<ByteBuffer, MasterTipsLoadingBuildin> Converter =>
        converter ??= MasterTipsLoadingBuildin.GetRootAsMasterTipsLoadingBuildin;

    public static MasterAssetLoader<MasterTipsLoadingBuildin> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Does not load on demand: with origin unset it logs an error and returns null.
    /// </summary>
    public static MasterTipsLoadingBuildin GetInstance()
    {
        if (origin == null)
        {
            Log.Error(string.Format(TableExtension.NotLoadedFormat, nameof(MasterTipsLoadingBuildin)));
        }

        return origin;
    }

    public static MasterTipsLoadingBuildinRow Find(
        this MasterTipsLoadingBuildin instance,
        Func<MasterTipsLoadingBuildinRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTipsLoadingBuildinRow> FindAll(
        this MasterTipsLoadingBuildin instance,
        Func<MasterTipsLoadingBuildinRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Takes no table argument, as it works on origin; the extension call itself does not throw
    /// when origin is null.
    /// </summary>
    public static List<MasterTipsLoadingBuildinRow> GetActiveTips(DateTime time) =>
        origin.FindAll(row => MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
