/*
 * Connects the LoginBonusLap table to the shared loader and scans. Lookups by lap id are here;
 * those by owning login bonus go through the predicate scan.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LoginBonusLap table.</summary>
public static partial class MasterLoginBonusLapExtension
{
    private static Func<ByteBuffer, MasterLoginBonusLap> converter;

    internal static Func<ByteBuffer, MasterLoginBonusLap> Converter =>
        converter ??= MasterLoginBonusLap.GetRootAsMasterLoginBonusLap;

    public static MasterAssetLoader<MasterLoginBonusLap> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Null until the loader holds the asset, and each such call logs an error again.
    /// </summary>
    public static MasterLoginBonusLap GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterLoginBonusLapRow Find(
        this MasterLoginBonusLap instance,
        Func<MasterLoginBonusLapRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Returns an empty list, not null, both for no match and for no table, so callers can loop
    /// over it unchecked.
    /// </summary>
    public static List<MasterLoginBonusLapRow> FindAll(
        this MasterLoginBonusLap instance,
        Func<MasterLoginBonusLapRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterLoginBonusLapRow Find(this MasterLoginBonusLap instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
